using System.Numerics;

namespace Desktop;

/// <summary>Everything besides its points that decides how a line of one width and one colour is drawn in the target.</summary>
/// <param name="ToTarget">From the line's points to target pixels.</param>
/// <param name="HalfScale">Target pixels per width unit, halved.</param>
/// <param name="Width">The line's width.</param>
/// <param name="Color">Its colour, material included, as packed bytes.</param>
/// <param name="CornerVertices">Most extra vertices a corner takes.</param>
/// <param name="CapVertices">Most extra vertices an end takes.</param>
internal readonly record struct LineLook(Matrix4x4 ToTarget, float HalfScale, float Width, uint Color, int CornerVertices, int CapVertices)
{
    /// <summary>Field by field, each with its own equality: the generated one asks for each field type's default comparer, which the first comparison in a frame would allocate.</summary>
    public bool Equals(LineLook other) =>
        ToTarget.Equals(other.ToTarget) && HalfScale.Equals(other.HalfScale) && Width.Equals(other.Width)
        && Color == other.Color && CornerVertices == other.CornerVertices && CapVertices == other.CapVertices;

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(ToTarget, HalfScale, Width, Color, CornerVertices, CapVertices);
}
