using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Services;

/// <summary>
/// The overlay's font: the system's sans font found through fontconfig, else raylib's built-in one. Loaded on first use,
/// inside the window, from glyphs rasterised ahead on a worker when <see cref="PrepareAhead"/> was called.
/// </summary>
internal sealed class OverlayFont : IDisposable
{
    private const int LoadSize = 64;
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
    ];

    private Font font;
    private bool loaded;
    private bool owned;
    private Task<(string Path, FontPixels Pixels)?>? ahead;

    /// <summary>
    /// Finds the font file and rasterises its glyphs on a worker (neither needs the window), so that the first use, often
    /// the first frame's banner, only uploads them.
    /// </summary>
    public void PrepareAhead() => ahead ??= Task.Run(RasteriseFirstReadable);

    /// <summary>Loads the font once the worker has its glyphs, not waiting for it; true once the font is loaded.</summary>
    public bool LoadIfReady()
    {
        if (!loaded && ahead is { IsCompleted: true }) Load();
        return loaded;
    }

    /// <summary>The font to draw with.</summary>
    public Font Font
    {
        get
        {
            if (!loaded) Load();
            return font;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (owned) UnloadFont(font);
        owned = false;
    }

    private void Load()
    {
        loaded = true;
        if (ahead?.GetAwaiter().GetResult() is { } made)
        {
            var uploaded = made.Pixels.Upload(LoadSize);
            if (IsFontValid(uploaded) && Use(uploaded)) return;
        }
        foreach (var path in Candidates())
        {
            if (!File.Exists(path)) continue;
            var candidate = LoadFontEx(path, LoadSize, null!, 0);
            if (IsFontValid(candidate) && Use(candidate)) return;
        }
        font = GetFontDefault();
    }

    private bool Use(Font candidate)
    {
        SetTextureFilter(candidate.Texture, TextureFilter.Bilinear);
        font = candidate;
        owned = true;
        return true;
    }

    // The glyphs LoadFontEx would make of the first candidate it can read (printable ASCII, no mipmaps: with them raylib's
    // bilinear filter would sample a smaller level), made without the window.
    private static (string Path, FontPixels Pixels)? RasteriseFirstReadable()
    {
        var ascii = Enumerable.Range(32, 95).ToArray();
        foreach (var path in Candidates())
        {
            if (!File.Exists(path) || !FontPixels.Handles(path)) continue;
            if (FontPixels.Rasterise(path, LoadSize, ascii, mipmaps: false) is { } pixels) return (path, pixels);
        }
        return null;
    }

    private static IEnumerable<string> Candidates()
    {
        // raylib loads TrueType and OpenType files only; anything else fontconfig names is passed over.
        var matched = SystemFonts.FindFile("sans:bold");
        if (matched is not null && (matched.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || matched.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))) yield return matched;
        foreach (var path in KnownPaths) yield return path;
    }
}
