namespace Engine.UI;

/// <summary>How a canvas scales its reference resolution to the logical screen.</summary>
public enum CanvasMatchMode
{
    /// <summary>
    /// The default: the smaller of the two axis ratios, so the whole reference rectangle always fits on the
    /// screen and the canvas grows along the other axis (a wider screen gets extra canvas width).
    /// </summary>
    Expand,
    /// <summary>The larger of the two axis ratios: the canvas fills the screen and part of the reference rectangle may fall off.</summary>
    Shrink,
    /// <summary>A blend of the width ratio (match 0) and the height ratio (match 1), interpolated logarithmically.</summary>
    MatchWidthOrHeight,
}
