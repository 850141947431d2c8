namespace Engine;

/// <summary>Animates a transform's rotation about z relative to its parent, in degrees (the 2D turn).</summary>
public sealed class LocalRotationZProperty : IAnimatedProperty
{
    /// <inheritdoc />
    public int Channels => 1;

    /// <inheritdoc />
    public void Apply(GameObject target, ReadOnlySpan<float> values)
    {
        if (float.IsNaN(values[0])) return;
        target.Transform.LocalRotation = Rotations.AboutZ(values[0]);
    }
}
