using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>A transform's world position moved in a straight line toward its target at a constant rate of scaled time.</summary>
internal sealed class MoveTweenSteps : TweenSteps
{
    private const float SamePositionSquared = 9.9999994e-11f;

    private GameTime? time;
    private Transform? transform;
    private Vector3 target;
    private float speed;
    private Action? onDone;

    public MoveTweenSteps Set(GameTime time, Transform transform, Vector3 target, float speed, Action onDone)
    {
        this.time = time;
        this.transform = transform;
        this.target = target;
        this.speed = speed;
        this.onDone = onDone;
        Arm();
        return this;
    }

    protected override bool Step()
    {
        var t = transform!;
        if (Vector3.DistanceSquared(t.Position, target) < SamePositionSquared) return false;
        var step = speed * time!.DeltaTime;
        var position = t.Position;
        var remaining = Vector3.Distance(position, target);
        t.Position = remaining == 0f || remaining <= step
            ? target
            : position + (target - position) / remaining * step;
        return true;
    }

    protected override void Finish()
    {
        var done = onDone!;
        transform = null;
        onDone = null;
        done();
    }
}
