using Engine;

namespace Desktop;

/// <summary>
/// The one frame loop of a game, windowed or headless: gather input (or play a replay), run the frame,
/// record it, show it (the surface's calls in the order <see cref="IHostSurface"/> numbers); stop when the game quits or the frame limit is reached, then shut the runtime down
/// (quit callbacks, flushed stores).
/// </summary>
internal static class GameLoop
{
    /// <summary>Runs the game until it quits or the limit is reached; returns the number of game frames run.</summary>
    public static int Run(Runtime runtime, IHostSurface surface, IScreenPainter painter, LoopSettings settings)
    {
        var replayed = settings.Replay is null ? null : new InputSnapshot();
        // The game reads a copy, so that what the service overlay takes away never disturbs the host's own state.
        var gameInput = new InputSnapshot();
        var frame = 0;
        var stats = settings.Stats;
        try
        {
            while (!(settings.FrameLimit is { } limit && surface.FramesShown >= limit))
            {
                frame++;
                var realDelta = surface.WaitForFrame();
                surface.ReadyInput();
                var input = surface.LiveInput;
                if (replayed is not null)
                {
                    settings.Replay!.Apply(frame, replayed);
                    // The replay owns the game's input, but the window's close button still closes the window.
                    if (surface.CloseRequested) replayed.QuitRequested = true;
                    surface.HandleHostKeys(replayed);
                    input = replayed;
                }

                var delta = settings.FixedDeltaTime ?? realDelta;
                // Recorded as the player gave it, before the overlay takes its part, so a replay meets the same cards.
                settings.Recorder?.Record(frame, input);
                gameInput.CopyFrom(input);
                settings.Autoplay?.Apply(runtime, gameInput, settings.Overlay?.IsCardOpen ?? false);
                settings.StatsView?.HandleInput(gameInput);
                settings.Clock?.Advance(delta);
                settings.Overlay?.HandleInput(gameInput);
                stats?.FrameBegan();
                runtime.Frame(delta, gameInput);
                stats?.UpdateEnded();
                replayed?.ClearEdges();
                surface.ClearInputEdges();
                surface.ShowFrame(painter);
                surface.SaveScreenshots();
                stats?.FrameEnded(runtime);
                if (runtime.Application.IsQuitting) break;
            }
        }
        finally
        {
            settings.Recorder?.Finish();
            runtime.Shutdown();
        }
        return frame;
    }
}
