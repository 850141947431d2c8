namespace Desktop;

/// <summary>The application's command line, parsed.</summary>
internal sealed record CommandLineOptions
{
    /// <summary>The game to open; the launcher asks when none is named.</summary>
    public GameChoice Game { get; init; } = GameChoice.Launcher;

    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many shown frames (the launcher's frames count too).</summary>
    public int? Frames { get; init; }

    /// <summary>Advance every frame by exactly this many seconds.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Seed of the game's random numbers.</summary>
    public int? Seed { get; init; }

    /// <summary>Folder for saved progress and the log.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Logical screen width in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <summary>Logical screen height in pixels.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>True when --size was given: it then wins over the window size remembered from the last run.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Print the usage text and stop.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Input file to play back instead of the player's input.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>File that receives every input event of the session.</summary>
    public string? RecordFile { get; init; }

    /// <summary>PNG file written with the logical screen after frame <see cref="ScreenshotFrame"/>.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>The frame after which the screenshot is taken, when given.</summary>
    public int? AtFrame { get; init; }

    /// <summary>No adverts are shown (kept for the advert service).</summary>
    public bool NoAds { get; init; }

    /// <summary>A puzzle level file to play directly instead of the stored level.</summary>
    public string? LevelFile { get; init; }

    /// <summary>A demo scene to run instead of a game.</summary>
    public string? Demo { get; init; }

    /// <summary>The climber's automatic player plays, run after run.</summary>
    public bool Autoplay { get; init; }

    /// <summary>File that receives each frame's figures and the run's summary.</summary>
    public string? FrameStatsFile { get; init; }

    /// <summary>Frames follow each other without waiting for the 60 Hz cadence.</summary>
    public bool Unpaced { get; init; }

    /// <summary>The frame after which the screenshot is taken: --at-frame, else the last frame, else the first.</summary>
    public int ScreenshotFrame => AtFrame ?? Frames ?? 1;
}
