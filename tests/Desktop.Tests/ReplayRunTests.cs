/*
 * Checks that input replayed from text drives a game just as it did the first time, by comparing
 * the log lines of whole runs of the echo demo. RunReplay parses a text and feeds it to a headless
 * host, while tests of live input pass a ScriptedSurface; both end in Run, which builds a new
 * runtime, log and data folder, so runs share none of these. The recording test goes full circle:
 * scripted input is played and recorded, then the recorded text is parsed and played again.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class ReplayRunTests
{
    /// <summary>
    /// Positions here are measured from the top left. Frame 8 has both down and up, a click that
    /// starts and ends within one frame.
    /// </summary>
    private const string Replay = """
        # two clicks, a drag, keys, focus and a finger
        frame 2 move 100 200
        frame 3 down 100 200
        frame 5 move 120 260
        frame 6 up 120 260
        frame 8 down 300 400
        frame 8 up 300 400
        frame 9 key Escape
        frame 10 keydown Space
        frame 14 keyup Space
        frame 15 focus off
        frame 16 focus on
        frame 17 touch 4 begin 50 60
        frame 18 touch 4 move 55 66
        frame 19 touch 4 end 55 66
        frame 25 quit
        """;

    [Fact]
    public void OneReplayRunTwiceHeadlessGivesIdenticalLogs()
    {
        // The limit of 40 lies well past the quit on frame 25, so the count of 25 below means the
        // replay itself ended the run, with the quit frame counted.
        var first = RunReplay(Replay, frames: 40);
        var second = RunReplay(Replay, frames: 40);
        Assert.Equal(first.Log, second.Log);
        Assert.Equal(25, first.Frames);
        // The game sees game coordinates: origin bottom-left, so y = 960 - 200.
        Assert.Contains(first.Log, l => l.StartsWith("info: echo frame 3: down 100 760", StringComparison.Ordinal));
        Assert.Contains(first.Log, l => l.StartsWith("info: echo frame 8: down 300 560", StringComparison.Ordinal));
        Assert.Contains(first.Log, l => l.StartsWith("info: echo frame 8: up 300 560", StringComparison.Ordinal));
        Assert.Contains(first.Log, l => l.StartsWith("info: echo frame 9: keyup Escape", StringComparison.Ordinal));
        Assert.Contains(first.Log, l => l.StartsWith("info: echo frame 15: focus off", StringComparison.Ordinal));
        // The touch is flipped like the pointer: 960 - 66 = 894.
        Assert.Contains(first.Log, l => l.StartsWith("info: echo frame 19: touch 4 Ended 55 894", StringComparison.Ordinal));
        Assert.Contains(first.Log, l => l.StartsWith("info: echo frame 25: quit", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecordedSessionReplaysToTheSameLog()
    {
        // The key is the frame number, so the order of entries does not matter. The actions all
        // change the same snapshot, and what is held stays held until an action ends it: the
        // button pressed on frame 2 needs frame 5 to let go. Frames 16 and 17 index the touch
        // added on frame 15, so they depend on it still being in the list.
        var script = new Dictionary<int, Action<InputSnapshot>>
        {
            [1] = s => s.PointerPosition = new Vector2(10.333333f, 20.1f),
            [2] = s => { s.PointerPosition = new Vector2(30, 40); s.PointerPressed = true; s.PointerHeld = true; },
            [4] = s => s.PointerPosition = new Vector2(35.5f, 47.25f),
            [5] = s => { s.PointerReleased = true; s.PointerHeld = false; },
            // A click whose press and release fell between two frames.
            [7] = s => { s.PointerPosition = new Vector2(200, 300); s.PointerPressed = true; s.PointerReleased = true; },
            [8] = s => { s.KeysPressed.Add(Key.Escape); s.KeysReleased.Add(Key.Escape); },
            [9] = s => { s.KeysPressed.Add(Key.Left); s.KeysHeld.Add(Key.Left); },
            [12] = s => { s.KeysHeld.Remove(Key.Left); s.KeysReleased.Add(Key.Left); },
            [13] = s => s.FocusChange = false,
            [14] = s => s.FocusChange = true,
            [15] = s => s.Touches.Add(new RawTouch(2, new Vector2(5, 6), TouchPhase.Began)),
            [16] = s => s.Touches[0] = s.Touches[0] with { Position = new Vector2(7, 8), Phase = TouchPhase.Moved },
            [17] = s => s.Touches[0] = s.Touches[0] with { Phase = TouchPhase.Ended },
            // Gamepads: one plugged in and left alone, one played (a hold, a tap, a stick, a trigger), then unplugged with A held.
            [3] = s => s.Gamepads[2].Connected = true,
            [6] = s => { s.Gamepads[0].Connected = true; s.Gamepads[0].SetButton(GamepadButton.A, true); s.Gamepads[0].SetAxis(GamepadAxis.LeftX, -0.6183f); },
            [10] = s => { s.Gamepads[0].SetButton(GamepadButton.A, false); s.Gamepads[0].Tap(GamepadButton.Start); s.Gamepads[0].SetAxis(GamepadAxis.RightTrigger, 0.25f); },
            [11] = s => { s.Gamepads[0].SetButton(GamepadButton.A, true); s.Gamepads[0].SetAxis(GamepadAxis.LeftY, 1f); },
            // Up and down again between two frames: the button ends held.
            [18] = s => { s.Gamepads[0].SetButton(GamepadButton.A, false); s.Gamepads[0].SetButton(GamepadButton.A, true); },
            [19] = s => s.Gamepads[0].Disconnect(),
        };
        var recording = new StringWriter();
        // Nothing in the script quits, so this run stops at its limit of 20 frames. The recorder
        // must add the quit line itself, or the replay would run on towards its own limit of 100.
        var live = Run(new ScriptedSurface(script), null, new ReplayRecorder(recording), frames: 20);

        var parsed = ReplayParser.Parse(recording.ToString(), "recorded", out var error);
        Assert.Null(error);
        var replayed = RunReplay(recording.ToString(), frames: 100);

        Assert.Equal(live.Log, replayed.Log);
        Assert.Equal(20, replayed.Frames);
        // StringWriter ends lines the platform's way, hence the normalising. Down has to be
        // recorded before up.
        Assert.Contains("frame 7 down 200 300\nframe 7 up 200 300\n", recording.ToString().ReplaceLineEndings("\n"));
        Assert.Contains("frame 20 quit", recording.ToString());
        Assert.Contains("frame 3 pad 2 connect", recording.ToString());
        Assert.Contains("frame 10 pad 0 press Start", recording.ToString());
        Assert.Contains("frame 19 pad 0 disconnect", recording.ToString());
        // A was held when the pad went away (pressed on 11, up and down again on 18), so the
        // disconnect on 19 must reach the game as a release.
        Assert.Contains(live.Log, l => l.Contains("pad 0 released A", StringComparison.Ordinal) && l.Contains("frame 19", StringComparison.Ordinal));
        Assert.NotNull(parsed);
    }

    [Fact]
    public void TheWindowsCloseButtonStillQuitsDuringAReplay()
    {
        // The surface asks to close on frame 4, long before the replay's quit on 50 and the limit
        // of 100, so a count of 4 can only come from the surface.
        var script = new Dictionary<int, Action<InputSnapshot>> { [4] = s => s.QuitRequested = true };
        var run = Run(new ScriptedSurface(script), Parse("frame 2 down 1 1\nframe 50 quit\n"), null, frames: 100);
        Assert.Equal(4, run.Frames);
    }

    /// <summary>
    /// A mistake in a test's replay text throws with the parser's message instead of passing on a
    /// null script.
    /// </summary>
    private static ReplayScript Parse(string text) =>
        ReplayParser.Parse(text, "test", out var error) ?? throw new InvalidOperationException(error);

    private static (IReadOnlyList<string> Log, int Frames) RunReplay(string text, int frames) =>
        Run(new HeadlessHost(), Parse(text), null, frames);

    /// <summary>
    /// Returns the log lines and the number of frames run. With a null replay no player is made,
    /// and the input comes from the surface. The seed and the time step are fixed so that two runs
    /// with the same input can be compared line by line.
    /// </summary>
    private static (IReadOnlyList<string> Log, int Frames) Run(IHostSurface surface, ReplayScript? replay, ReplayRecorder? recorder, int frames)
    {
        var sink = new ListLogSink();
        var folder = Directory.CreateTempSubdirectory("replay-test-").FullName;
        try
        {
            var runtime = new Runtime(new RuntimeOptions
            {
                Log = new Log(sink),
                PersistentDataPath = folder,
                Seed = 1234,
                RethrowExceptions = true,
            });
            InputEchoDemo.Register(runtime);
            runtime.StartScene(0);
            var ran = GameLoop.Run(runtime, surface, NoPainter.Instance, new LoopSettings
            {
                FrameLimit = frames,
                FixedDeltaTime = 1f / 60f,
                Replay = replay is null ? null : new ReplayPlayer(replay),
                Recorder = recorder,
            });
            return (sink.Lines.ToArray(), ran);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
