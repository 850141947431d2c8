/*
 * Checks the command list that VectorDrawing records from its chained calls, the errors for misuse
 * and the version counter. Shapes go into a current path, fills and outlines paint it, and
 * Commands keeps the steps in call order.
 */
using Engine.Drawing;

namespace Engine.Tests.Rendering;

public class VectorDrawingTests
{
    [Fact]
    public void APaintedPathIsReplacedByTheNextShape()
    {
        var d = new VectorDrawing("d", 10, 10)
            .Circle(5, 5, 4).Fill(Color.Red).Outline(Color.Black, 1)
            .Rect(0, 0, 2, 2).Fill(Color.White);

        // The Begin segment appears without being asked for: the circle's path has been painted,
        // so the rectangle opens a new one. Without it the white fill would cover the circle as
        // well.
        Assert.Collection(d.Commands,
            c => Assert.IsType<PathShape>(c),
            c => Assert.Equal(Color.Red, Assert.IsType<FillPath>(c).Paint.Color),
            c => Assert.Equal(LineJoin.Round, Assert.IsType<StrokePath>(c).Join),
            c => Assert.Equal(PathVerb.Begin, Assert.IsType<PathSegment>(c).Verb),
            c => Assert.Equal(ShapeKind.Rectangle, Assert.IsType<PathShape>(c).Kind),
            c => Assert.IsType<FillPath>(c));
    }

    [Fact]
    public void MisuseFailsWithTheFix()
    {
        var d = new VectorDrawing("d", 10, 10);
        Assert.Contains("add a shape", Assert.Throws<InvalidOperationException>(() => d.Fill(Color.Red)).Message);
        Assert.Contains("Push", Assert.Throws<InvalidOperationException>(() => d.Pop()).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => new VectorDrawing("empty", 0, 5));
        // One stop is too few for a gradient.
        Assert.Throws<ArgumentException>(() => DrawingPaint.Linear(default, default, new GradientStop(0, Color.Red)));
    }

    [Fact]
    public void EveryChangeBumpsTheVersion()
    {
        var d = new VectorDrawing("d", 10, 10);
        var before = d.Version;
        d.Push().Translate(1, 1).Text("Hi", 5, 5, 4, Color.Black, bold: true).Pop();
        // Push, Translate, Text and Pop each count once, which also puts the text at index 2.
        Assert.Equal(before + 4, d.Version);
        var text = Assert.IsType<TextRun>(d.Commands[2]);
        Assert.True(text.Bold);
        Assert.Equal(TextAlign.Center, text.Align);
    }
}
