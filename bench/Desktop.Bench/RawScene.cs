using System.Numerics;
using Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Desktop.Bench;

/// <summary>The same quads and line drawn with plain raylib calls and hand-inlined camera math: the baseline.</summary>
internal sealed class RawScene
{
    private readonly BenchScene scene;
    private readonly Vector2[] projected;
    private readonly Vector2[] strip;

    public RawScene(BenchScene scene)
    {
        this.scene = scene;
        projected = new Vector2[scene.Line.PositionCount];
        strip = new Vector2[scene.Line.PositionCount * 2];
    }

    public bool DrawSprites { get; set; } = true;

    public bool DrawLine { get; set; } = true;

    public void Draw(Texture2D texture)
    {
        var ppu = BenchScene.Height / (2f * scene.Camera.OrthographicSize);
        Raylib.ClearBackground(new RaylibColor(32, 48, 63, 255));
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var size = scene.Sprite.WorldSize * ppu * 0.5f;
        foreach (var sprite in scene.Sprites)
        {
            if (!DrawSprites) break;
            var p = sprite.Transform.Position;
            var angle = sprite.Transform.LocalEulerAngles.Z;
            var dest = new Rectangle(BenchScene.Width * 0.5f + p.X * ppu, BenchScene.Height * 0.5f - p.Y * ppu, size.X, size.Y);
            Raylib.DrawTexturePro(texture, source, dest, size * 0.5f, -angle, RaylibColor.White);
        }

        if (!DrawLine) return;
        var points = scene.Line.Positions;
        var count = 0;
        foreach (var w in points)
        {
            var q = new Vector2(BenchScene.Width * 0.5f + w.X * ppu, BenchScene.Height * 0.5f - w.Y * ppu);
            if (count > 0 && Vector2.DistanceSquared(projected[count - 1], q) < 1f) continue;
            projected[count++] = q;
        }
        var total = 0f;
        for (var i = 1; i < count; i++) total += Vector2.Distance(projected[i - 1], projected[i]);
        var along = 0f;
        for (var i = 0; i < count; i++)
        {
            if (i > 0) along += Vector2.Distance(projected[i - 1], projected[i]);
            var width = scene.Line.StartWidth + (scene.Line.EndWidth - scene.Line.StartWidth) * along / total;
            var half = MathF.Max(0.5f, width * ppu * 0.5f);
            var d = Vector2.Normalize(projected[Math.Min(i + 1, count - 1)] - projected[Math.Max(i - 1, 0)]);
            var n = new Vector2(-d.Y, d.X) * half;
            strip[i * 2] = projected[i] + n;
            strip[i * 2 + 1] = projected[i] - n;
        }
        // The strip's winding flips with the target's y axis; without this half of it would be culled away.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawTriangleStrip(strip, count * 2, new RaylibColor(255, 176, 0, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
