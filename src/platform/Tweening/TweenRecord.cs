using System.Numerics;

namespace Engine;

/// <summary>
/// The state of one tween, driven by <see cref="TweenSystem"/> and reached by callers only through a <see cref="Tween"/>
/// handle. A record whose tween ran to its end goes back to the system to serve a later tween; <see cref="Generation"/>
/// counts those uses, so a handle of an earlier use sees that its tween is over and never acts on the new one.
/// </summary>
/// <remarks>The start value is read when the tween begins, after its delay, so a delayed tween starts from wherever its target is then.</remarks>
internal sealed class TweenRecord
{
    private readonly TweenSystem system;
    private TweenKind kind;
    private Vector3 end;
    private AxisMask axes;
    private RotateMode rotateMode;
    private Action? onComplete;
    private float delayLeft;
    private float passTime;
    private int pass;
    private bool started;
    private Vector3 startVector;
    private Quaternion startRotation;
    private Quaternion endRotation;

    internal TweenRecord(TweenSystem system) => this.system = system;

    /// <summary>How many tweens this record has served, the present one included; a handle holds the value of its own.</summary>
    public int Generation { get; private set; }

    public Transform Target { get; private set; } = null!;

    public float Duration { get; private set; }

    public Ease Ease { get; set; }

    public int Loops { get; private set; }

    public LoopType LoopType { get; private set; }

    public float Delay { get; private set; }

    public bool Unscaled { get; set; }

    public bool IsActive { get; private set; }

    public bool IsPaused { get; set; }

    public bool IsComplete { get; private set; }

    public int CompletedLoops => pass;

    /// <summary>Sets the record up for a new tween with every setting at its default, in a new generation.</summary>
    public void Begin(Transform target, TweenKind kind, Vector3 end, float duration, AxisMask axes, RotateMode rotateMode)
    {
        Generation++;
        Target = target;
        this.kind = kind;
        this.end = end;
        this.axes = axes;
        this.rotateMode = rotateMode;
        Duration = duration;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        Delay = 0f;
        Unscaled = false;
        IsActive = true;
        IsPaused = false;
        IsComplete = false;
        onComplete = null;
        delayLeft = 0f;
        passTime = 0f;
        pass = 0;
        started = false;
        startVector = default;
        startRotation = default;
        endRotation = default;
    }

    /// <summary>Lets go of the target once the record waits for its next tween, so a finished level is not kept alive by it.</summary>
    public void Release()
    {
        Target = null!;
        onComplete = null;
    }

    /// <summary>Loops as the handle has checked them: -1 endless, 0 read as one pass.</summary>
    public void SetLoops(int loops, LoopType loopType)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
    }

    public void SetDelay(float seconds)
    {
        if (started) throw new InvalidOperationException("A tween's delay can only be set before it starts: set it right after creating the tween.");
        Delay = Math.Max(0f, seconds);
        delayLeft = Delay;
    }

    public void OnComplete(Action action) => onComplete += action;

    public void Kill(bool complete)
    {
        if (!IsActive) return;
        if (complete && Loops >= 0)
        {
            if (!started) Start();
            ApplyFinal();
            Finish();
            return;
        }
        IsActive = false;
    }

    public void Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || IsPaused) return;
        if (!Target.IsAlive())
        {
            IsActive = false;
            return;
        }
        var dt = Unscaled ? unscaledDelta : scaledDelta;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (!started) Start();
        if (Duration <= 0f)
        {
            ApplyFinal();
            Finish();
            return;
        }

        passTime += dt;
        while (passTime + GameTime.Epsilon >= Duration)
        {
            passTime = Math.Max(0f, passTime - Duration);
            pass++;
            if (Loops >= 0 && pass >= Loops)
            {
                ApplyFinal();
                Finish();
                return;
            }
            // An endless tween only needs the parity of its pass for yoyo.
            if (Loops < 0 && pass > 2) pass -= 2;
        }
        ApplyPass(pass, passTime / Duration);
    }

    private void Start()
    {
        started = true;
        switch (kind)
        {
            case TweenKind.Move:
                startVector = Target.Position;
                break;
            case TweenKind.LocalMove:
                startVector = Target.LocalPosition;
                break;
            case TweenKind.Rotate:
                startRotation = Target.Rotation;
                break;
            case TweenKind.LocalRotate:
                startRotation = Target.LocalRotation;
                break;
        }
        if (kind is TweenKind.Rotate or TweenKind.LocalRotate)
        {
            startVector = Rotations.ToEuler(startRotation);
            endRotation = Rotations.Euler(end);
        }
    }

    private void ApplyFinal()
    {
        var last = Loops < 0 ? 0 : Loops - 1;
        ApplyPass(last, 1f);
    }

    private void ApplyPass(int passIndex, float t)
    {
        var backwards = LoopType == LoopType.Yoyo && (passIndex & 1) == 1;
        var eased = Easing.Evaluate(Ease, backwards ? 1f - t : t);
        switch (kind)
        {
            case TweenKind.Move:
                Target.Position = Masked(Target.Position, Vector3.Lerp(startVector, end, eased));
                break;
            case TweenKind.LocalMove:
                Target.LocalPosition = Masked(Target.LocalPosition, Vector3.Lerp(startVector, end, eased));
                break;
            case TweenKind.Rotate:
                Target.Rotation = RotationAt(eased);
                break;
            case TweenKind.LocalRotate:
                Target.LocalRotation = RotationAt(eased);
                break;
        }
    }

    private Vector3 Masked(Vector3 current, Vector3 value) =>
        new(axes.X ? value.X : current.X, axes.Y ? value.Y : current.Y, axes.Z ? value.Z : current.Z);

    private Quaternion RotationAt(float eased) => rotateMode == RotateMode.Shortest
        ? Quaternion.Slerp(startRotation, endRotation, eased)
        : Rotations.Euler(Vector3.Lerp(startVector, end, eased));

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var action = onComplete;
        onComplete = null;
        if (action is not null) system.RunCallback(action);
    }
}
