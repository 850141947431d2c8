namespace Engine.UI;

/// <summary>Where content sits inside a rectangle: a row (upper, middle, lower) and a column (left, centre, right).</summary>
public enum TextAnchor
{
    /// <summary>Top row, left.</summary>
    UpperLeft,
    /// <summary>Top row, centred.</summary>
    UpperCenter,
    /// <summary>Top row, right.</summary>
    UpperRight,
    /// <summary>Middle row, left.</summary>
    MiddleLeft,
    /// <summary>Middle row, centred.</summary>
    MiddleCenter,
    /// <summary>Middle row, right.</summary>
    MiddleRight,
    /// <summary>Bottom row, left.</summary>
    LowerLeft,
    /// <summary>Bottom row, centred.</summary>
    LowerCenter,
    /// <summary>Bottom row, right.</summary>
    LowerRight,
}
