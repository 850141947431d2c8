/*
 * Checks that TexturePixels.Of stores an image followed by its halved levels in one byte array,
 * and how a smaller texel gets its colour. Colours are weighted by alpha, so the 2 x 2 images here
 * are chosen to cover opaque, mixed and wholly transparent blocks.
 */
namespace Desktop.Tests.Rendering;

public class TexturePixelsTests
{
    /// <summary>
    /// 5 x 3 gives 15, 2 and 1 texels, or 60 + 8 + 4 bytes. A count of -1 leaves the check to the
    /// sum worked out in the loop.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 20)]
    [InlineData(5, 3, 3, 60 + 8 + 4)]
    [InlineData(640, 1, 10, -1)]
    [InlineData(1, 1100, 11, -1)]
    public void TheChainHalvesDownToOneTexel(int width, int height, int levels, int bytes)
    {
        var pixels = TexturePixels.Of(new RasterImage(width, height, new byte[width * height * 4]));

        Assert.Equal(levels, pixels.Levels);
        Assert.Equal(levels, TexturePixels.LevelCount(width, height));
        var expected = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * 4;
        Assert.Equal(expected, pixels.Chain.Length);
        if (bytes >= 0) Assert.Equal(bytes, pixels.Chain.Length);
    }

    [Fact]
    public void TheFullSizeLevelIsTheImageAndASmallerOneAveragesTheTexelsUnderIt()
    {
        var rgba = new byte[]
        {
            200, 0, 0, 255,   0, 200, 0, 255,
            0, 0, 200, 255,   100, 100, 100, 255,
        };
        var pixels = TexturePixels.Of(new RasterImage(2, 2, rgba));

        Assert.Equal(rgba, pixels.Chain[..16]);
        // Red is (200 + 0 + 0 + 100) / 4 = 75, and green and blue come to the same.
        Assert.Equal(new byte[] { 75, 75, 75, 255 }, pixels.Chain[16..]);
    }

    [Fact]
    public void TransparentTexelsDoNotTintTheColourOfAnEdge()
    {
        // A red texel beside three transparent black ones: the smaller level is red at a quarter of the alpha, not a
        // dark red, so a sprite's outline does not darken as it shrinks.
        var rgba = new byte[]
        {
            220, 40, 30, 255,   0, 0, 0, 0,
            0, 0, 0, 0,         0, 0, 0, 0,
        };
        var pixels = TexturePixels.Of(new RasterImage(2, 2, rgba));

        // Alpha is 255 / 4 = 63.75, rounded to 64. A plain mean would have cut red to 55.
        Assert.Equal(new byte[] { 220, 40, 30, 64 }, pixels.Chain[16..]);
    }

    [Fact]
    public void AWhollyTransparentBlockKeepsTheColourBledIntoIt()
    {
        var rgba = new byte[]
        {
            80, 120, 160, 0,   80, 120, 160, 0,
            80, 120, 160, 0,   80, 120, 160, 0,
        };
        var pixels = TexturePixels.Of(new RasterImage(2, 2, rgba));

        // The alpha weights sum to zero here, so a weighted mean has nothing to divide by, yet the
        // colour must survive.
        Assert.Equal(new byte[] { 80, 120, 160, 0 }, pixels.Chain[16..]);
    }
}
