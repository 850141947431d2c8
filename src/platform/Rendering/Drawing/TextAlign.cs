namespace Engine.Drawing;

/// <summary>Which point of a line of text sits on the given x.</summary>
public enum TextAlign
{
    /// <summary>The text starts at x.</summary>
    Left,
    /// <summary>The text is centred on x.</summary>
    Center,
    /// <summary>The text ends at x.</summary>
    Right,
}
