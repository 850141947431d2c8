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

    /// <summary>The interface's fonts without their textures, for the canvas renderer to make.</summary>
    public Task<CanvasRenderer.PendingFonts> Canvas { get; }

    /// <summary>The interface's fonts once <see cref="UploadWhile"/> has made them, or null.</summary>
    public CanvasRenderer.LoadedFonts? Made { get; private set; }

    /// <summary>
    /// Makes the interface's fonts (once the window is open, on the main thread) and uploads their atlases, bold first (the
    /// first frames' titles and buttons draw in it), for as long as <paramref name="waiting"/> holds: a caller that would
    /// wait for the game meanwhile has them up for nothing, and one that would not leaves each to go up when a frame first
    /// draws it, or after the first frame. The game screen's renderer frees them.
    /// </summary>
    public void UploadWhile(Func<bool> waiting)
    {
        Made ??= CanvasRenderer.LoadFonts(Canvas.GetAwaiter().GetResult());
        if (waiting()) Made.Bold.UploadAtlas();
        if (waiting()) Made.Regular.UploadAtlas();
    }

    /// <summary>Starts both on workers.</summary>
    public static ScreenFonts Start() => new(Task.Run(SystemFonts.LoadBoth), CanvasRenderer.StartFontWork());

    /// <summary>Frees the art's typefaces, once the screen that used them is gone.</summary>
    public void Dispose()
    {
        // A run that ended before its screen (no window, the launcher closed) leaves them to the process's end.
        if (Art.IsCompletedSuccessfully) Art.Result.Dispose();
    }
}
