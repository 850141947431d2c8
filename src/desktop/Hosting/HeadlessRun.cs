using Engine;

namespace Desktop;

/// <summary>A whole run without a window: the game (the puzzle when none is named) with its services, fed by the replay if any.</summary>
internal static class HeadlessRun
{
    /// <summary>Runs the game until it quits or the frame limit is reached; returns the number of frames run.</summary>
    public static int Run(CommandLineOptions options, LoopSettings settings, string dataRoot, Log log, int seed)
    {
        // Without a window there is no launcher to ask: the puzzle stands in.
        var game = options.Game == GameChoice.Launcher ? GameChoice.Puzzle : options.Game;
        var runtime = GameSession.Create(options, game, dataRoot, log, seed);
        settings.Recorder?.Comment(GameSession.RecordingHeader(options, game, seed));
        var (services, clock) = GameSession.AttachServices(runtime, options);
        runtime.Phases = settings.Stats;
        using (services.Overlay)
        {
            runtime.StartScene(0);
            if (settings.Autoplay is not null) AutoplayInput.AddPlayer(runtime);
            return GameLoop.Run(runtime, new HeadlessHost(), NoPainter.Instance, settings with { Overlay = services.Overlay, Clock = clock });
        }
    }
}
