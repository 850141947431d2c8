using Engine;

namespace Desktop;

/// <summary>
/// Pictures rasterised, with their mipmaps, before there is a window to upload them to (see
/// <see cref="TextureCache.PrepareAhead"/>), at the texture scale they were asked for; <see cref="TextureCache.Adopt"/> uploads them.
/// </summary>
internal sealed class PreparedArt
{
    /// <summary>Pictures made at <paramref name="scale"/>.</summary>
    public PreparedArt(float scale, IReadOnlyList<Picture> pictures)
    {
        Scale = scale;
        Pictures = pictures;
    }

    /// <summary>The texture scale the densities were worked out for; the cache adopts them only at this scale.</summary>
    public float Scale { get; }

    /// <summary>Each drawing with the density and version it was rasterised at.</summary>
    public IReadOnlyList<Picture> Pictures { get; }

    /// <summary>One drawing's picture.</summary>
    public readonly record struct Picture(VectorDrawing Drawing, float Density, int Version, MipmapChain Image);
}
