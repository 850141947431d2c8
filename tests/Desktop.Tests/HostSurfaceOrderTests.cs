/*
 * Runs the frame loop for two frames over a fake surface that writes down each call, and compares
 * the list with the expected order. A probe behaviour adds the game's own update to the same list,
 * which places it among the surface's calls. The test runs once with live input and once with a
 * replay, where one more step is expected.
 */
using Engine;

namespace Desktop.Tests;

/// <summary>The loop makes the surface's calls in the order the surface's contract numbers, around the game's frame.</summary>
public sealed class HostSurfaceOrderTests
{
    private static readonly string[] LiveFrame =
        { "WaitForFrame", "ReadyInput", "Update", "ClearInputEdges", "ShowFrame", "SaveScreenshots" };

    /// <summary>
    /// Differs from the live frame only in HandleHostKeys, which comes after the input is ready and
    /// before the update.
    /// </summary>
    private static readonly string[] ReplayedFrame =
        { "WaitForFrame", "ReadyInput", "HandleHostKeys", "Update", "ClearInputEdges", "ShowFrame", "SaveScreenshots" };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachFrameRunsTheNumberedStepsInOrder(bool replayed)
    {
        var calls = new List<string>();
        var surface = new RecordingSurface(calls);
        var folder = Directory.CreateTempSubdirectory("surface-order-").FullName;
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(new ListLogSink()), PersistentDataPath = folder, RethrowExceptions = true });
        InputEchoDemo.Register(runtime);
        runtime.StartScene(0);
        // The probe's own list is swapped for the shared one before the loop starts; otherwise its
        // updates would be missing from the comparison.
        runtime.CreateObject("Probe").AddComponent<UpdateProbe>().Calls = calls;
        ReplayPlayer? replay = null;
        if (replayed)
        {
            var script = ReplayParser.Parse("frame 1 down 1 1\n", "test", out var error) ?? throw new InvalidOperationException(error);
            replay = new ReplayPlayer(script);
        }

        try
        {
            GameLoop.Run(runtime, surface, NoPainter.Instance, new LoopSettings { FrameLimit = 2, FixedDeltaTime = 1f / 60f, Replay = replay });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        var frame = replayed ? ReplayedFrame : LiveFrame;
        // Two frames also prove that the order repeats: 12 entries live, 14 replayed, with nothing
        // extra between or after them.
        Assert.Equal(frame.Concat(frame), calls);
    }

    private sealed class UpdateProbe : Behaviour
    {
        public List<string> Calls { get; set; } = new();

        protected override void Update() => Calls.Add("Update");
    }

    private sealed class RecordingSurface(List<string> calls) : IHostSurface
    {
        public InputSnapshot LiveInput { get; } = new();

        /// <summary>
        /// Never asks to close, so the run lasts until the frame limit of 2.
        /// </summary>
        public bool CloseRequested => false;

        public int FramesShown { get; private set; }

        public float WaitForFrame()
        {
            calls.Add(nameof(WaitForFrame));
            return 1f / 60f;
        }

        public void ReadyInput() => calls.Add(nameof(ReadyInput));

        public void HandleHostKeys(InputSnapshot frameInput) => calls.Add(nameof(HandleHostKeys));

        public void ClearInputEdges() => calls.Add(nameof(ClearInputEdges));

        public void ShowFrame(IScreenPainter painter)
        {
            calls.Add(nameof(ShowFrame));
            FramesShown++;
        }

        public void SaveScreenshots() => calls.Add(nameof(SaveScreenshots));
    }
}
