using System.Numerics;

namespace Desktop.Services;

/// <summary>A rectangle in logical pixels, top-left origin: where a card or one of its buttons lies.</summary>
internal readonly record struct Box(float X, float Y, float Width, float Height)
{
    /// <summary>True when the point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>The middle point.</summary>
    public Vector2 Centre => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The box shrunk by a margin on every side.</summary>
    public Box Inset(float margin) => new(X + margin, Y + margin, Width - 2f * margin, Height - 2f * margin);
}
