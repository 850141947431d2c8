using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>
/// The window without its 60-a-second cadence, timing each frame's parts: the game's update (the runtime's frame),
/// the drawing submitted for it (world, interface, overlay and the batch flush) and the present, with the bytes
/// the main thread allocated over the whole frame.
/// </summary>
internal sealed class ProbeSurface : IHostSurface
{
    private readonly WindowHost window;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Action<int>? beforeFrame;
    private long frameStartBytes;
    private long updateStartBytes;
    private double updateStart;
    private int frame;
    private TimedPainter? timed;

    public ProbeSurface(WindowHost window, int frames, Action<int>? beforeFrame)
    {
        this.window = window;
        this.beforeFrame = beforeFrame;
        Figures = new FrameFigures(frames);
    }

    public FrameFigures Figures { get; }

    public InputSnapshot LiveInput => window.LiveInput;

    public bool CloseRequested => window.CloseRequested;

    public int FramesShown => window.FramesShown;

    public float WaitForFrame()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (frame > 0) Figures.Bytes(now - frameStartBytes);
        frame++;
        beforeFrame?.Invoke(frame);
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
        return 1f / 60f;
    }

    public void ReadyInput()
    {
        window.ReadyInput();
        updateStart = clock.Elapsed.TotalMilliseconds;
        updateStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void ClearInputEdges()
    {
        Figures.Update(clock.Elapsed.TotalMilliseconds - updateStart, GC.GetAllocatedBytesForCurrentThread() - updateStartBytes);
        window.ClearInputEdges();
    }

    public void ShowFrame(IScreenPainter painter)
    {
        timed ??= new TimedPainter(painter, clock);
        timed.Reset();
        var start = clock.Elapsed.TotalMilliseconds;
        window.ShowFrame(timed);
        Figures.Draw(timed.DrawMs);
        Figures.Present(clock.Elapsed.TotalMilliseconds - start - timed.DrawMs);
    }

    public void HandleHostKeys(InputSnapshot frameInput) => window.HandleHostKeys(frameInput);

    public void SaveScreenshots() => window.SaveScreenshots();
}
