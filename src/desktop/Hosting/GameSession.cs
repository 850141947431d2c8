using Engine;

namespace Desktop;

/// <summary>Makes the runtime of one run: a game (or a demo), its data folder, seed and logical screen.</summary>
internal static class GameSession
{
    /// <summary>Creates the runtime and registers the chosen game's or demo's scenes; the scene is not loaded yet.</summary>
    public static Runtime Create(CommandLineOptions options, GameChoice game, string dataRoot, Log log, int seed)
    {
        var demo = options.Demo is null ? null : DemoCatalog.Find(options.Demo);
        var folder = demo is null ? DataFolders.ForGame(dataRoot, game) : Path.Combine(dataRoot, "demo-" + demo.Name);
        var runtime = new Runtime(new RuntimeOptions
        {
            Log = log,
            PersistentDataPath = folder,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Seed = seed,
            SaveEncryptionKey = Environment.GetEnvironmentVariable("ARCADE_DUO_SAVE_KEY"),
        });
        if (demo is not null) demo.Register(runtime);
        else GameCatalog.Register(game, runtime);
        if (options.LevelFile is { } level && game == GameChoice.Puzzle) PuzzleContent.LevelTryout.Request(runtime, level);
        return runtime;
    }

    /// <summary>
    /// Registers the desktop's player services for a run. With a fixed time step their clock runs on game
    /// frames, so adverts come and go at the same frames in a replay as in the recorded run. With
    /// <paramref name="countLaunchAside"/> the launch is counted on a worker (see <see cref="Services.DesktopServiceSet.Finish"/>).
    /// </summary>
    public static (Services.DesktopServiceSet Services, FrameClock? Clock) AttachServices(Runtime runtime, CommandLineOptions options, bool countLaunchAside = false)
    {
        var clock = options.FixedDeltaTime is null ? null : new FrameClock();
        var services = Services.DesktopServiceSet.Register(runtime, adsEnabled: !options.NoAds, clock, countLaunchAside);
        return (services, clock);
    }

    /// <summary>The comment that heads a recording: what it holds and the options that replay it exactly.</summary>
    public static string RecordingHeader(CommandLineOptions options, GameChoice game, int seed)
    {
        var what = options.Demo is { } demo ? $"--demo {demo}" : $"--game {game.ToString().ToLowerInvariant()}";
        var dt = options.FixedDeltaTime is { } fixedDt
            ? $" --fixed-dt {fixedDt.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
            : "";
        var header = $"""
            Arcade Duo input recording: one event a line, frames counted from the game's first frame,
            positions in logical pixels with the origin at the top-left.
            Replay with: {what} --seed {seed}{dt} --size {options.ScreenWidth}x{options.ScreenHeight} --replay FILE
            """;
        if (options.FixedDeltaTime is null) header += "\nRecorded without --fixed-dt: the input replays, the timing of the frames does not.";
        return header;
    }
}
