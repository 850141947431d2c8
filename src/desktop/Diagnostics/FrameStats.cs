using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>
/// Times every frame of a run by phase (update, physics, drawing, present), counts its allocations, collections,
/// scene objects and vertices, keeps the last few hundred frames for the live graph, and sums the run up at the
/// end. The frame loop, the drawing and the runtime (as its phase sink) report the boundaries; nothing here
/// allocates per frame.
/// </summary>
internal sealed class FrameStats : IFramePhaseSink
{
    /// <summary>The frame budget at 60 frames a second.</summary>
    public const float BudgetMs = 1000f / 60f;

    /// <summary>Frames after the start or a scene load that still count as settling in, not as steady play.</summary>
    public const int SettlingFrames = 60;

    private static readonly double MsPerTick = 1000.0 / Stopwatch.Frequency;

    private readonly FrameRecord[] recent;
    private readonly FrameStatsFile? file;
    private readonly DateTime processStart;
    private readonly TimeHistogram update = new();
    private readonly TimeHistogram physics = new();
    private readonly TimeHistogram draw = new();
    private readonly TimeHistogram present = new();
    private readonly TimeHistogram work = new();
    // The first loads' times are kept for the summary; later ones are counted (a soak run may load for hours).
    private readonly List<float> loads = new(64);
    private int loadCount;
    private FrameRecord current;
    private long frameStart;
    private long physicsStart;
    private long loadStart;
    private long drawStart;
    private long drawEnd;
    private double loadMsPending;
    private long lastAllocated;
    private int lastCollections;
    private readonly int gen1AtStart;
    private readonly int gen2AtStart;
    private int lastLoadFrame;
    private int frames;
    private int recentNext;
    private int recentCount;
    private int overBudget;
    private int steadyFrames;
    private int steadyAllocating;
    private long steadyBytes;
    private bool inFrame;
    private int collectionsInRun;

    /// <summary>A recorder that keeps the last <paramref name="recentFrames"/> frames and writes every frame to <paramref name="file"/> when one is given.</summary>
    public FrameStats(FrameStatsFile? file, int recentFrames = 360)
    {
        this.file = file;
        recent = new FrameRecord[recentFrames];
        using (var process = Process.GetCurrentProcess()) processStart = process.StartTime.ToUniversalTime();
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        lastCollections = GC.CollectionCount(0);
        gen1AtStart = GC.CollectionCount(1);
        gen2AtStart = GC.CollectionCount(2);
    }

    /// <summary>Frames recorded so far.</summary>
    public int Frames => frames;

    /// <summary>How many frames <see cref="Recent"/> keeps at most.</summary>
    public int RecentCapacity => recent.Length;

    /// <summary>How many of the last frames <see cref="Recent"/> can give.</summary>
    public int RecentCount => recentCount;

    /// <summary>Counts the scene's objects each frame; off, the column stays at its last count (the walk is the one cost worth sparing).</summary>
    public bool CountObjects { get; set; }

    /// <summary>Milliseconds from the process start to the end of the first frame shown, once it has been.</summary>
    public double? FirstFrameMs { get; private set; }

    /// <summary>The scene loads' milliseconds, in order (the one before the first frame first), the first 64 of them.</summary>
    public IReadOnlyList<float> Loads => loads;

    /// <summary>A frame of the last few: 0 is the frame that ended last.</summary>
    public ref readonly FrameRecord Recent(int ago) => ref recent[(recentNext - 1 - ago + recent.Length * 2) % recent.Length];

