namespace Desktop;

/// <summary>Where the window was and how big, and whether it filled the screen: what the next run opens with.</summary>
/// <param name="Width">The window's width in screen pixels, when not full screen.</param>
/// <param name="Height">The window's height in screen pixels, when not full screen.</param>
/// <param name="X">The window's left edge on the desktop.</param>
/// <param name="Y">The window's top edge on the desktop.</param>
/// <param name="FullScreen">Whether the window filled the screen.</param>
internal readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool FullScreen)
{
    /// <summary>The smallest side a remembered window opens with; smaller ones come from a damaged file.</summary>
    public const int MinSide = 120;

    /// <summary>The largest side a remembered window opens with.</summary>
    public const int MaxSide = 16384;

    /// <summary>The largest distance of a remembered corner from the desktop's origin.</summary>
    public const int MaxOffset = 65536;

    /// <summary>True when every value is one a real window can have.</summary>
    public bool IsPlausible =>
        Width is >= MinSide and <= MaxSide && Height is >= MinSide and <= MaxSide
        && Math.Abs(X) <= MaxOffset && Math.Abs(Y) <= MaxOffset;
}
