using System.Numerics;
using Engine;

namespace Smoothing;

/// <summary>
/// Draws the line renderer on its object as a smooth curve through the <see cref="CurvedLinePoint"/>s on
/// the object and its active descendants, rebuilding it only in frames in which a point has moved.
/// </summary>
public sealed class CurvedLineRenderer : Behaviour
{
    // The platform's vector equality: positions closer than this are the same.
    private const float SameDistanceSquared = 0.00001f * 0.00001f;

    /// <summary>Target spacing of the samples along the curve, in world units.</summary>
    public float lineSegmentSize = 0.15f;

    /// <summary>Width of the drawn line, at its start and at its end.</summary>
    public float lineWidth = 0.1f;

    /// <summary>Whether debug markers of the points are drawn.</summary>
    public bool showGizmos = true;

    /// <summary>Radius of a point's debug marker.</summary>
    public float gizmoSize = 0.1f;

    /// <summary>Colour of the debug markers.</summary>
    public Color gizmoColor = new(1f, 0f, 0f, 0.5f);

    private CurvedLinePoint[] linePoints = [];
    private Vector3[] linePositions = [];
    private Vector3[] previousPositions = [];
    private readonly List<CurvedLinePoint> found = new();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        CollectPoints();
        RebuildLine();
    }

    /// <summary>Copies the renderer's debug-marker settings onto every gathered point (for a debug overlay).</summary>
    public void ApplyGizmoSettings()
    {
        if (linePoints.Length == 0) CollectPoints();
        foreach (var point in linePoints)
        {
            point.showGizmo = showGizmos;
            point.gizmoSize = gizmoSize;
            point.gizmoColor = gizmoColor;
        }
    }

    private void CollectPoints()
    {
        GameObject.GetComponentsInChildren(found);
        // The arrays are only replaced when the number of points changes, so a still line allocates nothing.
        if (linePoints.Length != found.Count)
        {
            linePoints = new CurvedLinePoint[found.Count];
            linePositions = new Vector3[found.Count];
        }
        for (var i = 0; i < found.Count; i++)
        {
            linePoints[i] = found[i];
            linePositions[i] = found[i].Transform.Position;
        }
    }

    private void RebuildLine()
    {
        if (previousPositions.Length != linePositions.Length) previousPositions = new Vector3[linePositions.Length];
        var moved = false;
        for (var i = 0; i < linePositions.Length; i++)
        {
            if (Vector3.DistanceSquared(linePositions[i], previousPositions[i]) >= SameDistanceSquared) moved = true;
        }
        if (!moved) return;

        var line = GetComponent<LineRenderer>();
        if (line is null)
        {
            Runtime.Log.Warning($"{Name} has a curved line but no line renderer: add a LineRenderer to draw it.");
            Array.Copy(linePositions, previousPositions, linePositions.Length);
            return;
        }
        var smoothed = LineSmoother.SmoothLine(linePositions, lineSegmentSize);
        line.PositionCount = smoothed.Length;
        line.SetPositions(smoothed);
        line.StartWidth = lineWidth;
        line.EndWidth = lineWidth;
        Array.Copy(linePositions, previousPositions, linePositions.Length);
    }
}
