namespace Engine.Drawing;

/// <summary>How a <see cref="DrawingPaint"/> colours the pixels it covers.</summary>
public enum PaintKind
{
    /// <summary>One colour.</summary>
    Solid,
    /// <summary>Colours blended along the line from Start to End.</summary>
    LinearGradient,
    /// <summary>Colours blended outward from Start over Radius.</summary>
    RadialGradient,
}
