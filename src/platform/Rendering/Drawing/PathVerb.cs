namespace Engine.Drawing;

/// <summary>What a <see cref="PathSegment"/> does to the current path.</summary>
public enum PathVerb
{
    /// <summary>Discards the current path and starts an empty one.</summary>
    Begin,
    /// <summary>Starts a new contour at P1.</summary>
    MoveTo,
    /// <summary>A straight line to P1.</summary>
    LineTo,
    /// <summary>A quadratic curve with control point P1 ending at P2.</summary>
    QuadTo,
    /// <summary>A cubic curve with control points P1 and P2 ending at P3.</summary>
    CubicTo,
    /// <summary>Closes the current contour back to its start.</summary>
    Close,
}
