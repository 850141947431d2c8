using Engine;

namespace Hopvale;

/// <summary>
/// A transform carried toward a target of <typeparamref name="TTarget"/> at a constant rate of scaled time, then a
/// callback; the kinds differ only in how one step is taken.
/// </summary>
internal abstract class TransformTweenSteps<TTarget> : TweenSteps where TTarget : struct
{
    private GameTime? time;
    private Transform? transform;
    private TTarget target;
    private float speed;
    private Action? onDone;

    public TweenSteps Set(GameTime time, Transform transform, TTarget target, float speed, Action onDone)
    {
        this.time = time;
        this.transform = transform;
        this.target = target;
        this.speed = speed;
        this.onDone = onDone;
        Arm();
        return this;
    }

    protected sealed override bool Step() => Step(transform!, target, speed * time!.DeltaTime);

    /// <summary>Moves <paramref name="transform"/> at most <paramref name="maxStep"/> toward <paramref name="target"/>; false once there, before moving.</summary>
    protected abstract bool Step(Transform transform, TTarget target, float maxStep);

    protected sealed override void Finish()
    {
        var done = onDone!;
        transform = null;
        onDone = null;
        done();
    }
}
