namespace Desktop.Tests.Rendering;

public class MipmapChainChannelTests
{
    // The GPU's rule: each level halves the one above, rounding down, never below 1, down to 1 x 1; a texture that
    // misses a level is incomplete and samples as black with trilinear filtering.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(64, 32, 7)]
    [InlineData(5, 3, 3)]
    [InlineData(518, 922, 10)]
    public void TheChainHasEveryLevelDownToOnePixel(int width, int height, int levels)
    {
        var chain = MipmapChain.Build(new byte[width * height * 4], width, height, 4);

        Assert.Equal(levels, chain.Levels);
        var bytes = 0;
        int w = width, h = height;
        for (var level = 0; level < levels; level++)
        {
            bytes += w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        Assert.Equal(bytes, chain.Pixels.Length);
    }

    [Fact]
    public void PixelsOfTwoBytesAreShrunkChannelByChannel()
    {
        // 2 x 2 pixels of grey and alpha: the one pixel below is each channel's halfway sample between the rows'
        // halfway samples, each rounded (grey (10, 20) -> 15, (31, 40) -> 36, then 26).
        byte[] top = [10, 255, 20, 0, 31, 128, 40, 1];
        var chain = MipmapChain.Build(top, 2, 2, 2);

        Assert.Equal(top, chain.Pixels[..8]);
        Assert.Equal(new byte[] { 26, 97 }, chain.Pixels[8..]);
    }

    [Fact]
    public void ARowOneTallAveragesAlongItsLengthOnly()
    {
        byte[] top = [0, 100, 200, 255];
        var chain = MipmapChain.Build(top, 4, 1, 1);

        Assert.Equal(new byte[] { 0, 100, 200, 255, 50, 228, 139 }, chain.Pixels);
    }

    [Fact]
    public void TheTopAloneIsOneLevel()
    {
        byte[] top = [1, 2, 3, 4, 5, 6, 7, 8];
        var chain = MipmapChain.Build(top, 2, 2, 2, topOnly: true);

        Assert.Equal(1, chain.Levels);
        Assert.Equal(top, chain.Pixels);
    }

    [Fact]
    public void PixelsThatDoNotMatchTheSizeAreRefused()
    {
        Assert.Throws<ArgumentException>(() => MipmapChain.Build(new byte[15], 2, 2, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipmapChain.Build([], 0, 2, 4));
    }
}
