using Raylib_cs;

namespace Desktop;

/// <summary>A cached texture with the density and drawing version it was made at.</summary>
internal readonly record struct TextureCacheEntry(Texture2D Texture, float Density, int Version);
