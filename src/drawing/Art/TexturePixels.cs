namespace Desktop;

/// <summary>
/// A rasterised picture ready for the GPU: its pixels followed by every smaller mipmap level down to 1 x 1, each level
/// half the one before (rounded down, at least 1), as a texture upload takes them. Built on the CPU, on the thread that
/// rasterised it, because generating mipmaps in the GL costs more than the whole upload under software GL (over 100 ms
/// for the first texture, a few milliseconds for each after).
/// </summary>
internal sealed class TexturePixels
{
    private TexturePixels(int width, int height, int levels, byte[] chain)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Chain = chain;
    }

    /// <summary>Width of the full-size level in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the full-size level in pixels.</summary>
    public int Height { get; }

    /// <summary>Number of levels, the full-size one included.</summary>
    public int Levels { get; }

    /// <summary>RGBA bytes of every level, largest first, rows from the top.</summary>
    public byte[] Chain { get; }

    /// <summary>The levels of a picture of that size: one more than the times its longer side halves before reaching 1.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2) levels++;
        return levels;
    }

    /// <summary>
    /// The mipmap chain of an image. Each texel of a smaller level averages the 2 x 2 texels under it (or the 1 x 2, 2 x 1
    /// at a side of 1), its colour weighted by alpha, so transparent texels, whatever colour they hold, never tint an edge.
    /// </summary>
    public static TexturePixels Of(RasterImage image)
    {
        var levels = LevelCount(image.Width, image.Height);
        var total = 0;
        for (int i = 0, w = image.Width, h = image.Height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * 4;
        var chain = new byte[total];
        image.Rgba.CopyTo(chain, 0);
        int sw = image.Width, sh = image.Height, source = 0, target = sw * sh * 4;
        for (var level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            Halve(chain, source, sw, sh, target, dw, dh);
            source = target;
            target += dw * dh * 4;
            sw = dw;
            sh = dh;
        }
        return new TexturePixels(image.Width, image.Height, levels, chain);
    }

    private static void Halve(byte[] p, int source, int sw, int sh, int target, int dw, int dh)
    {
        // A side already at 1 texel reads its one texel twice.
        var dx = sw > 1 ? 1 : 0;
        var dy = sh > 1 ? sw : 0;
        for (var y = 0; y < dh; y++)
        {
            var row = source + (y * 2 * sw) * 4;
            var o = target + y * dw * 4;
            for (var x = 0; x < dw; x++, o += 4)
            {
                var a = row + x * 2 * 4;
                var b = a + dx * 4;
                var c = a + dy * 4;
                var d = c + dx * 4;
                int wa = p[a + 3], wb = p[b + 3], wc = p[c + 3], wd = p[d + 3];
                var alpha = wa + wb + wc + wd;
                if (alpha == 0)
                {
                    // Wholly transparent: keep the colour bled into it, so filtering towards an edge shows no dark fringe.
                    for (var k = 0; k < 3; k++) p[o + k] = (byte)((p[a + k] + p[b + k] + p[c + k] + p[d + k] + 2) >> 2);
                    p[o + 3] = 0;
                    continue;
                }
                for (var k = 0; k < 3; k++) p[o + k] = (byte)((p[a + k] * wa + p[b + k] * wb + p[c + k] * wc + p[d + k] * wd + alpha / 2) / alpha);
                p[o + 3] = (byte)((alpha + 2) >> 2);
            }
        }
    }
}
