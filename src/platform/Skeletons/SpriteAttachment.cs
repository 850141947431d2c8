using System.Numerics;

namespace Engine;

/// <summary>A picture a slot can show: a sprite placed on the slot's bone by an offset pose.</summary>
public sealed class SpriteAttachment
{
    /// <summary>An attachment with an offset from its bone (position in skeleton units, rotation in degrees, scale).</summary>
    public SpriteAttachment(string name, Sprite sprite, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        Name = name;
        Sprite = sprite;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Offset = SkeletonMath.Pose(x, y, rotation, scaleX, scaleY);
    }

    /// <summary>The name slots and skins know the attachment by.</summary>
    public string Name { get; }

    /// <summary>The picture.</summary>
    public Sprite Sprite { get; }

    /// <summary>Offset x on the bone.</summary>
    public float X { get; }

    /// <summary>Offset y on the bone.</summary>
    public float Y { get; }

    /// <summary>Offset rotation on the bone, in degrees.</summary>
    public float Rotation { get; }

    /// <summary>Offset scale along x.</summary>
    public float ScaleX { get; }

    /// <summary>Offset scale along y.</summary>
    public float ScaleY { get; }

    /// <summary>The offset pose as a matrix from the sprite's space to the bone's.</summary>
    public Matrix3x2 Offset { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
