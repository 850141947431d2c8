namespace Engine;

/// <summary>
/// Draws a list of sprite parts in order, each placed relative to this object and tinted by its own
/// colour times the shared material's colour. Skeletons fill the list every frame; a shared material
/// tints every renderer that uses it.
/// </summary>
public sealed class MeshRenderer : Renderer, IPartsSource
{
    /// <summary>The parts drawn this frame, back to front; producers clear and refill it (its capacity is kept).</summary>
    public List<SpriteDraw> Parts { get; } = new();

    /// <summary>The tint of one part as drawn: the part's colour times the shared material's colour.</summary>
    public Color EffectiveColor(SpriteDraw part) => SharedMaterial is null ? part.Color : part.Color * SharedMaterial.Color;

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        Parts.AddRange(((MeshRenderer)source).Parts);
    }
}
