using Engine;

namespace Desktop;

/// <summary>
/// Art a scene may show later (hidden panels and popups, the templates it clones), rasterised on a thread of its own while
/// the window opens and the first frame is made, as <see cref="TextureCache.PrepareAhead(IReadOnlyList{ValueTuple{VectorDrawing, float}}, float, SystemFonts)"/>
/// does: none of it must hold up that frame, nor the software renderer's threads in the frames after it, so it takes one
/// processor, as the texture cache's own worker does.
/// </summary>
internal static class LaterArt
{
    // It shares the processors with the window opening, the first frames and the software renderer's threads.
    private const int Workers = 1;

    /// <summary>
    /// Starts rasterising <paramref name="wanted"/> on a thread of its own, with typefaces of its own (so that a run that
    /// ends meanwhile frees none under it); the task gives the pictures for <see cref="TextureCache.Adopt"/>.
    /// </summary>
    public static Task<PreparedArt> Start(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted, float scale)
    {
        var done = new TaskCompletionSource<PreparedArt>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                using var fonts = SystemFonts.LoadBoth();
                done.SetResult(TextureCache.PrepareAhead(wanted, scale, fonts, Workers));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = "art for later" };
        thread.Start();
        return done.Task;
    }
}
