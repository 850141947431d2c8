/*
 * Builds two vector drawings from fixed coordinates. Each call returns a new drawing, made by
 * adding a shape and then chaining the fills, shadows and outlines that apply to it. Nothing is
 * shared between calls but the ink colour, and Star supplies the corner points for the sheet's
 * polygon.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Desktop.Bench;

/// <summary>Drawings that exercise every part of the vector toolkit, for looking at and for the benchmark scene.</summary>
internal static class SampleArt
{
    private static readonly Color Ink = Color.FromHex("#2B1B17");

    /// <summary>A sheet with a shaded ball, a star, a leaf of curves, a gradient panel, strokes and text.</summary>
    public static VectorDrawing Sheet()
    {
        var d = new VectorDrawing("sheet", 320, 240);
        d.RoundedRect(4, 4, 312, 232, 18).FillLinear(0, 0, 0, 240, Color.FromHex("#BFE8FF"), Color.FromHex("#FFF4D6")).Outline(Ink, 3);

        d.Circle(70, 80, 44).DropShadow(Ink.WithAlpha(0.35f), 4, 6, 8)
            .FillRadial(58, 66, 56, Color.FromHex("#FF7A59"), Color.FromHex("#C9302C"))
            .Highlight(Color.White.WithAlpha(0.7f)).InnerShadow(Ink.WithAlpha(0.5f)).Outline(Ink, 4);

        // The star is built around (0, 0), so Translate places its centre. Pop must follow, or the
        // leaf and all later shapes would be moved and turned too.
        d.Push().Translate(180, 80).Rotate(12);
        d.Polygon(Star(0, 0, 42, 18, 5)).DropShadow(Ink.WithAlpha(0.3f), 3, 4, 5).Fill(Color.FromHex("#FFD23F")).Highlight(Color.White.WithAlpha(0.8f)).Outline(Ink, 3.5f);
        d.Pop();

        d.BeginPath().MoveTo(250, 130).CubicTo(300, 100, 310, 60, 270, 30).QuadTo(230, 70, 250, 130).ClosePath()
            .Fill(Color.FromHex("#57C84D")).Highlight(Color.White.WithAlpha(0.5f)).Outline(Ink, 3);
        // The vein starts at the leaf's base and stops 4 short of its tip at (270, 30).
        d.BeginPath().MoveTo(250, 130).QuadTo(262, 80, 270, 34).Stroke(Ink, 2, LineCap.Round);

        // The gradient runs from x 40 to 100, the arc's full width: centre 70, radius 30.
        d.BeginPath().Arc(70, 180, 30, 180, 180).Stroke(DrawingPaint.Linear(new Vector2(40, 0), new Vector2(100, 0), Color.FromHex("#7B2FF7"), Color.FromHex("#F107A3")), 8, LineCap.Round);
        d.Ellipse(150, 190, 30, 16).Fill(Color.FromHex("#6EC6FF")).InnerShadow(Ink.WithAlpha(0.45f)).Outline(Ink, 2.5f);

        d.Text("Level 12", 250, 186, 22, Color.White, TextAlign.Center, bold: true, outlineColor: Ink, outlineWidth: 3);
        d.Text("left", 190, 226, 14, Ink, TextAlign.Left);
        d.Text("right", 312, 226, 14, Ink, TextAlign.Right);
        return d;
    }

    /// <summary>A small shaded gem used as the benchmark's sprite.</summary>
    public static VectorDrawing Gem()
    {
        var d = new VectorDrawing("gem", 64, 64);
        d.Polygon(new Vector2(32, 4), new Vector2(60, 26), new Vector2(32, 60), new Vector2(4, 26))
            .FillLinear(0, 0, 64, 64, Color.FromHex("#8FF7FF"), Color.FromHex("#2563EB"))
            .Highlight(Color.White.WithAlpha(0.7f)).Outline(Ink, 3);
        return d;
    }

    /// <summary>
    /// Outer and inner corners alternate in steps of half a point. With 5 points that is 36
    /// degrees, starting at -90: radius 42 gives (0, -42) first, then radius 18 gives about (10.6,
    /// -14.6).
    /// </summary>
    private static Vector2[] Star(float cx, float cy, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var angle = MathF.PI * i / points - MathF.PI / 2f;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        return result;
    }
}
