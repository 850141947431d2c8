using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Pure math that places sprite quads in the render target: pixels of the logical screen with the origin
/// at the top-left and y down, as raylib draws into a render texture.
/// </summary>
internal static class QuadMath
{
    /// <summary>The matrix from world points to target pixels: the camera's screen matrix with y turned down.</summary>
    public static Matrix4x4 WorldToTarget(Matrix4x4 worldToScreen, int screenHeight) =>
        worldToScreen * new Matrix4x4(
            1f, 0f, 0f, 0f,
            0f, -1f, 0f, 0f,
            0f, 0f, 1f, 0f,
            0f, screenHeight, 0f, 1f);

    /// <summary>
    /// The matrix from the sprite's texture square (u right, v down, both 0 to 1) to its object's local space:
    /// sized in world units, the pivot on the origin, mirrored about the origin by the flips.
    /// </summary>
    public static Matrix4x4 TextureToLocal(Sprite sprite, bool flipX = false, bool flipY = false)
    {
        var size = sprite.WorldSize;
        var pivot = sprite.Pivot;
        var sx = flipX ? -1f : 1f;
        var sy = flipY ? -1f : 1f;
        return new Matrix4x4(
            size.X * sx, 0f, 0f, 0f,
            0f, -size.Y * sy, 0f, 0f,
            0f, 0f, 1f, 0f,
            -pivot.X * size.X * sx, (1f - pivot.Y) * size.Y * sy, 0f, 1f);
    }

    /// <summary>The matrix from a texture square (v down) to an interface rectangle in its element's local space (y up).</summary>
    public static Matrix4x4 TextureToRect(Engine.UI.UIRect r) => new(
        r.Width, 0f, 0f, 0f,
        0f, -r.Height, 0f, 0f,
        0f, 0f, 1f, 0f,
        r.X, r.Y + r.Height, 0f, 1f);

    /// <summary>
    /// The four target-pixel corners of a quad given the matrix from its texture square to the target, in the
    /// order texture top-left, bottom-left, bottom-right, top-right.
    /// </summary>
    public static void Corners(in Matrix4x4 textureToTarget, Span<Vector2> corners)
    {
        var origin = new Vector2(textureToTarget.M41, textureToTarget.M42);
        var u = new Vector2(textureToTarget.M11, textureToTarget.M12);
        var v = new Vector2(textureToTarget.M21, textureToTarget.M22);
        corners[0] = origin;
        corners[1] = origin + v;
        corners[2] = origin + u + v;
        corners[3] = origin + u;
    }

    /// <summary>The four target corners of a sprite on an object: texture square, then the object's world matrix, then the camera.</summary>
    public static void SpriteCorners(Sprite sprite, bool flipX, bool flipY, in Matrix4x4 localToWorld, in Matrix4x4 worldToTarget, Span<Vector2> corners)
    {
        var full = TextureToLocal(sprite, flipX, flipY) * localToWorld * worldToTarget;
        Corners(in full, corners);
    }

    /// <summary>Texels per drawing unit a quad needs to show its drawing at one texel per target pixel.</summary>
    public static float NeededDensity(in Matrix4x4 textureToTarget, VectorDrawing drawing)
    {
        var across = new Vector2(textureToTarget.M11, textureToTarget.M12).Length() / drawing.Width;
        var down = new Vector2(textureToTarget.M21, textureToTarget.M22).Length() / drawing.Height;
        return MathF.Max(across, down);
    }

    /// <summary>True when a quad's corners lie wholly outside a target of a size, so it need not be drawn.</summary>
    public static bool IsOutside(ReadOnlySpan<Vector2> corners, float width, float height)
    {
        float minX = corners[0].X, maxX = minX, minY = corners[0].Y, maxY = minY;
        for (var i = 1; i < corners.Length; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            maxX = MathF.Max(maxX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxY = MathF.Max(maxY, corners[i].Y);
        }
        return maxX < 0f || maxY < 0f || minX > width || minY > height;
    }
}
