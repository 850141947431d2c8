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
        Assert.Equal((width, height), (atlas.Width, atlas.Height));
        for (var i = 0; i < width * height; i++)
        {
            if (whole[2 * i] != 255 || whole[2 * i + 1] != atlas.Pixels[i]) Assert.Fail($"texel ({i % width}, {i / width}) differs");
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
