using System.Numerics;

namespace Engine;

/// <summary>
/// A skeleton on the interface canvas: the canvas renderer draws its parts at the element's rectangle pivot,
/// in canvas units (y up, <see cref="CanvasUnitsPerUnit"/> canvas units per skeleton unit), tinted by <see cref="Color"/>.
/// </summary>
public sealed class SkeletonGraphic : SkeletonBehaviour, IPartsSource
{
    /// <summary>Canvas units per skeleton unit: the skeleton's size on the canvas.</summary>
    public float CanvasUnitsPerUnit = 100f;

    /// <summary>A tint over the whole skeleton.</summary>
    public Color Color = Color.White;

    /// <inheritdoc />
    public List<SpriteDraw> Parts { get; } = new();

    /// <inheritdoc />
    protected override void WriteParts(Skeleton posed) => posed.WriteParts(Parts, Matrix3x2.CreateScale(CanvasUnitsPerUnit), Color);
}
