using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Services;

/// <summary>The overlay's font: the system's sans font found through fontconfig, else raylib's built-in one. Loaded on first use, inside the window.</summary>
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
        foreach (var path in Candidates())
        {
            if (!File.Exists(path)) continue;
            var candidate = LoadFontEx(path, LoadSize, null!, 0);
            if (!IsFontValid(candidate)) continue;
            SetTextureFilter(candidate.Texture, TextureFilter.Bilinear);
            font = candidate;
            owned = true;
            return;
        }
        font = GetFontDefault();
    }

    private static IEnumerable<string> Candidates()
    {
        // raylib loads TrueType and OpenType files only; anything else fontconfig names is passed over.
        var matched = SystemFonts.FindFile("sans:bold");
        if (matched is not null && (matched.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || matched.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))) yield return matched;
        foreach (var path in KnownPaths) yield return path;
    }
}
