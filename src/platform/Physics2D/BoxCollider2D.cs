using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Engine;

/// <summary>A rectangle collider of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] private Vector2 size = Vector2.One;

    /// <summary>Width and height in local units (the object's world scale applies).</summary>
    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; Refresh(); } }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes, float density)
    {
        var h = size * 0.5f;
        var o = Offset;
        var outline = new Vertices(4)
        {
            Map(toBody, o + new Vector2(-h.X, -h.Y)),
            Map(toBody, o + new Vector2(h.X, -h.Y)),
            Map(toBody, o + new Vector2(h.X, h.Y)),
            Map(toBody, o + new Vector2(-h.X, h.Y)),
        };
        ShapeFactory2D.AddPolygon(outline, density, shapes);
    }
}
