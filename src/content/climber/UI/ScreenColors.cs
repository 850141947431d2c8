using Engine;

namespace ClimberContent;

/// <summary>The colours of the climber's screens and popups.</summary>
public static class ScreenColors
{
    /// <summary>Outlines and dark text.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2D42");

    /// <summary>Panels.</summary>
    public static readonly Color Paper = Color.FromHex("#FFF6E0");

    /// <summary>The warm accent of titles and buttons.</summary>
    public static readonly Color Corn = Color.FromHex("#F9C74F");

    /// <summary>The popup background's dimming.</summary>
    public static readonly Color Dim = Color.FromHex("#0B0D1A");

    /// <summary>The main action: play, resume, play again.</summary>
    public static readonly Color Go = Color.FromHex("#7BD389");

    /// <summary>Starting over.</summary>
    public static readonly Color Again = Color.FromHex("#F8961E");

    /// <summary>Secondary round buttons: sound, leaderboards, achievements.</summary>
    public static readonly Color Sky = Color.FromHex("#6EC6F0");

    /// <summary>The chicken's feathers.</summary>
    public static readonly Color Feather = Color.FromHex("#FFFDF7");

    /// <summary>The chicken's comb and the "off" cross.</summary>
    public static readonly Color Comb = Color.FromHex("#E63946");

    /// <summary>The chicken's beak and feet.</summary>
    public static readonly Color Beak = Color.FromHex("#F9844A");

    /// <summary>Soft shadows under panels and buttons.</summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.28f);

    /// <summary>The glow painted on the top-left of shapes.</summary>
    public static readonly Color Shine = Color.White.WithAlpha(0.4f);

    /// <summary>The darkening painted along the bottom-right of shapes.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.14f);

    /// <summary>A colour a little darker, for the lip under a button.</summary>
    public static Color Darker(Color c, float amount = 0.28f) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    /// <summary>A colour a little lighter, towards white.</summary>
    public static Color Lighter(Color c, float amount = 0.3f) => Color.Lerp(c, Color.White, amount);
}
