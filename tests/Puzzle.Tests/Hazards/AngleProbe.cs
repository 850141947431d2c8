using Engine;

namespace Puzzle.Tests.Hazards;

/// <summary>Adds up how far its object has turned about z, frame by frame after the tweens, in degrees.</summary>
public sealed class AngleProbe : Behaviour
{
    private float last;

    public float Turned { get; private set; }

    protected override void Start() => last = Transform.EulerAngles.Z;

    protected override void LateUpdate()
    {
        var now = Transform.EulerAngles.Z;
        Turned += Rotations.DeltaAngle(last, now);
        last = now;
    }
}
