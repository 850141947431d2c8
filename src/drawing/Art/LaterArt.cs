using Engine;

namespace Desktop;

/// <summary>
/// Art a scene may show later (hidden panels and popups, the templates it clones), rasterised on a thread of its own while
/// the window opens and the first frame is made, as <see cref="TextureCache.PrepareAhead(IReadOnlyList{ValueTuple{VectorDrawing, float}}, float, SystemFonts)"/>
/// does: none of it must hold up that frame, so it takes few processors.
/// </summary>
internal static class LaterArt
{
    // It shares the processors with the window opening and the first frame: two of them at most.
    private const int Workers = 2;

    /// <summary>Starts rasterising <paramref name="wanted"/>; the task gives the pictures for <see cref="TextureCache.Adopt"/>.</summary>
    public static Task<PreparedArt> Start(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted, float scale, SystemFonts fonts)
    {
        var done = new TaskCompletionSource<PreparedArt>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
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
