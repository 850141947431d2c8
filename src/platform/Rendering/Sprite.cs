using System.Numerics;

namespace Engine;

/// <summary>
/// A picture the renderers and the interface draw: a vector drawing rasterised once by the host into a
/// texture, with a pivot and a size in world units.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite from a drawing.</summary>
    public Sprite(string name, VectorDrawing drawing, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Name = name;
        Drawing = drawing;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>The sprite's name, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>What the sprite shows.</summary>
    public VectorDrawing Drawing { get; }

    /// <summary>How many of the drawing's units make one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point of the picture that sits on the object's position, 0 to 1 from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The drawing's size in its own units (pixels at 1x).</summary>
    public Vector2 PixelSize => new(Drawing.Width, Drawing.Height);

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    /// <inheritdoc />
    public override string ToString() => Name;
}
