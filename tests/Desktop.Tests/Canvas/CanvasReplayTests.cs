/*
 * Feeds a written input script to the canvas demo through the frame loop and checks that it clicks
 * the button once and that a second run logs the same lines. The button's position is measured in
 * a separate headless game, put into the script, and the script is then run twice in fresh
 * runtimes.
 */
using System.Globalization;
using Engine;
using Engine.Testing;
using Engine.UI;

namespace Desktop.Tests.Canvas;

public class CanvasReplayTests
{
    [Fact]
    public void AReplayedClickReachesTheDemoButtonAndTwoRunsLogTheSame()
    {
        var (x, y) = PlayButtonCentre();
        // The press at frame 4 and release at frame 6 make the click; the press at frame 9 is
        // released at 2 2, off the button, and makes none.
        var replay = string.Create(CultureInfo.InvariantCulture, $"""
            # click Play, then press it again and release outside: one click only
            frame 3 move {x} {y}
            frame 4 down {x} {y}
            frame 6 up {x} {y}
            frame 9 down {x} {y}
            frame 11 up 2 2
            frame 14 quit
            """);

        var first = Run(replay);
        var second = Run(replay);

        Assert.Equal(first, second);
        Assert.Equal(["info: clicked Play"], first.Where(l => l.Contains("clicked", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The point holds for the replayed runs only while both setups default to the same screen
    /// size.
    /// </summary>
    private static (float X, float Y) PlayButtonCentre()
    {
        using var game = new HeadlessGame(CanvasDemo.Build);
        game.Step();
        var rect = game.Runtime.Find("PlayButton")!.GetComponent<RectTransform>()!.ScreenRect;
        var centre = game.Runtime.Input.ToHost(rect.Center);
        return (MathF.Round(centre.X), MathF.Round(centre.Y));
    }

    private static string[] Run(string replayText)
    {
        var script = ReplayParser.Parse(replayText, "canvas replay", out var error) ?? throw new InvalidOperationException(error);
        var sink = new ListLogSink();
        var folder = Directory.CreateTempSubdirectory("canvas-replay-").FullName;
        try
        {
            // A fixed seed, a fixed step and an empty folder per run keep the two logs comparable.
            var runtime = new Runtime(new RuntimeOptions { Log = new Log(sink), PersistentDataPath = folder, Seed = 5, RethrowExceptions = true });
            CanvasDemo.Register(runtime);
            runtime.StartScene(0);
            GameLoop.Run(runtime, new HeadlessHost(), NoPainter.Instance, new LoopSettings
            {
                FrameLimit = 60,
                FixedDeltaTime = 1f / 60f,
                Replay = new ReplayPlayer(script),
            });
            return sink.Lines.ToArray();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
