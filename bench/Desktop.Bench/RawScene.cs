using System.Numerics;
using Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Desktop.Bench;

/// <summary>The same quads and line drawn with plain raylib calls: the baseline. The line's vertices are the world renderer's own, worked out once.</summary>
internal sealed class RawScene
{
    private readonly BenchScene scene;
    private readonly RawLine line;

    public RawScene(BenchScene scene, in Matrix4x4 worldToTarget, float pixelsPerUnit)
    {
        this.scene = scene;
        line = new RawLine(scene.Line, in worldToTarget, pixelsPerUnit);
    }

    public bool DrawSprites { get; set; } = true;

    public bool DrawLine { get; set; } = true;

    /// <summary>Vertices one <see cref="Draw"/> puts into the batch, as the world renderer counts them.</summary>
    public int Vertices => (DrawSprites ? scene.Sprites.Count * 4 : 0) + (DrawLine ? line.StripVertices + line.FeatherVertices : 0);

    public void Draw(Texture2D texture)
    {
        var ppu = BenchScene.Height / (2f * scene.Camera.OrthographicSize);
        Raylib.ClearBackground(new RaylibColor(32, 48, 63, 255));
        // Mirrored quads and the strip wind either way; like the world renderer, nothing is culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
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
        if (DrawLine) line.Draw();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
