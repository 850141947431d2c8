namespace Engine;

/// <summary>
/// Draws one sprite as a quad through its object's full world matrix, so rotation, mirroring by negative
/// scale and turns about y all show; tinted by <see cref="Color"/> times the shared material's colour.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture drawn; nothing is drawn while it is null.</summary>
    public Sprite? Sprite;

    /// <summary>Tint multiplied with the picture.</summary>
    public Color Color = Color.White;

    /// <summary>Mirrors the picture left to right about the object's position.</summary>
    public bool FlipX;

    /// <summary>Mirrors the picture top to bottom about the object's position.</summary>
    public bool FlipY;

    /// <summary>The tint actually drawn: <see cref="Color"/> times the shared material's colour.</summary>
    public Color EffectiveColor => SharedMaterial is null ? Color : Color * SharedMaterial.Color;
}
