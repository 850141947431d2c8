using Engine;

namespace PuzzleContent;

/// <summary>The puzzle's shared colours: one ink for every outline and a few soft scene tones.</summary>
public static class Palette
{
    /// <summary>The outline colour of every drawing.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2140");

    /// <summary>Soft white used for highlights.</summary>
    public static readonly Color Shine = Color.White.WithAlpha(0.45f);

    /// <summary>Shade laid along the bottom-right of shapes.</summary>
    public static readonly Color Shade = Color.FromHex("#2B2140").WithAlpha(0.22f);

    /// <summary>Drop shadow under cards and buttons.</summary>
    public static readonly Color Shadow = Color.FromHex("#2B2140").WithAlpha(0.35f);

    /// <summary>Top of the sky.</summary>
    public static readonly Color SkyTop = Color.FromHex("#8FD8FF");

    /// <summary>Bottom of the sky.</summary>
    public static readonly Color SkyBottom = Color.FromHex("#E6F8FF");

    /// <summary>Stone of ledges and platforms.</summary>
    public static readonly Color Stone = Color.FromHex("#9692AA");

    /// <summary>Metal of spikes.</summary>
    public static readonly Color Steel = Color.FromHex("#C7CCDA");

    /// <summary>Gold of coins.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    /// <summary>Green of go buttons.</summary>
    public static readonly Color Go = Color.FromHex("#5CCB5F");

    /// <summary>Orange of secondary buttons.</summary>
    public static readonly Color Warm = Color.FromHex("#FF9F43");

    /// <summary>Blue of navigation buttons.</summary>
    public static readonly Color Cool = Color.FromHex("#4DA3FF");

    /// <summary>Red of retry and danger.</summary>
    public static readonly Color Danger = Color.FromHex("#F2545B");

    /// <summary>Card paper.</summary>
    public static readonly Color Paper = Color.FromHex("#FFF8EC");
}
