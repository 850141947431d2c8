using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>Turns a blade's picture at a steady pace; only the picture turns, the blade's round collider needs no turning.</summary>
public sealed class BladeSpin : Behaviour
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float DegreesPerSecond = -270f;

    /// <inheritdoc />
    protected override void Update()
    {
        var angle = Transform.LocalEulerAngles.Z + DegreesPerSecond * Runtime.Time.DeltaTime;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle % 360f);
    }
}
