using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Raylib textures of vector drawings, rasterised on first use (after the window exists) and kept:
/// bilinear filtered between mipmap levels, clamped at the edges, straight alpha (draw with the default
/// alpha blending). A drawing is rasterised again only when it changed or when a sharper texture is asked for.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const float MinDensity = 0.125f;

    private readonly Dictionary<VectorDrawing, TextureCacheEntry> entries = new(ReferenceEqualityComparer.Instance);
    // Its system sans font is looked up on the first text drawn.
    private readonly DrawingRasterizer rasterizer = new();
    private float scale = 1f;

    /// <summary>
    /// Texels per drawing unit at 1x, set by the host from the window's size over the logical screen's
    /// (2 when a 540 x 960 screen fills a 1080 x 1920 window). Later calls of <see cref="Get(VectorDrawing)"/> follow it.
    /// </summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), $"The texture scale must be above 0, not {value}.");
            scale = value;
        }
    }

    /// <summary>Number of textures held.</summary>
    public int Count => entries.Count;

    /// <summary>The texture of a drawing at <see cref="Scale"/> texels per drawing unit (or sharper, if one was made before).</summary>
    public Texture2D Get(VectorDrawing drawing) => Get(drawing, scale);

    /// <summary>
    /// The texture of a drawing with at least <paramref name="density"/> texels per drawing unit (rounded up to a
    /// step of a square root of two, capped by <see cref="DrawingRasterizer.MaxSide"/>). Needs the window.
    /// </summary>
    public Texture2D Get(VectorDrawing drawing, float density)
    {
        var wanted = DrawingRasterizer.FitDensity(drawing, Quantize(density));
        if (entries.TryGetValue(drawing, out var entry) && entry.Version == drawing.Version && entry.Density >= wanted * 0.999f)
        {
            return entry.Texture;
        }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException($"TextureCache.Get('{drawing.Name}') needs the window: ask for textures after InitWindow, from the main thread.");
        if (entry.Texture.Id != 0)
        {
            Raylib.UnloadTexture(entry.Texture);
            if (entry.Version == drawing.Version) wanted = MathF.Max(wanted, entry.Density);
        }
        var image = rasterizer.Rasterize(drawing, wanted);
        var texture = Upload(image);
        entries[drawing] = new TextureCacheEntry(texture, wanted, drawing.Version);
        return texture;
    }

    /// <summary>The smallest step of density at or above a wanted one: the steps are powers of the square root of two.</summary>
    public static float Quantize(float density)
    {
        if (!(density > 0f)) throw new ArgumentOutOfRangeException(nameof(density), $"A texture density must be above 0, not {density}.");
        density = MathF.Max(density, MinDensity);
        var steps = MathF.Ceiling(MathF.Log2(density) * 2f - 1e-4f);
        return MathF.Pow(2f, steps * 0.5f);
    }

    /// <summary>Unloads every texture (the window must still exist); later calls rasterise again.</summary>
    public void Clear()
    {
        if (Raylib.IsWindowReady())
        {
            foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Texture);
        }
        entries.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Clear();
        rasterizer.Dispose();
    }

    private static unsafe Texture2D Upload(RasterImage image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Rgba)
        {
            var id = Rlgl.LoadTexture(pixels, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            texture = new Texture2D
            {
                Id = id,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
