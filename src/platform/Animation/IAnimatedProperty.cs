namespace Engine;

/// <summary>
/// Something a clip can animate on an object: a transform value, or a number or colour of one of its
/// components. A clip binds it to an object by path and hands it one value per channel each frame.
/// </summary>
/// <remarks>Implement it to animate new kinds of values (a canvas group's alpha, an image's colour).</remarks>
public interface IAnimatedProperty
{
    /// <summary>Number of values the property takes, 1 to 4 (x, y, z; r, g, b, a).</summary>
    int Channels { get; }

    /// <summary>Writes the values to the object; a NaN channel is not animated and keeps its current value. Must not allocate.</summary>
    void Apply(GameObject target, ReadOnlySpan<float> values);
}
