using Engine;

namespace PuzzleContent;

/// <summary>Keeps a wider ink line under the neck, point for point, so the neck reads as an outlined cartoon tube.</summary>
public sealed class NeckOutline : Behaviour
{
    /// <summary>The neck line whose points are followed.</summary>
    public LineRenderer? Neck;

    private LineRenderer? outline;
    private long mark = -1;

    /// <inheritdoc />
    protected override void Start() => outline = GetComponent<LineRenderer>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (outline is null || !Neck.IsAlive()) return;
        // The neck changes after Update (retraction routines), so the copy is taken as late as possible; only the points
        // that changed since the last copy are copied.
        outline.FollowPositions(Neck, ref mark);
    }
}
