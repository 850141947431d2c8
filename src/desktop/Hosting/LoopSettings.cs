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

    /// <summary>The services' clock, advanced by each frame's time so that fixed-step runs and replays repeat exactly.</summary>
    public FrameClock? Clock { get; init; }
}
