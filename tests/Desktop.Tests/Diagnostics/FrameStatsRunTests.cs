using System.Globalization;
using System.Numerics;
using Engine;

namespace Desktop.Tests.Diagnostics;

/// <summary>The frame statistics of whole headless runs through the frame loop, read back from the file they write.</summary>
public class FrameStatsRunTests
{
    private const int AllocatingFrame = 100;
    private const int ReloadFrame = 150;
    private const int SlowFrame = 230;

    [Fact]
    public void EachFrameGetsALineWithItsPhasesBytesLoadsAndObjects()
    {
        var (lines, stats) = Run(frames: 300);
        Assert.Equal(FrameStatsFile.Header, lines[0]);
        var frames = lines.Where(l => !l.StartsWith('#')).Select(l => l.Split(' ').Select(Number).ToArray()).ToArray();
        Assert.Equal(300, frames.Length);
        Assert.All(frames, f => Assert.Equal(10, f.Length));
        Assert.Equal(Enumerable.Range(1, 300).Select(i => (double)i), frames.Select(f => f[0]));

        // The allocation lands in its own frame, and only there once the scene has settled.
        Assert.True(frames[AllocatingFrame - 1][5] >= 100_000);
        Assert.All(frames.Skip(FrameStats.SettlingFrames).Where(f => f[0] != AllocatingFrame && Math.Abs(f[0] - ReloadFrame) > 2), f => Assert.Equal(0, f[5]));

        // The load before the first frame counts in the first; the one asked for in frame 150 in that frame.
        Assert.True(frames[0][9] > 0);
        Assert.True(frames[ReloadFrame - 1][9] > 0);
        Assert.Equal(2, frames.Count(f => f[9] > 0));
        Assert.True(frames[ReloadFrame - 1][1] >= frames[ReloadFrame - 1][9], "a load is part of the frame's update");

        // Physics runs every frame of a 60 Hz game at 50 steps a second, inside the update.
        Assert.All(frames, f => Assert.True(f[2] <= f[1]));
        Assert.True(frames.Count(f => f[2] > 0) > 200);

        // The camera, the box and the allocator: three objects, counted again after the reload.
        Assert.All(frames, f => Assert.Equal(3, f[7]));
        Assert.True(frames[SlowFrame - 1][1] >= 20);
        Assert.Equal(2, stats.Loads.Count);
    }

    [Fact]
    public void TheSummaryCountsSlowFramesAndTheBytesOfSteadyFramesOnly()
    {
        var (lines, _) = Run(frames: 300);
        var summary = lines.Where(l => l.StartsWith("# ", StringComparison.Ordinal)).Select(l => l[2..]).ToArray();
        Assert.Contains(summary, l => l.StartsWith("frame statistics: 300 frames", StringComparison.Ordinal));
        Assert.Contains(summary, l => l.StartsWith("frames over 16.7 ms: ", StringComparison.Ordinal) && int.Parse(l.Split(' ')[4], CultureInfo.InvariantCulture) >= 1);
        // Steady: past the first 60 frames and 60 frames after the reload; of those only the allocating frame allocates.
        var steady = 300 - FrameStats.SettlingFrames - (FrameStats.SettlingFrames + 1);
        var bytes = summary.Single(l => l.StartsWith("bytes per steady frame: ", StringComparison.Ordinal));
        Assert.EndsWith($"steady frames that allocate: 1 of {steady}", bytes);
        Assert.Contains(summary, l => l.StartsWith("scene loads: 2, ms: ", StringComparison.Ordinal));
        Assert.Contains(summary, l => l.StartsWith("update ", StringComparison.Ordinal));
    }

    [Fact]
    public void FramesBeyondOneBlockAreAllWrittenInOrder()
    {
        using var stream = new MemoryStream();
        var file = FrameStatsFile.Over(stream);
        const int count = 40_000;
        for (var i = 1; i <= count; i++) file.Add(new FrameRecord { Frame = i, UpdateMs = i * 0.001f, Bytes = i });
        file.Finish(new[] { "done" });
        var lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(count + 2, lines.Length);
        Assert.Equal("# done", lines[^1]);
        Assert.Equal($"{count} 40.000 0.000 0.000 0.000 {count} 0 0 0 0.000", lines[^2]);
        Assert.Equal(Enumerable.Range(1, count).Select(i => i.ToString(CultureInfo.InvariantCulture)), lines[1..^1].Select(l => l.Split(' ')[0]));
    }

    private static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    // The scene is scripted with a fixed step, so whatever its own code allocates comes back in every run. With other
    // tests running in parallel, a few kilobytes are now and then counted against the test's thread at a random moment
    // that no code of the loop allocated in (seen inside a lone Thread.Sleep, on a thread of its own too, in frames
    // without a collection; never with this class alone): such a run is measured again, at most twice.
    private const int Attempts = 3;

    private static (string[] Lines, FrameStats Stats) Run(int frames)
    {
        var run = RunOnce(frames);
        for (var attempt = 1; attempt < Attempts && !OnlyTheAllocatingFrameAllocates(run.Lines); attempt++) run = RunOnce(frames);
        return run;
    }

    private static bool OnlyTheAllocatingFrameAllocates(string[] lines) =>
        lines.Where(l => !l.StartsWith('#')).Select(l => l.Split(' ')).All(f =>
        {
            var frame = int.Parse(f[0], CultureInfo.InvariantCulture);
            var settling = frame <= FrameStats.SettlingFrames || (frame >= ReloadFrame && frame <= ReloadFrame + FrameStats.SettlingFrames);
            return settling || frame == AllocatingFrame || f[5] == "0";
        });

    private static (string[] Lines, FrameStats Stats) RunOnce(int frames)
    {
        using var stream = new NonClosingStream();
        var file = FrameStatsFile.Over(stream);
        var stats = new FrameStats(file) { CountObjects = true };
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, RethrowExceptions = true, PersistentDataPath = Path.GetTempPath() });
        var loads = 0;
        runtime.Scenes.Add(0, "Stats", rt =>
        {
            loads++;
            rt.CreateObject("Main Camera").AddComponent<Camera>();
            var box = rt.CreateObject("Box");
            box.AddComponent<Rigidbody2D>();
            box.AddComponent<BoxCollider2D>();
            var driver = rt.CreateObject("Driver").AddComponent<FrameDriver>();
            driver.Reload = loads == 1;
        });
        runtime.Phases = stats;
        runtime.StartScene(0);
        GameLoop.Run(runtime, new HeadlessHost(), NoPainter.Instance, new LoopSettings { FrameLimit = frames, FixedDeltaTime = 1f / 60f, Stats = stats });
        file.Finish(stats.Summary());
        var text = System.Text.Encoding.UTF8.GetString(stream.ToArray());
        return (text.Split('\n', StringSplitOptions.RemoveEmptyEntries), stats);
    }

    private sealed class FrameDriver : Behaviour
    {
        public bool Reload;
        private int frame;
        private object? kept;

        protected override void Update()
        {
            frame++;
            var absolute = Reload ? frame : frame + ReloadFrame;
            if (absolute == AllocatingFrame) kept = new byte[100_000];
            if (Reload && absolute == ReloadFrame) Runtime.LoadScene(0);
            if (absolute == SlowFrame) Thread.Sleep(20);
            GC.KeepAlive(kept);
        }
    }

    // The file closes its stream at the end; the test still reads what it wrote.
    private sealed class NonClosingStream : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
        }
    }
}
