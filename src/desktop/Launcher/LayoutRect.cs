using System.Numerics;

namespace Desktop;

/// <summary>An axis-aligned rectangle in logical pixels, origin top-left.</summary>
internal readonly record struct LayoutRect(float X, float Y, float Width, float Height)
{
    /// <summary>Right edge.</summary>
    public float Right => X + Width;

    /// <summary>Bottom edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>The centre point.</summary>
    public Vector2 Centre => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True when the point lies inside (left and top edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    /// <summary>The rectangle shrunk by <paramref name="d"/> on every side.</summary>
    public LayoutRect Inset(float d) => new(X + d, Y + d, Width - 2 * d, Height - 2 * d);
}
