using Raylib_cs;

namespace Desktop;

/// <summary>The launcher's colours: a dusk background, cream cards, ink outlines and a warm highlight.</summary>
internal static class LauncherPalette
{
    /// <summary>Top of the background gradient.</summary>
    public static readonly Color SkyTop = new(38, 42, 92, 255);
    /// <summary>Bottom of the background gradient.</summary>
    public static readonly Color SkyBottom = new(112, 62, 128, 255);
    /// <summary>The title's colour.</summary>
    public static readonly Color Title = new(255, 246, 230, 255);
    /// <summary>The subtitle's and hint's colour.</summary>
    public static readonly Color Soft = new(214, 204, 236, 255);
    /// <summary>A card's face.</summary>
    public static readonly Color Card = new(255, 249, 240, 255);
    /// <summary>A card's shadow.</summary>
    public static readonly Color Shadow = new(16, 10, 36, 90);
    /// <summary>Outlines and card text.</summary>
    public static readonly Color Ink = new(44, 36, 64, 255);
    /// <summary>The card's second text line.</summary>
    public static readonly Color InkSoft = new(118, 106, 140, 255);
    /// <summary>The highlight ring of the hovered or focused card.</summary>
    public static readonly Color Highlight = new(255, 196, 70, 255);
}
