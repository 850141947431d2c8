namespace Engine;

/// <summary>
/// A handle to one tween, which drives one property of a transform from its value at the start to an end value over
/// a duration, with an easing curve, loops and a delay. Made by <see cref="TweenSystem"/> or the
/// <see cref="TransformTweens"/> shortcuts; settings chain (<c>t.TweenMove(p, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)</c>).
/// </summary>
/// <remarks>
/// <para>The start value is read when the tween begins, after its delay, so a delayed tween starts from wherever its target is then.</para>
/// <para>
/// Starting a tween allocates nothing: the system keeps the records of tweens that ran to their end and gives them to
/// later tweens. A handle names one use of a record, so a handle kept after its tween completed stays safe: once the
/// record serves another tween the handle reads as the completed tween it was (not active, complete, its target kept),
/// its settings read as the defaults, and every call on it (settings, pause, kill) does nothing.
/// </para>
/// </remarks>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenRecord? record;
    private readonly int generation;
    private readonly Transform? target;

    internal Tween(TweenRecord record)
    {
        this.record = record;
        generation = record.Generation;
        target = record.Target;
    }

    /// <summary>The record while it still serves this handle's tween; null once it serves a later one (or for a default handle).</summary>
    private TweenRecord? Current => record is not null && record.Generation == generation ? record : null;

    /// <summary>The transform the tween drives; null only for a default handle.</summary>
    public Transform Target => target!;

    /// <summary>Seconds of one pass.</summary>
    public float Duration => Current?.Duration ?? 0f;

    /// <summary>The easing curve of each pass; ease-out quadratic unless set.</summary>
    public Ease Ease => Current?.Ease ?? Ease.OutQuad;

    /// <summary>Number of passes, -1 for endless; 1 unless set.</summary>
    public int Loops => Current?.Loops ?? 1;

    /// <summary>How the next pass starts.</summary>
    public LoopType LoopType => Current?.LoopType ?? LoopType.Restart;

    /// <summary>Seconds the tween waits before it starts.</summary>
    public float Delay => Current?.Delay ?? 0f;

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool Unscaled => Current?.Unscaled ?? false;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Current?.IsActive ?? false;

    /// <summary>True while the tween is active and not paused.</summary>
    public bool IsPlaying => Current is { IsActive: true, IsPaused: false };

    /// <summary>True while paused by <see cref="Pause"/>.</summary>
    public bool IsPaused => Current?.IsPaused ?? false;

    /// <summary>True once the last pass has ended (not when killed without completing).</summary>
    /// <remarks>Only a record whose tween completed is given to a later tween, so a handle whose record moved on names a completed tween.</remarks>
    public bool IsComplete => Current?.IsComplete ?? record is not null;

    /// <summary>Number of passes finished so far (counted up to 2 for endless tweens, only its parity matters).</summary>
    public int CompletedLoops => Current?.CompletedLoops ?? 0;

    /// <summary>Sets the easing curve of each pass.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Current is { } r) r.Ease = ease;
        return this;
    }

    /// <summary>Sets the number of passes (-1 endless, 0 counts as 1) and how each next pass starts.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are -1 (endless) or a count of passes.");
        Current?.SetLoops(loops, loopType);
        return this;
    }

    /// <summary>Waits this many seconds before starting; only before the tween has begun.</summary>
    public Tween SetDelay(float seconds)
    {
        Current?.SetDelay(seconds);
        return this;
    }

    /// <summary>Runs on real time (true) rather than scaled time, so it goes on while the game is paused.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Current is { } r) r.Unscaled = unscaled;
        return this;
    }

    /// <summary>Calls an action once, when the last pass ends (never for endless tweens or killed ones).</summary>
    public Tween OnComplete(Action action)
    {
        Current?.OnComplete(action);
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its final value and calls its completion action.</summary>
    public void Kill(bool complete = false) => Current?.Kill(complete);

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (Current is { } r) r.IsPaused = true;
    }

    /// <summary>Lets a paused tween go on.</summary>
    public void Play()
    {
        if (Current is { } r) r.IsPaused = false;
    }

    /// <summary>True when both handles name the same use of the same record.</summary>
    public bool Equals(Tween other) => ReferenceEquals(record, other.record) && generation == other.generation;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(record, generation);

    /// <summary>True when both handles name the same tween.</summary>
    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    /// <summary>True when the handles name different tweens.</summary>
    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
