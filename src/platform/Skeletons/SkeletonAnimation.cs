using System.Numerics;

namespace Engine;

/// <summary>
/// A skeleton in the world: posed once a frame after LateUpdate into the <see cref="Engine.MeshRenderer"/>
/// on the same object (added when missing), whose parts are placed relative to this object. The renderer's
/// shared material (the data's material unless one is set) tints the skeleton and every other user of it.
/// </summary>
public sealed class SkeletonAnimation : SkeletonBehaviour
{
    private MeshRenderer? meshRenderer;

    /// <summary>The renderer the posed parts go to.</summary>
    public MeshRenderer MeshRenderer => meshRenderer ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    /// <inheritdoc />
    protected internal override void Awake()
    {
        _ = MeshRenderer;
        base.Awake();
    }

    /// <inheritdoc />
    protected override void OnBuilt()
    {
        var renderer = MeshRenderer;
        if (renderer.SharedMaterial is null && Data?.Material is { } material) renderer.SharedMaterial = material;
    }

    /// <inheritdoc />
    protected override void WriteParts(Skeleton posed) => posed.WriteParts(MeshRenderer.Parts, Matrix3x2.Identity, Color.White);
}
