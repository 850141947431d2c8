using Engine;

namespace Smoothing;

/// <summary>A control point of a <see cref="CurvedLineRenderer"/>: the line passes through this object's position.</summary>
public sealed class CurvedLinePoint : Behaviour
{
    /// <summary>Whether the debug marker of the point is drawn.</summary>
    public bool showGizmo = true;

    /// <summary>Radius of the point's debug marker.</summary>
    public float gizmoSize = 0.1f;

    /// <summary>Colour of the point's debug marker.</summary>
    public Color gizmoColor = new(1f, 0f, 0f, 0.5f);
}
