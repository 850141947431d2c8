namespace Desktop;

/// <summary>The application's command line, parsed.</summary>
internal sealed record CommandLineOptions
{
    public GameChoice Game { get; init; } = GameChoice.Launcher;
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? FixedDeltaTime { get; init; }
    public int? Seed { get; init; }
    public string? DataDirectory { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    public bool ShowHelp { get; init; }
}
