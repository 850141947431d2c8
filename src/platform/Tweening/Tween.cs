using System.Numerics;

namespace Engine;

/// <summary>
/// Drives one property of a transform from its value at the start to an end value over a duration, with an
/// easing curve, loops and a delay. Made by <see cref="TweenSystem"/> or the <see cref="TransformTweens"/>
/// shortcuts; settings chain (<c>t.TweenMove(p, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)</c>).
/// </summary>
/// <remarks>The start value is read when the tween begins, after its delay, so a delayed tween starts from wherever its target is then.</remarks>
public sealed class Tween
{
    private readonly TweenSystem system;
    private readonly TweenKind kind;
    private readonly Vector3 end;
    private readonly AxisMask axes;
    private readonly RotateMode rotateMode;
    private Action? onComplete;
    private float delayLeft;
    private float passTime;
    private int pass;
    private bool started;
    private Vector3 startVector;
    private Quaternion startRotation;
    private Quaternion endRotation;

    internal Tween(TweenSystem system, Transform target, TweenKind kind, Vector3 end, float duration, AxisMask axes, RotateMode rotateMode)
    {
        if (duration < 0f || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration cannot be negative: pass 0 or more seconds.");
        this.system = system;
        Target = target;
        this.kind = kind;
        this.end = end;
        this.axes = axes;
        this.rotateMode = rotateMode;
        Duration = duration;
        IsActive = true;
    }

    /// <summary>The transform the tween drives.</summary>
    public Transform Target { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    /// <summary>The easing curve of each pass; ease-out quadratic unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of passes, -1 for endless; 1 unless set.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How the next pass starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Seconds the tween waits before it starts.</summary>
    public float Delay { get; private set; }

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True while the tween is active and not paused.</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>True while paused by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the last pass has ended (not when killed without completing).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Number of passes finished so far (counted up to 2 for endless tweens, only its parity matters).</summary>
    public int CompletedLoops => pass;

    /// <summary>Sets the easing curve of each pass.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the number of passes (-1 endless, 0 counts as 1) and how each next pass starts.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are -1 (endless) or a count of passes.");
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Waits this many seconds before starting; only before the tween has begun.</summary>
    public Tween SetDelay(float seconds)
    {
        if (started) throw new InvalidOperationException("A tween's delay can only be set before it starts: set it right after creating the tween.");
        Delay = Math.Max(0f, seconds);
        delayLeft = Delay;
        return this;
    }

    /// <summary>Runs on real time (true) rather than scaled time, so it goes on while the game is paused.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Calls an action once, when the last pass ends (never for endless tweens or killed ones).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its final value and calls its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && Loops >= 0)
        {
            if (!started) Begin();
            ApplyFinal();
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets a paused tween go on.</summary>
    public void Play() => IsPaused = false;

    internal void Step(float scaledDelta, float unscaledDelta)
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
        if (!started) Begin();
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

    private void Begin()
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
