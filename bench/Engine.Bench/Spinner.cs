using System.Numerics;
using Engine;

namespace Engine.Bench;

/// <summary>A typical small per-frame behaviour: turns and bobs its object.</summary>
internal sealed class Spinner : Behaviour
{
    public float Speed = 90f;
    private float phase;

    protected override void Update()
    {
        phase += Runtime.Time.DeltaTime;
        Transform.Rotate(new Vector3(0f, 0f, Speed * Runtime.Time.DeltaTime));
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(phase) * 0.5f, p.Z);
    }
}
