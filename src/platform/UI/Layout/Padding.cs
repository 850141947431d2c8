namespace Engine.UI;

/// <summary>Space kept free inside a rectangle's edges, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same space on all four sides.</summary>
    public static Padding All(float value) => new(value, value, value, value);
}
