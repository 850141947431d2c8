using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>The surface of a run without a window: frames as fast as they come, no input, no drawing.</summary>
internal sealed class HeadlessHost : IHostSurface
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan last;

    /// <inheritdoc />
    public InputSnapshot LiveInput { get; } = new();

    /// <inheritdoc />
    public bool CloseRequested => false;

    /// <inheritdoc />
    public int FramesShown { get; private set; }

    /// <inheritdoc />
    public float WaitForFrame()
    {
        var now = clock.Elapsed;
        var dt = (float)(now - last).TotalSeconds;
        last = now;
        return dt;
    }

    /// <inheritdoc />
    public void ReadyInput() { }

    /// <inheritdoc />
    public void ClearInputEdges() => LiveInput.ClearEdges();

    /// <inheritdoc />
    public void ShowFrame(IScreenPainter painter) => FramesShown++;
}
