namespace Desktop;

/// <summary>
/// A picture with every mipmap level below it, made on the CPU (so a worker can make it) and uploaded in one call.
/// Each level halves the one above, rounding down, to 1 x 1, as the GPU's own mipmap generation does; each pixel is
/// the mean of the 2 x 2 pixels above it, channel by channel (straight alpha, as the texture holds it). Under
/// software GL the GPU's generation costs about 10 ms a texture, and over 100 ms the first time.
/// </summary>
internal sealed class MipChain
{
    private MipChain(int width, int height, int channels, int levels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Levels = levels;
        Pixels = pixels;
    }

    /// <summary>The top level's width in pixels.</summary>
    public int Width { get; }

    /// <summary>The top level's height in pixels.</summary>
    public int Height { get; }

    /// <summary>Bytes per pixel (4 for RGBA, 2 for grey and alpha).</summary>
    public int Channels { get; }

    /// <summary>The number of levels, the top one included.</summary>
    public int Levels { get; }

    /// <summary>Every level's pixels, the top one first, each right after the one above.</summary>
    public byte[] Pixels { get; }

    /// <summary>The levels a picture of this size has: 1 + floor(log2 of its longer side).</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>The chain of a rasterised drawing.</summary>
    public static MipChain Of(RasterImage image) => Build(image.Rgba, image.Width, image.Height, 4);

    /// <summary>
    /// The chain of a top level of <paramref name="width"/> x <paramref name="height"/> pixels of <paramref name="channels"/>
    /// bytes each; with <paramref name="topOnly"/>, that level alone (for a texture that is never minified through mipmaps).
    /// </summary>
    public static MipChain Build(ReadOnlySpan<byte> top, int width, int height, int channels, bool topOnly = false)
    {
        if (width < 1 || height < 1 || channels < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A mip chain needs a picture of at least 1 x 1 pixels of at least 1 byte, not {width} x {height} of {channels}.");
        if (top.Length != width * height * channels) throw new ArgumentException($"{width} x {height} pixels of {channels} bytes need {width * height * channels} bytes, not {top.Length}.", nameof(top));
        var levels = topOnly ? 1 : LevelCount(width, height);
        var total = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * channels;
        var pixels = new byte[total];
        top.CopyTo(pixels);
        var above = 0;
        var (aboveWidth, aboveHeight) = (width, height);
        for (var level = 1; level < levels; level++)
        {
            var here = above + aboveWidth * aboveHeight * channels;
            var w = Math.Max(1, aboveWidth / 2);
            var h = Math.Max(1, aboveHeight / 2);
            Halve(pixels, above, aboveWidth, aboveHeight, here, w, h, channels);
            above = here;
            (aboveWidth, aboveHeight) = (w, h);
        }
        return new MipChain(width, height, channels, levels, pixels);
    }

    // One level from the one above: each pixel the rounded mean of the 2 x 2 above it (a side of 1 above averages 2).
    private static void Halve(byte[] pixels, int above, int aboveWidth, int aboveHeight, int here, int width, int height, int channels)
    {
        var rowBytes = aboveWidth * channels;
        var stepX = aboveWidth > 1 ? channels : 0;
        var stepY = aboveHeight > 1 ? rowBytes : 0;
        for (var y = 0; y < height; y++)
        {
            var sourceRow = above + y * 2 * rowBytes;
            if (aboveHeight == 1) sourceRow = above;
            var target = here + y * width * channels;
            for (var x = 0; x < width; x++)
            {
                var source = sourceRow + (aboveWidth > 1 ? x * 2 * channels : 0);
                for (var c = 0; c < channels; c++)
                {
                    var s = source + c;
                    pixels[target++] = (byte)((pixels[s] + pixels[s + stepX] + pixels[s + stepY] + pixels[s + stepY + stepX] + 2) >> 2);
                }
            }
        }
    }
}
