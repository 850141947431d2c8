namespace Desktop;

/// <summary>
/// The game screen's fonts, looked up and rasterised on workers from the process start, while the window opens: the
/// art's typefaces (fontconfig, SkiaSharp's native library) and the interface's glyphs. None of it needs the window.
/// </summary>
internal sealed class ScreenFonts : IDisposable
{
    private ScreenFonts(Task<SystemFonts> art, Task<CanvasRenderer.PendingFonts> canvas)
    {
        Art = art;
        Canvas = canvas;
    }

    /// <summary>The art's typefaces, for the texture cache.</summary>
    public Task<SystemFonts> Art { get; }

    /// <summary>The interface's fonts without their textures, for the canvas renderer to upload as its frames first draw them.</summary>
    public Task<CanvasRenderer.PendingFonts> Canvas { get; }

    /// <summary>Starts both on workers.</summary>
    public static ScreenFonts Start() => new(Task.Run(SystemFonts.LoadBoth), CanvasRenderer.StartFontWork());

    /// <summary>Frees the art's typefaces, once the screen that used them is gone.</summary>
    public void Dispose()
    {
        // A run that ended before its screen (no window, the launcher closed) leaves them to the process's end.
        if (Art.IsCompletedSuccessfully) Art.Result.Dispose();
    }
}
