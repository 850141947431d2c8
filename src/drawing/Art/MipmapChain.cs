namespace Desktop;

/// <summary>
/// A picture's whole mipmap chain, made on the CPU (on a worker where the picture was rasterised there) so that uploading
/// it is only copies. Each level is worked out from the one before as software GL's own mipmap generation does it,
/// texel for texel: a bilinear sample at the centre of each smaller texel, with weights in 1/256 and rounded sums.
/// Asking the GL instead costs a shader compile the first time a size of a new kind shows (up to 130 ms on the frame
/// path), about a millisecond a picture after that, and made pictures whose every later draw waited for the rasteriser
/// when asked while a frame was still being drawn.
/// </summary>
internal sealed class MipmapChain
{
    private MipmapChain(int width, int height, int levels, byte[] rgba)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Rgba = rgba;
    }

    /// <summary>Width of the largest level in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the largest level in pixels.</summary>
    public int Height { get; }

    /// <summary>Number of levels, from the picture itself down to 1 x 1.</summary>
    public int Levels { get; }

    /// <summary>Every level's RGBA bytes one after another, largest first, each half the size of the one before (rounded down, at least 1).</summary>
    public byte[] Rgba { get; }

    /// <summary>The chain of a picture: its own pixels, then each smaller level down to 1 x 1.</summary>
    public static MipmapChain Of(RasterImage image)
    {
        var levels = LevelCount(image.Width, image.Height);
        var total = 0;
        for (var level = 0; level < levels; level++) total += LevelWidth(image.Width, level) * LevelWidth(image.Height, level) * 4;
        var rgba = new byte[total];
        image.Rgba.CopyTo(rgba, 0);
        var from = 0;
        var to = image.Rgba.Length;
        for (var level = 1; level < levels; level++)
        {
            int w = LevelWidth(image.Width, level - 1), h = LevelWidth(image.Height, level - 1);
            int dw = LevelWidth(image.Width, level), dh = LevelWidth(image.Height, level);
            Shrink(rgba.AsSpan(from, w * h * 4), w, h, rgba.AsSpan(to, dw * dh * 4), dw, dh);
            from = to;
            to += dw * dh * 4;
        }
        return new MipmapChain(image.Width, image.Height, levels, rgba);
    }

    /// <summary>Levels of a full chain for a picture of the given size: one more than the base-2 logarithm of its longer side.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)MathF.Floor(MathF.Log2(Math.Max(width, height)));

    /// <summary>A side's length at a level: halved per level, rounded down, never under 1.</summary>
    public static int LevelWidth(int side, int level) => Math.Max(1, side >> level);

    private static void Shrink(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int dw, int dh)
    {
        Span<int> columns = dw <= 1024 ? stackalloc int[dw * 3] : new int[dw * 3];
        for (var x = 0; x < dw; x++) Tap(x, w, dw, out columns[3 * x], out columns[3 * x + 1], out columns[3 * x + 2]);
        for (var y = 0; y < dh; y++)
        {
            Tap(y, h, dh, out var y0, out var y1, out var wy);
            var row0 = source.Slice(y0 * w * 4, w * 4);
            var row1 = source.Slice(y1 * w * 4, w * 4);
            var output = target.Slice(y * dw * 4, dw * 4);
            for (var x = 0; x < dw; x++)
            {
                int x0 = columns[3 * x] * 4, x1 = columns[3 * x + 1] * 4, wx = columns[3 * x + 2];
                for (var c = 0; c < 4; c++)
                {
                    var top = Lerp(row0[x0 + c], row0[x1 + c], wx);
                    var bottom = Lerp(row1[x0 + c], row1[x1 + c], wx);
                    output[4 * x + c] = (byte)Lerp(top, bottom, wy);
                }
            }
        }
    }

    // The two source texels a target texel's centre falls between (clamped at the edges) and the weight of the second.
    private static void Tap(int i, int size, int targetSize, out int first, out int second, out int weight)
    {
        var u = (i + 0.5f) * size / targetSize - 0.5f;
        var floor = MathF.Floor(u);
        weight = (int)MathF.Round((u - floor) * 256f);
        first = Math.Clamp((int)floor, 0, size - 1);
        second = Math.Clamp((int)floor + 1, 0, size - 1);
    }

    private static int Lerp(int a, int b, int weight) => (a * (256 - weight) + b * weight + 128) >> 8;
}
