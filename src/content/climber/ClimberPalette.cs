using Engine;

namespace ClimberContent;

/// <summary>The colours of the climber's interface.</summary>
public static class ClimberPalette
{
    /// <summary>Outlines and dark text.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2D42");

    /// <summary>Panels.</summary>
    public static readonly Color Paper = Color.FromHex("#FFF6E0");

    /// <summary>The warm accent of titles and buttons.</summary>
    public static readonly Color Corn = Color.FromHex("#F9C74F");

    /// <summary>The popup background's dimming.</summary>
    public static readonly Color Dim = Color.FromHex("#0B0D1A");

    /// <summary>The sky behind the shaft.</summary>
    public static readonly Color Sky = Color.FromHex("#8FD3F4");
}
