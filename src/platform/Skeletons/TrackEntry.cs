namespace Engine;

/// <summary>
/// One animation playing, or queued to play, on a track of an <see cref="AnimationState"/>: the animation,
/// whether it loops, its time, and what follows it.
/// </summary>
/// <remarks>
/// An entry the state never handed to a caller (one started by <see cref="AnimationState.Play"/> or
/// <see cref="AnimationState.Queue"/> and never returned by <see cref="AnimationState.GetCurrent"/>, <see cref="Next"/> or an event) is
/// kept by the state when it stops and serves a later animation; an entry a caller has seen is never reused.
/// </remarks>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonClip animation, bool loop, float delay) => Begin(trackIndex, animation, loop, delay);

    /// <summary>The track the entry belongs to.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>The animation played.</summary>
    public SkeletonClip Animation { get; private set; } = null!;

    /// <summary>Whether the animation starts over at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds after the previous entry's end (for a looping one, the end of its current pass) at which this entry begins.</summary>
    public float Delay { get; private set; }

    /// <summary>How fast this entry's time runs.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds since the entry began; negative while a delay on an empty track runs.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The time within the animation that is shown: looped or held at the end.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (TrackTime <= 0f || d <= 0f) return 0f;
            if (!Loop) return Math.Min(TrackTime, d);
            var t = TrackTime % d;
            // A pass that ends exactly on a frame shows its last pose rather than jumping to the first.
            return t == 0f ? d : t;
        }
    }

    /// <summary>True once a non-looping entry has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    /// <summary>The entry queued to follow this one, or null; once read here, as once returned by the state, it is never reused.</summary>
    public TrackEntry? Next
    {
        get
        {
            if (Queued is { } next) next.HandedOut = true;
            return Queued;
        }
    }

    /// <summary>The entry queued to follow this one, as the state reads it: without handing it out.</summary>
    internal TrackEntry? Queued { get; set; }

    /// <summary>True while this entry is the one playing on its track.</summary>
    public bool IsCurrent { get; internal set; }

    /// <summary>Track time at which <see cref="Queued"/> begins.</summary>
    internal float NextStartTime { get; set; }

    /// <summary>True once a caller may hold the entry (it was returned or passed to a handler): it is then never reused.</summary>
    internal bool HandedOut { get; set; }

    /// <summary>Raised when the entry becomes the one playing on its track.</summary>
    public event Action<TrackEntry>? Started;

    /// <summary>Raised at the end of each pass: once for a non-looping entry, every loop for a looping one.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Raised when the entry stops playing: replaced, followed by the next entry, or cleared.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>Sets the entry up as new for an animation (a kept entry starting over for another one).</summary>
    internal void Begin(int trackIndex, SkeletonClip animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
        TimeScale = 1f;
        TrackTime = 0f;
        Queued = null;
        IsCurrent = false;
        NextStartTime = 0f;
        HandedOut = false;
    }

    internal void RaiseStarted() => Started?.Invoke(this);

    internal void RaiseCompleted() => Completed?.Invoke(this);

    internal void RaiseEnded() => Ended?.Invoke(this);

    /// <summary>The track time at which a pass of this entry ends, seen from now: its duration, or the end of the current loop.</summary>
    internal float CurrentPassEnd()
    {
        var d = Animation.Duration;
        if (!Loop || d <= 0f || TrackTime <= 0f) return d;
        return d * (MathF.Floor(TrackTime / d + GameTime.Epsilon) + 1f);
    }

    /// <inheritdoc />
    public override string ToString() => Animation.Name;
}
