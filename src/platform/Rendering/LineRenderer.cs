using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a polyline through a list of points, in world space or relative to its object, with a width and
/// a colour that run from the start values to the end values along the line's length.
/// </summary>
/// <remarks>
/// The host draws it as one batched strip, so trails of tens of thousands of points stay cheap. Widths are world units
/// for a world-space line; a local-space line's widths are in its object's units, so they follow its world scale.
/// </remarks>
public sealed class LineRenderer : Renderer
{
    // Grows by doubling with its next array made ahead off the frame, so a trail laid a point a frame never allocates.
    private readonly GrowingList<Vector3> positions = new();

    // Edits since the follower last marked the line, and the lowest point index they touched.
    private long edits;
    private long markedAt = -1;
    private int lowestEdited;

    /// <summary>True: the points are world positions; false: they are relative to this object.</summary>
    public bool UseWorldSpace = true;

    /// <summary>Width at the first point, in world units (in the object's scaled units for a local-space line).</summary>
    public float StartWidth = 0.1f;

    /// <summary>Width at the last point, in world units (in the object's scaled units for a local-space line).</summary>
    public float EndWidth = 0.1f;

    /// <summary>Colour at the first point.</summary>
    public Color StartColor = Color.White;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop;

    /// <summary>
    /// Most extra vertices that round each corner (0: sharp mitred corners); a slight turn or a thin line uses fewer,
    /// since the host stops adding them once the arc is smooth to the eye.
    /// </summary>
    public int NumCornerVertices;

    /// <summary>
    /// Most extra vertices that round each end into a half disc (0: flat ends); a looped line has no ends, and a thin
    /// line uses fewer, since the host stops adding them once the arc is smooth to the eye.
    /// </summary>
    public int NumCapVertices;

    /// <summary>Number of points; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"A line cannot have {value} points: use 0 or more.");
            Edited(Math.Min(value, positions.Count));
            positions.SetCount(value);
        }
    }

    // True when the point list's next, larger array is made and waiting for the list to fill.
    internal bool SpareReady => positions.SpareReady;

    /// <summary>The points as they are now, for drawing; valid until the next change of the point list.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan();

    /// <summary>Sets one point.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        Edited(index);
        positions[index] = position;
    }

    /// <summary>One point.</summary>
    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        Edited(0);
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>Replaces every point (the count becomes the array's length).</summary>
    public void SetPositions(Vector3[] points) => SetPositions((ReadOnlySpan<Vector3>)points);

    /// <summary>
    /// Makes this line's points those of <paramref name="source"/>, copying only what changed since the last call when
    /// the source was last copied by this call (a line that follows another, as an outline its line).
    /// </summary>
    public void FollowPositions(LineRenderer source, ref long mark)
    {
        var keep = source.UnchangedSince(mark);
        // Only a line this call alone has written to can keep its first points.
        if (markedAt != edits) keep = 0;
        keep = Math.Min(keep, positions.Count);
        var points = source.Positions;
        Edited(keep);
        positions.SetCount(keep);
        // The source's room, not only its points: a follower grows when its source does, not a frame later by itself.
        positions.EnsureCapacity(Math.Max(points.Length, source.positions.Capacity));
        positions.AddRange(points[keep..]);
        mark = source.Mark();
        Mark();
    }

    /// <summary>Room for at least <paramref name="points"/> points, so that a line growing up to that many never reallocates; lines that follow this one take the same room.</summary>
    public void EnsureCapacity(int points) => positions.EnsureCapacity(points);

    /// <summary>Copies the points into a caller's span and returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        var count = Math.Min(destination.Length, positions.Count);
        Positions[..count].CopyTo(destination);
        return count;
    }

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        SetPositions(((LineRenderer)source).Positions);
    }

    // How many first points are as they were when the line was marked at <paramref name="mark"/> (none for an older mark).
    private int UnchangedSince(long mark) => mark == markedAt ? Math.Min(lowestEdited, positions.Count) : 0;

    private long Mark()
    {
        markedAt = edits;
        lowestEdited = int.MaxValue;
        return edits;
    }

    private void Edited(int from)
    {
        edits++;
        if (from < lowestEdited) lowestEdited = from;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Point {index} does not exist on line '{Name}' of {positions.Count} points: raise PositionCount first.");
        }
    }
}
