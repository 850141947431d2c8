using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>Floats an object gently up and down about where it started (pictures only: colliders stay put on their parent).</summary>
public sealed class Bob : Behaviour
{
    /// <summary>Height of the float in world units.</summary>
    public float Height = 0.08f;

    /// <summary>Seconds per float.</summary>
    public float Period = 1.6f;

    /// <summary>Offset into the float in seconds, so neighbours do not move in step.</summary>
    public float Phase;

    private Vector3 home;

    /// <inheritdoc />
    protected override void Start() => home = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void Update()
    {
        var t = (Runtime.Time.Time + Phase) * MathF.Tau / Period;
        Transform.LocalPosition = home + new Vector3(0f, MathF.Sin(t) * Height, 0f);
    }
}
