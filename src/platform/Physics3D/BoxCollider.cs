using System.Numerics;

namespace Engine;

/// <summary>A box collider of <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
/// <remarks>
/// Overlaps are tested on the world box that holds the transformed box: exact for boxes that are only moved,
/// scaled or mirrored (as in the climber), a little generous for turned ones.
/// </remarks>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center;

    /// <summary>Edge lengths of the box in local space; the object's world scale applies (its sign does not matter).</summary>
    public Vector3 Size = Vector3.One;

    /// <inheritdoc />
    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            var h = Size * 0.5f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var corner = Center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return (min, max);
        }
    }
}
