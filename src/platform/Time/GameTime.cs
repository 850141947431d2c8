namespace Engine;

/// <summary>
/// Frame time of the running game: scaled time (slowed or stopped by <see cref="TimeScale"/>) and real time.
/// </summary>
public sealed class GameTime
{
    /// <summary>Tolerance for "has this time come": keeps waits exact when times are sums of a fixed step.</summary>
    internal const float Epsilon = 1e-5f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since the previous frame (0 while the time scale is 0).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the previous frame, clamped to <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started: game time.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Length of one physics step in seconds of scaled time (50 steps a second by default).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the game is told about; a longer stall (a debugger, a slow disk) is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>How fast game time runs relative to real time; 0 pauses scaled time, routines on scaled waits, delayed calls and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            timeScale = value;
        }
    }

    internal void BeginFrame(float realDeltaSeconds)
    {
        FrameCount++;
        var dt = Math.Clamp(realDeltaSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        DeltaTime = dt * timeScale;
        Time += DeltaTime;
    }
}
