/*
 * Lets the climber play itself headless through the real session setup and frame loop, then judges
 * the run by the autoplayer's count and the log. The session is created first, its services
 * attached, the scene started and the player added before the loop begins. The log sink and the
 * temporary folder belong to this one run.
 */
using Engine;

namespace Desktop.Tests;

[Collection(ClimberRunCollection.Name)]
public class AutoplayRunTests
{
    [Fact]
    public void TheClimberPlaysRunAfterRunThroughItsOwnButtons()
    {
        var folder = Directory.CreateTempSubdirectory("autoplay-test-").FullName;
        try
        {
            var sink = new ListLogSink();
            var options = new CommandLineOptions { Game = GameChoice.Climber, Autoplay = true, FixedDeltaTime = 1f / 60f, Headless = true };
            var runtime = GameSession.Create(options, GameChoice.Climber, folder, new Log(sink), seed: 3);
            var (services, clock) = GameSession.AttachServices(runtime, options);
            using (services.Overlay)
            {
                runtime.StartScene(0);
                AutoplayInput.AddPlayer(runtime);
                var autoplay = new AutoplayInput();
                // 9,000 frames of 1/60 s are 150 s of game time, simulated without a window.
                GameLoop.Run(runtime, new HeadlessHost(), NoPainter.Instance, new LoopSettings
                {
                    FrameLimit = 60 * 150,
                    FixedDeltaTime = 1f / 60f,
                    Overlay = services.Overlay,
                    Clock = clock,
                    Autoplay = autoplay,
                });
                // Play on the title, then restart on the level-complete popup after each run that ended.
                Assert.True(autoplay.RunsStarted >= 3, $"runs started: {autoplay.RunsStarted}");
            }
            // Three started runs mean at least two have ended, hence at least two counted events.
            Assert.True(sink.Lines.Count(l => l.Contains("RatePrompt: count event", StringComparison.Ordinal)) >= 2);
            Assert.DoesNotContain(sink.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
