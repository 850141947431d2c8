using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>Puts textured quads into rlgl's batch, for the world and the interface alike.</summary>
internal static class QuadBatch
{
    /// <summary>Adds one quad of a texture, its corners in the order of <see cref="QuadMath.Corners"/>; the caller has made room in the batch.</summary>
    public static void Add(uint textureId, ReadOnlySpan<Vector2> corners, Raylib_cs.Color tint)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(corners[0].X, corners[0].Y);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(corners[1].X, corners[1].Y);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(corners[2].X, corners[2].Y);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(corners[3].X, corners[3].Y);
        Rlgl.End();
    }
}
