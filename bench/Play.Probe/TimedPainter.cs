using System.Diagnostics;
using Raylib_cs;

namespace Desktop;

/// <summary>Times a painter's drawing, the flush of rlgl's batch included, so the figure holds the vertex work too.</summary>
internal sealed class TimedPainter : IScreenPainter
{
    private readonly IScreenPainter inner;
    private readonly Stopwatch clock;

    public TimedPainter(IScreenPainter inner, Stopwatch clock)
    {
        this.inner = inner;
        this.clock = clock;
    }

    public double DrawMs { get; private set; }

    public void Reset() => DrawMs = 0;

    public void Prepare()
    {
        var start = clock.Elapsed.TotalMilliseconds;
        inner.Prepare();
        DrawMs += clock.Elapsed.TotalMilliseconds - start;
    }

    public void Draw()
    {
        var start = clock.Elapsed.TotalMilliseconds;
        inner.Draw();
        Rlgl.DrawRenderBatchActive();
        DrawMs += clock.Elapsed.TotalMilliseconds - start;
    }
}
