using Desktop;
using Engine;

var options = CommandLineParser.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("error: " + error);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLineParser.Usage);
    return 0;
}

// The window's input method is spared the locale's compose table, which nothing here uses (see ComposeTable); set before
// any thread of ours starts, as the process's environment is not safe to change while another thread reads it.
if (!options.Headless) ComposeTable.SkipForWindow();

// The display is asked on a worker while this thread goes on with its start-up, and the GL's libraries are loaded there
// once it has answered (after the X11 library it loads, which they need); the window waits for the answer and finds the
// libraries loaded.
var display = options.Headless ? null : DisplayCheck.AskAside(then: GlLibraries.Load);

// The puzzle's level files and shared art are made on workers from the start, while the window opens, rather than in
// its first scene load; for the launcher they start once its first frame shows, while it waits for a pick. Even the
// queueing is done on a worker: its first use of the puzzle's types costs the main thread milliseconds before the window.
if (!options.Headless && options.Demo is null && options.Game == GameChoice.Puzzle) PreparePuzzleAside();

ReplayScript? replay = null;
if (options.ReplayFile is { } replayFile)
{
    replay = ReplayParser.ReadFile(replayFile, out var replayError);
    if (replay is null)
    {
        Console.Error.WriteLine("error: " + replayError);
        return 2;
    }
}

// fontconfig answers in a few milliseconds; ask it while the window opens.
var fontPath = !options.Headless && options.Game == GameChoice.Launcher && options.Demo is null
    ? Task.Run(() => SystemFonts.FindFile("sans-serif"))
    : null;

// The game screen's fonts (fontconfig answers, SkiaSharp's native library, the interface's glyphs) are found and
// rasterised while the window opens too, rather than on the path to the first frame.
using var screenFonts = options.Headless ? null : ScreenFonts.Start();

// The physics code that a level's first contacts run is compiled on a worker while the window opens, in a scene of
// its own, rather than on the main thread in the frames where things first touch.
if (!options.Headless) _ = PhysicsWarmup.Start();
if (!options.Headless) _ = TypeCheckWarmup.Start();

var seed = options.Seed ?? Environment.TickCount;
var dataRoot = DataFolders.Resolve(options.DataDirectory);
using var logFile = LogFiles.Open(dataRoot);
var log = logFile is null
    ? new Log(new TextWriterLogSink(Console.Error, ownsWriter: false))
    : new Log(new TextWriterLogSink(Console.Error, ownsWriter: false), logFile);

ReplayRecorder? recorder = null;
if (options.RecordFile is { } recordFile)
{
    try
    {
        recorder = new ReplayRecorder(new StreamWriter(recordFile, append: false));
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"error: cannot write the recording '{recordFile}': {e.Message}");
        return 2;
    }
}

FrameStatsFile? statsFile = null;
if (options.FrameStatsFile is { } statsPath)
{
    statsFile = FrameStatsFile.Create(statsPath, out var statsError);
    if (statsFile is null)
    {
        Console.Error.WriteLine("error: " + statsError);
        // The run never starts: close the recording opened above rather than leave its writer behind.
        recorder?.Dispose();
        return 2;
    }
}

static void PreparePuzzleAside() => ThreadPool.UnsafeQueueUserWorkItem(static _ => PuzzleContent.PuzzleGame.PrepareAhead(), null);

// The summary goes to the end of the statistics file and into the log.
void FinishStats(FrameStats? stats)
{
    if (stats is null || statsFile is null) return;
    var summary = stats.Summary();
    statsFile.Finish(summary);
    foreach (var line in summary) log.Info(line);
    log.Info($"frame statistics written to {statsFile.Path}");
}

using (statsFile)
using (recorder)
{
    var settings = new LoopSettings
    {
        FrameLimit = options.Frames,
        FixedDeltaTime = options.FixedDeltaTime,
        Replay = replay is null ? null : new ReplayPlayer(replay),
        Recorder = recorder,
        Autoplay = options.Autoplay ? new AutoplayInput() : null,
    };
    if (options.Headless)
    {
        var headlessStats = statsFile is null ? null : new FrameStats(statsFile) { CountObjects = true };
        // A replay without a quit line would otherwise run for ever: nothing else can stop a run without a window.
        HeadlessRun.Run(options, settings with { FrameLimit = options.Frames ?? replay?.HeadlessEndFrame, Stats = headlessStats }, dataRoot, log, seed);
        FinishStats(headlessStats);
        return 0;
    }

    // In a window the figures are always kept, for the F3 view; they cost a few clock reads a frame. Made on this thread,
    // whose allocations they count, before the game that may start on a worker.
    var stats = new FrameStats(statsFile) { CountObjects = statsFile is not null };

    // A game named on the command line starts on a worker while the window opens (once the display has answered); the
    // launcher's pick starts after it.
    Task<GameStart>? early = null;
    Action? startEarly = options.Game == GameChoice.Launcher && options.Demo is null
        ? null
        : () => early = Task.Run(() => GameStart.Begin(options, options.Game, dataRoot, log, seed, settings, stats, screenFonts));
    using var window = WindowHost.Open(options.ScreenWidth, options.ScreenHeight, log, options.ScreenshotFile, options.ScreenshotFrame, dataRoot, options.SizeGiven, out var windowError, paced: !options.Unpaced, whileOpening: startEarly, iconOf: options.Demo is null ? options.Game : GameChoice.Launcher, display: display);
    if (window is null)
    {
        Console.Error.WriteLine("error: " + windowError);
        // A game started meanwhile finishes what it writes before the process ends; how it went matters no more.
        try
        {
            if (early?.GetAwaiter().GetResult() is { } started)
            {
                started.Services.Finish();
                started.Audio.Dispose();
            }
        }
        catch (Exception e)
        {
            log.Warning($"the game started while the window opened failed too: {e.Message}");
        }
        return DisplayCheck.NoDisplayStatus;
    }

    var choice = options.Game;
    if (choice == GameChoice.Launcher && options.Demo is null)
    {
        using var font = SystemFont.Load(fontPath is null ? null : await fontPath);
        if (font.IsFallback) log.Warning("no system sans font found through fc-match: the launcher uses raylib's built-in font");
        using var launcher = new LauncherScreen(options.ScreenWidth, options.ScreenHeight, font);
        var picked = LauncherLoop.Run(window, launcher, options.Frames, afterFirstFrame: PreparePuzzleAside);
        if (picked is null) return window.Failure is null ? 0 : 1;
        choice = picked.Value;
    }

    if (options.Demo is null) window.ShowGame(choice);
    // The interface's fonts go up while the game is still starting on its worker; what is left goes up as frames draw it.
    screenFonts?.UploadWhile(() => early is { IsCompleted: false });
    var game = early?.GetAwaiter().GetResult() ?? GameStart.Begin(options, choice, dataRoot, log, seed, settings, stats);
    var session = game.Session;
    recorder?.Comment(GameSession.RecordingHeader(options, choice, seed));
    using var audio = game.Audio;
    var overlay = game.Services.Overlay;
    var statsView = new FrameStatsView(session, stats, options.ScreenWidth);
    using (overlay)
    {
        try
        {
            using var screen = new GameScreen(session, window, overlay, screenFonts);
            screen.Ready(game.Art, game.LaterArt);
            if (options.Autoplay) AutoplayInput.AddPlayer(session);
            GameLoop.Run(session, window, new MeasuredPainter(screen, stats, statsView), game.Settings with { Stats = stats, StatsView = statsView });
        }
        finally
        {
            game.Services.Finish();
        }
    }
    FinishStats(stats);
    return window.Failure is null ? 0 : 1;
}
