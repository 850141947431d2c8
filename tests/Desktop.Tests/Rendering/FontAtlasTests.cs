using Raylib_cs;

namespace Desktop.Tests.Rendering;

public unsafe class FontAtlasTests
{
    private const int Size = CanvasFont.BaseSize;

    // The interface's bold face, as the game screen finds it; the machines these run on have one.
    private static string BoldFace() =>
        SystemFonts.FindFile("sans-serif:bold") ?? throw new InvalidOperationException("no bold sans face found through fontconfig");

    [Fact]
    public void TheAtlasHoldsRaylibsOwnAtlasAlphaTexelForTexel()
    {
        var path = BoldFace();
        var codepoints = CanvasFont.Codepoints();
        var pixels = FontPixels.Rasterise(path, Size, codepoints)!;
        var (whole, width, height) = RaylibAtlas(path, codepoints);

        var atlas = pixels.Atlas;
        Assert.Equal(PixelFormat.UncompressedGrayscale, pixels.Format);
        Assert.Equal(1, atlas.Channels);
        Assert.Equal(width, atlas.Width);
        Assert.True(atlas.Height < height, $"the atlas keeps all {height} rows");
        for (var y = 0; y < atlas.Height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                if (whole[2 * i] != 255 || whole[2 * i + 1] != atlas.Pixels[i]) Assert.Fail($"texel ({x}, {y}) differs");
            }
        }
        // What is cut off holds no glyph: only raylib's white 3 x 3 square for drawing shapes with the font's texture, in the
        // bottom right-hand corner, which nothing here draws with.
        for (var i = atlas.Height * width; i < width * height; i++)
        {
            int x = i % width, y = i / width;
            var corner = x >= width - 3 && y >= height - 3;
            if (whole[2 * i + 1] != 0 && !corner) Assert.Fail($"the cut-off texel ({x}, {y}) holds a glyph's");
        }
    }

    [Fact]
    public void EveryLevelAGlyphIsDrawnFromHalvesTheOneAbove()
    {
        var atlas = FontPixels.Rasterise(BoldFace(), Size, CanvasFont.Codepoints())!.Atlas;

        // Down to the level of text 128 times smaller than the atlas's glyphs, far below any size the interface draws.
        for (var level = 1; level <= 7; level++)
        {
            Assert.Equal(atlas.Width, MipmapChain.LevelWidth(atlas.Width, level) << level);
            Assert.Equal(atlas.Height, MipmapChain.LevelWidth(atlas.Height, level) << level);
        }
    }

    [Fact]
    public void EveryGlyphHasEmptyRowsBelowItInTheAtlas()
    {
        var pixels = FontPixels.Rasterise(BoldFace(), Size, CanvasFont.Codepoints())!;
        var height = pixels.Atlas.Height;
        var font = pixels.TakeFont(Size);

        for (var i = 0; i < font.GlyphCount; i++)
        {
            var bottom = font.Recs[i].Y + font.Recs[i].Height + FontPixels.Padding;
            Assert.True(bottom + 64 <= height, $"glyph {i} ends at row {bottom} of {height}");
        }
    }

    // raylib's atlas of the same glyphs, as LoadFontEx makes it: gray and alpha, two bytes a texel.
    private static (byte[] Pixels, int Width, int Height) RaylibAtlas(string path, int[] codepoints)
    {
        var data = File.ReadAllBytes(path);
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, Size, points, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, Size, FontPixels.Padding, 0);
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
            var bytes = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2).ToArray();
            var result = (bytes, atlas.Width, atlas.Height);
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return result;
        }
    }
}
