namespace Desktop;

/// <summary>How the frame loop runs a game: frame limit, fixed time step, replayed and recorded input.</summary>
internal sealed record LoopSettings
{
    /// <summary>Stop once the surface has shown this many frames.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Seconds every frame advances by; real time when null.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Recorded input that replaces the player's.</summary>
    public ReplayPlayer? Replay { get; init; }

    /// <summary>Receives the input of every frame as the game saw it.</summary>
    public ReplayRecorder? Recorder { get; init; }

    /// <summary>The player services' cards and banner, which see the input before the game does.</summary>
    public Services.ServiceOverlay? Overlay { get; init; }

    /// <summary>Times and counts every frame (<c>--frame-stats</c>, and the F3 view in a window).</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>The F3 view, which takes its key from the input before the game sees it.</summary>
    public FrameStatsView? StatsView { get; init; }

    /// <summary>Presses the climber's buttons between runs of its automatic player (<c>--autoplay</c>).</summary>
    public AutoplayInput? Autoplay { get; init; }

    /// <summary>The services' clock, advanced by each frame's time so that fixed-step runs and replays repeat exactly.</summary>
    public FrameClock? Clock { get; init; }
}
