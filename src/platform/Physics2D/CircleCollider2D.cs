using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A circle collider of <see cref="Radius"/> centred on <see cref="Collider2D.Offset"/>; the larger planar scale stretches the radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] private float radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Refresh(); } }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes, float density)
    {
        var r = radius * PlanarScale(toBody);
        if (r <= 0f) return;
        shapes.Add(new CircleShape(r, density) { Position = Map(toBody, Offset) });
    }

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // A copy made while a level loads brings its fixture: a drop switched on in play makes none then.
        SpareFixture = new Fixture(new CircleShape(1f, 1f));
    }

    internal override bool Reshape(in Matrix4x4 toBody, Shape shape, float density)
    {
        var r = radius * PlanarScale(toBody);
        if (r <= 0f || shape is not CircleShape circle) return false;
        // The same values in the same order as a new shape gets them, so its mass data comes out the same.
        circle.Density = density;
        circle.Radius = r;
        circle.Position = Map(toBody, Offset);
        return true;
    }
}
