namespace Engine.Drawing;

/// <summary>How a stroke turns a corner.</summary>
public enum LineJoin
{
    /// <summary>A sharp point.</summary>
    Miter,
    /// <summary>A rounded corner.</summary>
    Round,
    /// <summary>A cut-off corner.</summary>
    Bevel,
}