    /// <summary>The frame's work begins (after its input was gathered).</summary>
    public void FrameBegan()
    {
        current = default;
        current.Frame = frames + 1;
        current.LoadMs = (float)loadMsPending;
        loadMsPending = 0;
        drawStart = drawEnd = 0;
        inFrame = true;
        frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>The runtime's frame is done.</summary>
    public void UpdateEnded() => current.UpdateMs = Since(frameStart);

    /// <inheritdoc />
    public void PhysicsBegan() => physicsStart = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public void PhysicsEnded() => current.PhysicsMs += Since(physicsStart);

    /// <inheritdoc />
    public void SceneLoadBegan() => loadStart = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public void SceneLoadEnded()
    {
        var ms = Since(loadStart);
        loadCount++;
        if (loads.Count < loads.Capacity) loads.Add(ms);
        lastLoadFrame = inFrame ? frames + 1 : frames;
        if (inFrame) current.LoadMs += ms;
        else loadMsPending += ms;
    }

    /// <summary>The frame's drawing begins.</summary>
    public void DrawBegan() => drawStart = Stopwatch.GetTimestamp();

    /// <summary>The frame's drawing is handed to the GPU, with the vertices it drew.</summary>
    public void DrawEnded(int vertices)
    {
        drawEnd = Stopwatch.GetTimestamp();
        current.DrawMs = (float)((drawEnd - drawStart) * MsPerTick);
        current.Vertices = vertices;
    }

    /// <summary>The frame is shown: its figures are complete.</summary>
    public void FrameEnded(Runtime runtime)
    {
        var end = Stopwatch.GetTimestamp();
        var presentFrom = drawEnd != 0 ? drawEnd : frameStart + (long)(current.UpdateMs / MsPerTick);
        current.PresentMs = (float)(Math.Max(0, end - presentFrom) * MsPerTick);
        inFrame = false;

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        current.Bytes = allocated - lastAllocated;
        lastAllocated = allocated;
        var collections = GC.CollectionCount(0);
        current.Collections = collections - lastCollections;
        lastCollections = collections;
        current.LiveObjects = CountObjects ? CountLiveObjects(runtime) : recentCount > 0 ? Recent(0).LiveObjects : 0;

        frames++;
        if (frames == 1) FirstFrameMs = (DateTime.UtcNow - processStart).TotalMilliseconds;
        Summarise(in current);
        recent[recentNext] = current;
        recentNext = (recentNext + 1) % recent.Length;
        if (recentCount < recent.Length) recentCount++;
        file?.Add(in current);
        // Leave out the statistics' own work: the next frame's clock starts when it begins.
    }

    /// <summary>The run's summary, one line each: percentiles of every phase, frames over budget, steady bytes, loads, first frame.</summary>
    public List<string> Summary()
    {
        var lines = new List<string>
        {
            $"frame statistics: {frames} frames, {steadyFrames} steady (from {SettlingFrames} frames after the start or a scene load)",
            "phase        p50 ms    p99 ms    max ms",
            Row("update", update),
            Row("physics", physics),
            Row("draw", draw),
            Row("present", present),
            Row("frame", work),
            $"frames over {BudgetMs:F1} ms: {overBudget} (update + draw + present)",
            $"bytes per steady frame: {(steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames):F1}; steady frames that allocate: {steadyAllocating} of {steadyFrames}",
            $"collections during frames: {collectionsInRun} (of them gen1 {GC.CollectionCount(1) - gen1AtStart}, gen2 {GC.CollectionCount(2) - gen2AtStart} since the start)",
            loadCount == 0 ? "scene loads: none" : $"scene loads: {loadCount}, ms: {string.Join(" ", loads.Select(l => l.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)))}{(loadCount > loads.Count ? " ..." : "")}",
            FirstFrameMs is { } first ? $"first frame: {first:F0} ms after the process started" : "first frame: none shown",
        };
        return lines;
    }

    private void Summarise(in FrameRecord f)
    {
        update.Add(f.UpdateMs);
        physics.Add(f.PhysicsMs);
        draw.Add(f.DrawMs);
        present.Add(f.PresentMs);
        work.Add(f.WorkMs);
        collectionsInRun += f.Collections;
        if (f.WorkMs > BudgetMs) overBudget++;
        if (f.Frame <= SettlingFrames || f.Frame - lastLoadFrame <= SettlingFrames || f.LoadMs > 0f) return;
        steadyFrames++;
        steadyBytes += f.Bytes;
        if (f.Bytes > 0) steadyAllocating++;
    }

    private static string Row(string name, TimeHistogram h) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name,-10}{h.Percentile(0.5),10:F2}{h.Percentile(0.99),10:F2}{h.Max,10:F2}");

    private static float Since(long start) => (float)((Stopwatch.GetTimestamp() - start) * MsPerTick);

    private static int CountLiveObjects(Runtime runtime)
    {
        var roots = runtime.RootObjects;
        var count = 0;
        for (var i = 0; i < roots.Count; i++) count += Count(roots[i].Transform);
        return count;
    }

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
