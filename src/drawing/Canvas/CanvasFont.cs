using Raylib_cs;

namespace Desktop;

/// <summary>
/// One face of the interface's text: the system's sans file loaded with raylib at 96 px (Latin-1 and common
/// punctuation), filtered between mipmap levels so small sizes stay smooth; raylib's built-in font when the
/// file is missing or unreadable. Glyph advances are looked up without allocating. A face made from glyphs rasterised
/// beforehand measures text at once and uploads its atlas only when first drawn (or by <see cref="UploadAtlas"/>): each
/// atlas costs several milliseconds of software GL's copying, which a first frame that draws no text with it need not wait for.
/// </summary>
internal sealed class CanvasFont : IDisposable
{
    /// <summary>The pixel size glyphs are rasterised at.</summary>
    public const int BaseSize = 96;

    private const int DirectLookup = 0x3000;
    private static readonly int[] Extras =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x25B6, 0x266A,
    ];

    private readonly int[] glyphIndex = new int[DirectLookup];
    private readonly bool owned;
    private Font font;
    // The atlas still to upload; null once the font has its texture.
    private FontPixels? atlas;

    private CanvasFont(Font font, bool owned, string? path, FontPixels? atlas = null)
    {
        this.font = font;
        this.owned = owned;
        Path = path;
        this.atlas = atlas;
        Array.Fill(glyphIndex, -1);
    }

    /// <summary>The raylib font; its texture is made by <see cref="UploadAtlas"/>, which drawing must call first.</summary>
    public Font Font => font;

    /// <summary>True while the atlas waits for its upload.</summary>
    public bool AtlasWaiting => atlas is not null;

    /// <summary>The file it came from; null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>True when raylib's built-in font stands in for a missing file.</summary>
    public bool IsFallback => !owned;

    /// <summary>The codepoints loaded: printable ASCII, printable Latin-1 and a few common symbols.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(Extras);
        return list.ToArray();
    }

    /// <summary>Loads a font file (the window must exist), or the built-in font when <paramref name="path"/> is null or unusable.</summary>
    public static CanvasFont Load(string? path) => Load(path, null);

    /// <summary>
    /// Rasterises a font file's glyphs (no window needed, so a worker may do it): hand the result to
    /// <see cref="Load(string?, FontPixels?)"/>. Null when the path is null or not a file this can read.
    /// </summary>
    public static FontPixels? Rasterise(string? path) =>
        path is not null && FontPixels.Handles(path) ? FontPixels.Rasterise(path, BaseSize, Codepoints()) : null;

    /// <summary>Loads a font file (the window must exist) from glyphs rasterised beforehand when given, or the built-in font when unusable.</summary>
    public static CanvasFont Load(string? path, FontPixels? pixels)
    {
        var made = LoadDeferred(path, pixels);
        made.UploadAtlas();
        return made;
    }

    /// <summary>
    /// As <see cref="Load(string?, FontPixels?)"/>, but glyphs rasterised beforehand keep their atlas off the GL until
    /// <see cref="UploadAtlas"/> (needs no window until then).
    /// </summary>
    public static CanvasFont LoadDeferred(string? path, FontPixels? pixels)
    {
        if (path is not null)
        {
            if (pixels is not null) return new CanvasFont(pixels.TakeFont(BaseSize), true, path, pixels);
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                // LoadFontEx's atlas gets its mipmaps here.
                if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
                return new CanvasFont(font, true, path);
            }
        }
        return new CanvasFont(Raylib.GetFontDefault(), false, null);
    }

    /// <summary>
    /// Uploads the atlas if it still waits (on the main thread, with the window open): it comes with its mipmaps, filtered
    /// between them so small sizes stay smooth. True when this call uploaded it.
    /// </summary>
    public bool UploadAtlas()
    {
        if (atlas is not { } waiting) return false;
        atlas = null;
        font.Texture = waiting.UploadAtlas();
        // A failed upload leaves texture 0: the glyphs then draw blank rather than crash the frame.
        if (font.Texture.Id != 0) Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return true;
    }

    /// <summary>The size raylib rasterised the glyphs at (10 for the built-in font).</summary>
    public int FontBaseSize => Font.BaseSize > 0 ? Font.BaseSize : BaseSize;

    /// <summary>The glyph index of a codepoint (the fallback glyph when the font lacks it).</summary>
    public int IndexOf(int codepoint)
    {
        if (codepoint is >= 0 and < DirectLookup)
        {
            var cached = glyphIndex[codepoint];
            if (cached >= 0) return cached;
            return glyphIndex[codepoint] = Raylib.GetGlyphIndex(Font, codepoint);
        }
        return Raylib.GetGlyphIndex(Font, codepoint);
    }

    /// <summary>The advance of a glyph at the base size, in pixels.</summary>
    public unsafe float Advance(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }

    /// <summary>The advance width of a run of text at a pixel size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var total = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            total += Advance(IndexOf(NextCodepoint(text, ref i)));
        }
        return total * size / FontBaseSize;
    }

    /// <summary>The codepoint at a position, stepping over the low half of a surrogate pair.</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (owned && Raylib.IsWindowReady()) Raylib.UnloadFont(Font);
    }
}
