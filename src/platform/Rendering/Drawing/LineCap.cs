namespace Engine.Drawing;

/// <summary>How the open ends of a stroke look.</summary>
public enum LineCap
{
    /// <summary>Square, ending exactly at the end point.</summary>
    Butt,
    /// <summary>Half a circle beyond the end point.</summary>
    Round,
    /// <summary>Half a square beyond the end point.</summary>
    Square,
}
