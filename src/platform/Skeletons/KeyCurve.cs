namespace Engine;

/// <summary>How a skeleton key moves on to the next one: straight, held (stepped) or along an easing curve.</summary>
public readonly record struct KeyCurve(bool Stepped, Ease Ease)
{
    /// <summary>Straight interpolation to the next key.</summary>
    public static KeyCurve Linear => new(false, Ease.Linear);

    /// <summary>Holds this key's value until the next key.</summary>
    public static KeyCurve Step => new(true, Ease.Linear);

    /// <summary>Interpolation to the next key along an easing curve.</summary>
    public static KeyCurve Eased(Ease ease) => new(false, ease);

    /// <summary>The eased progress through a segment.</summary>
    internal float Apply(float t) => Stepped ? 0f : Easing.Evaluate(Ease, t);
}
