using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle: its lower-left corner and its size, in whatever units its owner names (y up).</summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    /// <summary>The corner with the smallest coordinates (bottom-left).</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The corner with the largest coordinates (top-right).</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The smallest rectangle holding two corners given in any order.</summary>
    public static UIRect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new UIRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <inheritdoc />
    public override string ToString() => FormattableString.Invariant($"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})");
}
