using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>An open line of segments through <see cref="Points"/>; it has no inside, so solids meet it from either side.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    [SerializeField] private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The line's points in local space; assign a new array or call <see cref="Collider2D.Refresh"/> after editing it.</summary>
    public Vector2[] Points
    {
        get => points;
        set { points = value ?? throw new ArgumentNullException(nameof(value), "An edge needs at least two points."); Refresh(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes, float density)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var edge = new EdgeShape(Map(toBody, points[i] + Offset), Map(toBody, points[i + 1] + Offset));
            // Neighbouring vertices let a body slide across segment joints without catching on them.
            if (i > 0)
            {
                edge.HasVertex0 = true;
                edge.Vertex0 = Map(toBody, points[i - 1] + Offset);
            }
            if (i + 2 < points.Length)
            {
                edge.HasVertex3 = true;
                edge.Vertex3 = Map(toBody, points[i + 2] + Offset);
            }
            shapes.Add(edge);
        }
    }
}
