namespace PuzzleContent;

/// <summary>What a skin wears on top of the head.</summary>
public enum HatKind
{
    /// <summary>A green sprout of two leaves.</summary>
    Sprout,

    /// <summary>A striped party cone with a pompom.</summary>
    PartyCone,

    /// <summary>A baseball cap with a peak.</summary>
    Cap,

    /// <summary>A golden crown with jewels.</summary>
    Crown,

    /// <summary>A tall starry wizard hat.</summary>
    Wizard,

    /// <summary>A black top hat with a band.</summary>
    TopHat,

    /// <summary>A flower on a stalk.</summary>
    Flower,
    /// <summary>Big round headphones on a band.</summary>
    Headphones,
    /// <summary>Two springy antennae with bobbles.</summary>
    Antennae,
}
