using Raylib_cs;

namespace Desktop;

/// <summary>
/// Times a painter's drawing for the frame statistics, up to the moment its batch is handed to the GPU, then
/// draws the F3 view on top (outside the timed part, so the view never weighs on the figures it shows).
/// </summary>
internal sealed class MeasuredPainter(IScreenPainter painter, FrameStats stats, FrameStatsView view) : IScreenPainter
{
    /// <inheritdoc />
    public void Prepare()
    {
        stats.DrawBegan();
        painter.Prepare();
    }

    /// <inheritdoc />
    public void Draw()
    {
        painter.Draw();
        Rlgl.DrawRenderBatchActive();
        stats.DrawEnded(painter.VerticesDrawn);
        view.Draw();
    }

    /// <inheritdoc />
    public int VerticesDrawn => painter.VerticesDrawn;
}
