/*
 * Pins down how MipmapChain.Of turns an RGBA picture into one byte array that holds the full-size
 * level first and then each smaller one down to a single texel. Picture builds the input from a
 * function of x, y and channel, and Pixel reads a texel back out of a later level. The tests cover
 * the sizes and order of the levels first, then the filtering: even sides, odd sides and a flat
 * colour.
 */
namespace Desktop.Tests.Rendering;

public class MipmapChainTests
{
    private static RasterImage Picture(int width, int height, Func<int, int, int, byte> channel)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var c = 0; c < 4; c++) rgba[(y * width + x) * 4 + c] = channel(x, y, c);
            }
        }
        return new RasterImage(width, height, rgba);
    }

    // The pixel of a level, found by walking past the levels before it as the GL reads the chain.
    private static byte[] Pixel(MipmapChain chain, int level, int x, int y)
    {
        // The offset is in bytes: for a 4 x 2 chain, level 1 starts at 4 * 2 * 4 = 32. LevelWidth
        // takes a single side, so it serves for heights too.
        var offset = 0;
        for (var l = 0; l < level; l++) offset += MipmapChain.LevelWidth(chain.Width, l) * MipmapChain.LevelWidth(chain.Height, l) * 4;
        var start = offset + (y * MipmapChain.LevelWidth(chain.Width, level) + x) * 4;
        return chain.Pixels[start..(start + 4)];
    }

    /// <summary>
    /// Each side halves on its own, rounding down and stopping at 1. The longer side sets the
    /// count: 180 is down to 1 at level 7, while 580 still has 4, 2 and 1 to go.
    /// </summary>
    [Theory]
    [InlineData(580, 180, new[] { 580, 290, 145, 72, 36, 18, 9, 4, 2, 1 }, new[] { 180, 90, 45, 22, 11, 5, 2, 1, 1, 1 })]
    [InlineData(1, 1, new[] { 1 }, new[] { 1 })]
    [InlineData(2, 5, new[] { 2, 1, 1 }, new[] { 5, 2, 1 })]
    [InlineData(128, 128, new[] { 128, 64, 32, 16, 8, 4, 2, 1 }, new[] { 128, 64, 32, 16, 8, 4, 2, 1 })]
    public void LevelsHalveDownToOnePixelAndFollowEachOther(int width, int height, int[] widths, int[] heights)
    {
        var chain = MipmapChain.Of(Picture(width, height, (x, y, c) => (byte)(x + y + c)));

        Assert.Equal(widths.Length, chain.Levels);
        Assert.Equal(widths.Length, MipmapChain.LevelCount(width, height));
        for (var level = 0; level < widths.Length; level++)
        {
            Assert.Equal(widths[level], MipmapChain.LevelWidth(width, level));
            Assert.Equal(heights[level], MipmapChain.LevelWidth(height, level));
        }
        Assert.Equal(widths.Zip(heights).Sum(s => s.First * s.Second * 4), chain.Pixels.Length);
        // The largest level is the picture itself.
        Assert.Equal(Picture(width, height, (x, y, c) => (byte)(x + y + c)).Rgba, chain.Pixels[..(width * height * 4)]);
    }

    [Fact]
    public void AnEvenHalvingAveragesFourTexelsRoundingHalvesUp()
    {
        // Columns alternate 0 and 255: each smaller texel is their mean, 127.5, which the GL's rounding makes 128.
        var chain = MipmapChain.Of(Picture(4, 2, (x, _, c) => c == 3 ? (byte)255 : x % 2 == 0 ? (byte)0 : (byte)255));

        Assert.Equal(new byte[] { 128, 128, 128, 255 }, Pixel(chain, 1, 0, 0));
        Assert.Equal(new byte[] { 128, 128, 128, 255 }, Pixel(chain, 1, 1, 0));
    }

    [Fact]
    public void AnOddSideSamplesAtTheSmallerTexelsCentresNotABoxOfTexels()
    {
        // Three texels into one: the centre of the one falls on the middle texel, which it takes as it is.
        var chain = MipmapChain.Of(Picture(3, 1, (x, _, c) => c == 3 ? (byte)255 : (byte)(x == 1 ? 200 : 10)));

        // A mean over the three texels would give (10 + 200 + 10) / 3 = 73 instead.
        Assert.Equal(new byte[] { 200, 200, 200, 255 }, Pixel(chain, 1, 0, 0));
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(145, 45)]
    public void AnEvenColourStaysEvenAtEveryLevel(int width, int height)
    {
        // The channels are 40, 90, 140 and an alpha of 190. Filter weights that did not sum to one
        // would shift these bytes, and the odd sides here do not divide into whole 2 x 2 blocks.
        var chain = MipmapChain.Of(Picture(width, height, (_, _, c) => (byte)(40 + 50 * c)));

        Assert.All(chain.Pixels.Chunk(4), texel => Assert.Equal(new byte[] { 40, 90, 140, 190 }, texel));
    }
}
