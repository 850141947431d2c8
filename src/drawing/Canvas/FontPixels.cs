using Raylib_cs;

namespace Desktop;

/// <summary>
/// A font file's glyphs rasterised and packed into an atlas image, as raylib's LoadFontEx does before its one step
/// that needs the window (the texture upload): that work can run on a worker while the main thread goes on.
/// </summary>
internal sealed unsafe class FontPixels
{
    // raylib's own padding round each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private readonly MipmapChain atlas;
    private readonly PixelFormat format;
    private readonly int count;

    private FontPixels(GlyphInfo* glyphs, Rectangle* recs, MipmapChain atlas, PixelFormat format, int count)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.format = format;
        this.count = count;
    }

    /// <summary>The atlas with its levels, as it goes up.</summary>
    internal MipmapChain Atlas => atlas;

    /// <summary>The atlas's format: raylib's grayscale one for an atlas of alpha alone (see <see cref="AlphaTexture"/>).</summary>
    internal PixelFormat Format => format;

    /// <summary>The padding raylib leaves round each glyph in the atlas.</summary>
    internal const int Padding = GlyphPadding;

    /// <summary>True for the files this path reads (TrueType and OpenType); others are left to LoadFontEx.</summary>
    public static bool Handles(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Rasterises the codepoints of a font file at a pixel size; null when the file cannot be read or holds no font. Needs
    /// no window. Without <paramref name="mipmaps"/> the atlas is uploaded as LoadFontEx uploads it, one level alone.
    /// </summary>
    public static FontPixels? Rasterise(string path, int size, int[] codepoints, bool mipmaps = true)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // Each glyph keeps its image cut from the atlas, as raylib does for drawing text into images.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            // The atlas's smaller levels are made here too, off the main thread; the texture then comes with them. Only its
            // alpha goes up, where that draws the same (see AlphaTexture). Its empty rows below the glyphs go up too: cut off,
            // the texture coordinates (fractions of the atlas's height) round differently and a few pixels of text come out
            // one step apart.
            var channels = Raylib.GetPixelDataSize(1, 1, atlas.Format);
            var texels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * channels);
            var format = atlas.Format;
            MipmapChain chain;
            if (format == PixelFormat.UncompressedGrayAlpha && AlphaTexture.Available && GrayIsFull(texels))
            {
                chain = MipmapChain.Build(AlphaOf(texels), atlas.Width, atlas.Height, 1, topOnly: !mipmaps);
                format = PixelFormat.UncompressedGrayscale;
            }
            else
            {
                chain = MipmapChain.Build(texels, atlas.Width, atlas.Height, channels, topOnly: !mipmaps);
            }
            Raylib.UnloadImage(atlas);
            return new FontPixels(glyphs, recs, chain, format, codepoints.Length);
        }
    }

    /// <summary>
    /// Gives the font without its texture (its glyphs and rectangles, which it then owns): enough to measure and lay out
    /// text. <see cref="UploadAtlas"/> makes the texture, once the font is first drawn.
    /// </summary>
    public Font TakeFont(int size)
    {
        if (glyphs == null) throw new InvalidOperationException("The font's glyphs were taken already.");
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Uploads the atlas with its mipmaps (on the main thread, with the window open) and gives the font, which then owns the glyphs.</summary>
    public Font Upload(int size)
    {
        var font = TakeFont(size);
        font.Texture = UploadAtlas();
        return font;
    }

    /// <summary>Uploads the atlas with its mipmaps (on the main thread, with the window open).</summary>
    public Texture2D UploadAtlas()
    {
        if (format != PixelFormat.UncompressedGrayscale) return atlas.Upload(format);
        var texture = AlphaTexture.Upload(atlas);
        return texture.Id != 0 ? texture : WithFullGray(atlas).Upload(PixelFormat.UncompressedGrayAlpha);
    }

    private static bool GrayIsFull(ReadOnlySpan<byte> grayAlpha)
    {
        for (var i = 0; i < grayAlpha.Length; i += 2)
        {
            if (grayAlpha[i] != 255) return false;
        }
        return true;
    }

    private static byte[] AlphaOf(ReadOnlySpan<byte> grayAlpha)
    {
        var alpha = new byte[grayAlpha.Length / 2];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = grayAlpha[2 * i + 1];
        return alpha;
    }

    // The gray-and-alpha chain of an alpha-only one, where its texture cannot be made: full gray, the same alpha.
    private static MipmapChain WithFullGray(MipmapChain alpha)
    {
        var pixels = new byte[alpha.Pixels.Length * 2];
        for (var i = 0; i < alpha.Pixels.Length; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = alpha.Pixels[i];
        }
        return MipmapChain.FromLevels(alpha.Width, alpha.Height, 2, alpha.Levels, pixels);
    }
}
