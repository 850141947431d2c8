using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Engine;

/// <summary>A closed polygon collider; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField] private Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline in local space, in either winding; assign a new array or call <see cref="Collider2D.Refresh"/> after editing it.</summary>
    public Vector2[] Points
    {
        get => points;
        set { points = value ?? throw new ArgumentNullException(nameof(value), "A polygon needs an outline: give at least three points."); Refresh(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes, float density)
    {
        var outline = new Vertices(points.Length);
        foreach (var p in points) outline.Add(Map(toBody, p + Offset));
        ShapeFactory2D.AddPolygon(outline, density, shapes);
    }
}
