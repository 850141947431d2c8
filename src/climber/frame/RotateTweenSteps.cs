using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>A transform's world rotation turned toward its target at a constant angular rate of scaled time.</summary>
internal sealed class RotateTweenSteps : TweenSteps
{
    private const float SameRotationDot = 0.999999f;

    private GameTime? time;
    private Transform? transform;
    private Quaternion target;
    private float speed;
    private Action? onDone;

    public RotateTweenSteps Set(GameTime time, Transform transform, Quaternion target, float speed, Action onDone)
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
        if (Quaternion.Dot(t.Rotation, target) > SameRotationDot) return false;
        var maxTurn = speed * time!.DeltaTime;
        var current = t.Rotation;
        var angle = TweenManager.AngleBetween(current, target);
        t.Rotation = angle == 0f ? target : Quaternion.Slerp(current, target, MathF.Min(1f, maxTurn / angle));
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
