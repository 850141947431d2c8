using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// The system's sans font found through fontconfig, loaded at 96 px with a bilinear filter so it stays
/// crisp when scaled; raylib's built-in font when there is none.
/// </summary>
internal sealed class SystemFont : IDisposable
{
    private readonly bool owned;

    private SystemFont(Font font, bool owned, string? path)
    {
        Font = font;
        this.owned = owned;
        Path = path;
    }

    /// <summary>The font to draw with.</summary>
    public Font Font { get; }

    /// <summary>The file it came from; null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>True when the built-in bitmap font stands in.</summary>
    public bool IsFallback => !owned;

    /// <summary>Loads the font at a path (after the window is open), falling back to the built-in font.</summary>
    public static SystemFont Load(string? path)
    {
        if (path is not null)
        {
            var font = LoadFontEx(path, 96, null!, 0);
            if (IsFontValid(font))
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new SystemFont(font, owned: true, path);
            }
        }
        return new SystemFont(GetFontDefault(), owned: false, null);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (owned) UnloadFont(Font);
    }
}
