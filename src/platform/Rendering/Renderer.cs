namespace Engine;

/// <summary>
/// Base of everything drawn in the world: sorted by <see cref="SortingOrder"/>, then by depth (farther first),
/// then in hierarchy order. A renderer that also implements <see cref="IPartsSource"/> is drawn from its parts.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Higher numbers draw on top.</summary>
    public int SortingOrder;

    /// <summary>The renderer's material; several renderers may share one.</summary>
    public Material? SharedMaterial;
}
