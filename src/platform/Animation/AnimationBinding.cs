namespace Engine;

/// <summary>One animated property of a clip: which object (a path below the animator's object), what, and a curve per channel.</summary>
public sealed class AnimationBinding
{
    internal AnimationBinding(string path, IAnimatedProperty property, AnimationCurve?[] curves)
    {
        Path = path;
        Property = property;
        CurveArray = curves;
    }

    /// <summary>Names from the animator's object down to the animated one, separated by '/'; empty for the animator's own object.</summary>
    public string Path { get; }

    /// <summary>What is animated.</summary>
    public IAnimatedProperty Property { get; }

    /// <summary>One curve per channel; a null channel is not animated.</summary>
    public IReadOnlyList<AnimationCurve?> Curves => CurveArray;

    internal AnimationCurve?[] CurveArray { get; }
}
