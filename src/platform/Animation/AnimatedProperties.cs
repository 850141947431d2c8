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
}
