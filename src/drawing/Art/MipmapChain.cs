using Raylib_cs;

namespace Desktop;

/// <summary>
/// A picture's whole mipmap chain, made on the CPU (on a worker where the picture was rasterised there) so that uploading
/// it is only copies. Each level is worked out from the one before as software GL's own mipmap generation does it,
/// texel for texel: a bilinear sample at the centre of each smaller texel, with weights in 1/256 and rounded sums.
/// Asking the GL instead costs a shader compile the first time a size of a new kind shows (up to 130 ms on the frame
/// path), about a millisecond a picture after that, and made pictures whose every later draw waited for the rasteriser
/// when asked while a frame was still being drawn. Works on any number of bytes a pixel (RGBA pictures, font atlases).
/// </summary>
internal sealed class MipmapChain
{
    private MipmapChain(int width, int height, int channels, int levels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Levels = levels;
        Pixels = pixels;
    }

    /// <summary>Width of the largest level in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the largest level in pixels.</summary>
    public int Height { get; }

    /// <summary>Bytes a pixel: 4 for RGBA.</summary>
    public int Channels { get; }

    /// <summary>Number of levels, from the picture itself down to 1 x 1 (or the picture alone).</summary>
    public int Levels { get; }

    /// <summary>Every level's bytes one after another, largest first, each half the size of the one before (rounded down, at least 1).</summary>
    public byte[] Pixels { get; }

    /// <summary>A chain of levels made already, laid out as <see cref="Pixels"/> says (the levels' sizes are not checked beyond the total).</summary>
    public static MipmapChain FromLevels(int width, int height, int channels, int levels, byte[] pixels)
    {
        var total = 0;
        for (var level = 0; level < levels; level++) total += LevelWidth(width, level) * LevelWidth(height, level) * channels;
        if (pixels.Length != total) throw new ArgumentException($"{levels} levels of {width} x {height} pixels of {channels} bytes need {total} bytes, not {pixels.Length}.", nameof(pixels));
        return new MipmapChain(width, height, channels, levels, pixels);
    }

    /// <summary>The chain of a rasterised picture: its own pixels, then each smaller level down to 1 x 1.</summary>
    public static MipmapChain Of(RasterImage image) => Build(image.Rgba, image.Width, image.Height, 4);

    /// <summary>
    /// The chain of a top level of <paramref name="width"/> x <paramref name="height"/> pixels of <paramref name="channels"/>
    /// bytes each; with <paramref name="topOnly"/>, that level alone (for a texture that is never minified through mipmaps).
    /// </summary>
    public static MipmapChain Build(ReadOnlySpan<byte> top, int width, int height, int channels, bool topOnly = false)
    {
        if (width < 1 || height < 1 || channels < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A mipmap chain needs a picture of at least 1 x 1 pixels of at least 1 byte, not {width} x {height} of {channels}.");
        if (top.Length != width * height * channels) throw new ArgumentException($"{width} x {height} pixels of {channels} bytes need {width * height * channels} bytes, not {top.Length}.", nameof(top));
        var levels = topOnly ? 1 : LevelCount(width, height);
        var total = 0;
        for (var level = 0; level < levels; level++) total += LevelWidth(width, level) * LevelWidth(height, level) * channels;
        var pixels = new byte[total];
        top.CopyTo(pixels);
        var from = 0;
        var to = top.Length;
        for (var level = 1; level < levels; level++)
        {
            int w = LevelWidth(width, level - 1), h = LevelWidth(height, level - 1);
            int dw = LevelWidth(width, level), dh = LevelWidth(height, level);
            Shrink(pixels.AsSpan(from, w * h * channels), w, h, pixels.AsSpan(to, dw * dh * channels), dw, dh, channels);
            from = to;
            to += dw * dh * channels;
        }
        return new MipmapChain(width, height, channels, levels, pixels);
    }

    /// <summary>
    /// Makes a texture of every level as it is, in <paramref name="format"/> (which must have <see cref="Channels"/> bytes a
    /// pixel): the GL is never asked to make mipmaps. Needs the window, on the main thread; filtering is left to the caller.
    /// </summary>
    public unsafe Texture2D Upload(PixelFormat format)
    {
        fixed (byte* pixels = Pixels)
        {
            return new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, Width, Height, format, Levels),
                Width = Width,
                Height = Height,
                Mipmaps = Levels,
                Format = format,
            };
        }
    }

    /// <summary>Levels of a full chain for a picture of the given size: one more than the base-2 logarithm of its longer side.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)MathF.Floor(MathF.Log2(Math.Max(width, height)));

    /// <summary>A side's length at a level: halved per level, rounded down, never under 1.</summary>
    public static int LevelWidth(int side, int level) => Math.Max(1, side >> level);

    private static void Shrink(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int dw, int dh, int channels)
    {
        Span<int> columns = dw <= 1024 ? stackalloc int[dw * 3] : new int[dw * 3];
        for (var x = 0; x < dw; x++) Tap(x, w, dw, out columns[3 * x], out columns[3 * x + 1], out columns[3 * x + 2]);
        for (var y = 0; y < dh; y++)
        {
            Tap(y, h, dh, out var y0, out var y1, out var wy);
            var row0 = source.Slice(y0 * w * channels, w * channels);
            var row1 = source.Slice(y1 * w * channels, w * channels);
            var output = target.Slice(y * dw * channels, dw * channels);
            for (var x = 0; x < dw; x++)
            {
                int x0 = columns[3 * x] * channels, x1 = columns[3 * x + 1] * channels, wx = columns[3 * x + 2];
                for (var c = 0; c < channels; c++)
                {
                    var top = Lerp(row0[x0 + c], row0[x1 + c], wx);
                    var bottom = Lerp(row1[x0 + c], row1[x1 + c], wx);
                    output[channels * x + c] = (byte)Lerp(top, bottom, wy);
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
