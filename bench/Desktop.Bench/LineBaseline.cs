using System.Numerics;
using Raylib_cs;

namespace Desktop.Bench;

/// <summary>The lines of a runtime drawn with plain raylib from their precomputed vertices: the baseline of the neck.</summary>
internal sealed class LineBaseline
{
    private readonly RawLine[] lines;
    private readonly Raylib_cs.Color background;

    public LineBaseline(Engine.Runtime runtime, params Engine.LineRenderer[] lineRenderers)
    {
        var camera = Engine.Camera.FindMain(runtime)!;
        var worldToTarget = QuadMath.WorldToTarget(camera.WorldToScreenMatrix, runtime.Screen.Height);
        // The world renderer draws in sorting order; so does the baseline.
        lines = lineRenderers.OrderBy(l => l.SortingOrder).Select(l => new RawLine(l, in worldToTarget, camera.PixelsPerUnit)).ToArray();
        var c = camera.BackgroundColor;
        background = new Raylib_cs.Color((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f), (byte)255);
    }

    /// <summary>Vertices one <see cref="Draw"/> puts into the batch.</summary>
    public int Vertices => lines.Sum(l => l.StripVertices + l.FeatherVertices);

    public void Draw()
    {
        Raylib.ClearBackground(background);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var line in lines) line.Draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
