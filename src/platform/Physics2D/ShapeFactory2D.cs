using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Engine;

/// <summary>Turns outlines in body space into Aether shapes the solver accepts (convex, counter-clockwise, small).</summary>
internal static class ShapeFactory2D
{
    private const float MinimumArea = 1e-6f;

    /// <summary>Adds one polygon, or several convex pieces of a concave or large one; degenerate outlines add nothing.</summary>
    public static void AddPolygon(Vertices outline, float density, List<Shape> shapes)
    {
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < MinimumArea) return;
        // A negative scale mirrors the outline and turns its winding, which Aether would reject.
        if (!outline.IsCounterClockWise()) outline.Reverse();
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            shapes.Add(new PolygonShape(outline, density));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (piece.Count < 3 || MathF.Abs(piece.GetSignedArea()) < MinimumArea) continue;
            if (!piece.IsCounterClockWise()) piece.Reverse();
            shapes.Add(new PolygonShape(piece, density));
        }
    }
}
