namespace Engine;

/// <summary>Animates a transform's scale relative to its parent (x, y, z).</summary>
public sealed class LocalScaleProperty : IAnimatedProperty
{
    /// <inheritdoc />
    public int Channels => 3;

    /// <inheritdoc />
    public void Apply(GameObject target, ReadOnlySpan<float> values)
    {
        var t = target.Transform;
        t.LocalScale = ChannelValues.Merge(t.LocalScale, values);
    }
}
