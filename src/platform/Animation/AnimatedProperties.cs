using Engine.UI;

namespace Engine;

/// <summary>The built-in animated properties, shared by every clip (they hold no state).</summary>
public static class AnimatedProperties
{
    /// <summary>Position relative to the parent.</summary>
    public static IAnimatedProperty LocalPosition { get; } = new LocalPositionProperty();

    /// <summary>Scale relative to the parent.</summary>
    public static IAnimatedProperty LocalScale { get; } = new LocalScaleProperty();

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public static IAnimatedProperty LocalRotationZ { get; } = new LocalRotationZProperty();

    /// <summary>The alpha of a canvas group on the bound object.</summary>
    public static IAnimatedProperty GroupAlpha { get; } = new ComponentFloatProperty<CanvasGroup>(static (group, alpha) => group.Alpha = alpha);

    /// <summary>The colour of an image or text on the bound object (r, g, b, a).</summary>
    public static IAnimatedProperty GraphicColor { get; } = new ComponentColorProperty<Graphic>(static g => g.Color, static (g, color) => g.Color = color);
}
