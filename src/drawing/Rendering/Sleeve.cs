using System.Numerics;

namespace Desktop;

/// <summary>
/// The directions a straight segment from a start point may take and still pass within a tolerance of every
/// point seen since the start: each point narrows the allowed range of angles, so a run is checked in one pass.
/// </summary>
internal struct Sleeve
{
    private readonly float tolerance;
    private Vector2 origin;
    private Vector2 axis;
    private float low;
    private float high;
    private float farthest;
    private bool hasAxis;

    public Sleeve(float tolerance)
    {
        this.tolerance = tolerance;
        origin = default;
        axis = Vector2.UnitX;
        low = float.NegativeInfinity;
        high = float.PositiveInfinity;
        farthest = 0f;
        hasAxis = false;
    }

    /// <summary>Starts a new run at a point.</summary>
    public void Start(Vector2 start)
    {
        origin = start;
        low = float.NegativeInfinity;
        high = float.PositiveInfinity;
        farthest = 0f;
        hasAxis = false;
    }

    /// <summary>True (and the range narrowed) when a segment from the start to <paramref name="point"/> still passes near every earlier point of the run.</summary>
    public bool Accepts(Vector2 point)
    {
        if (tolerance <= 0f) return false;
        var offset = point - origin;
        var distance = offset.Length();
        if (distance <= tolerance) return true;
        // Doubling back would leave the farthest point off the segment's end.
        if (distance < farthest - tolerance) return false;
        if (!hasAxis)
        {
            axis = offset / distance;
            hasAxis = true;
        }
        var angle = MathF.Atan2(axis.X * offset.Y - axis.Y * offset.X, Vector2.Dot(axis, offset));
        if (angle < low || angle > high) return false;
        var spread = MathF.Asin(MathF.Min(1f, tolerance / distance));
        low = MathF.Max(low, angle - spread);
        high = MathF.Min(high, angle + spread);
        farthest = MathF.Max(farthest, distance);
        return true;
    }
}
