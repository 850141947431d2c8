namespace PuzzleContent;

/// <summary>The pattern printed on a skin's head.</summary>
public enum PatternKind
{
    /// <summary>Freckles on the cheeks only.</summary>
    Freckles,

    /// <summary>Round polka dots.</summary>
    Dots,

    /// <summary>Horizontal stripes.</summary>
    Stripes,

    /// <summary>Large soft spots.</summary>
    Spots,

    /// <summary>Little stars.</summary>
    Stars,

    /// <summary>Tiger stripes from the sides.</summary>
    Tiger,

    /// <summary>Little hearts.</summary>
    Hearts,
}
