namespace Engine.Drawing;

/// <summary>The closed shapes a <see cref="PathShape"/> adds.</summary>
public enum ShapeKind
{
    /// <summary>An ellipse filling the box (a circle when the box is square).</summary>
    Ellipse,
    /// <summary>A rectangle, with rounded corners when a corner radius is given.</summary>
    Rectangle,
}
