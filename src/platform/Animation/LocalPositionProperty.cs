using System.Numerics;

namespace Engine;

/// <summary>Animates a transform's position relative to its parent (x, y, z).</summary>
public sealed class LocalPositionProperty : IAnimatedProperty
{
    /// <inheritdoc />
    public int Channels => 3;

    /// <inheritdoc />
    public void Apply(GameObject target, ReadOnlySpan<float> values)
    {
        var t = target.Transform;
        t.LocalPosition = ChannelValues.Merge(t.LocalPosition, values);
    }
}
