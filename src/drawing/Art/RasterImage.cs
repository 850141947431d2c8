using SkiaSharp;

namespace Desktop;

/// <summary>RGBA pixels with straight alpha, rows from the top, as a rasterised drawing comes out.</summary>
internal sealed class RasterImage
{
    /// <summary>Wraps pixels; <paramref name="rgba"/> holds width x height x 4 bytes.</summary>
    public RasterImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels: red, green, blue, alpha bytes, rows from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>The pixel at a column and row (row 0 is the top).</summary>
    public Engine.Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Engine.Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Writes the image as a PNG file (the folder must exist).</summary>
    public void SavePng(string path)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Rgba);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
