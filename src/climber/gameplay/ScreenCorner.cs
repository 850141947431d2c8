namespace Hopvale;

/// <summary>A corner of the screen, for placing objects with <see cref="Alignment.AlignToCorner"/>.</summary>
public enum ScreenCorner : int
{
    /// <summary>The top-left corner.</summary>
    TopLeft = 0,

    /// <summary>The top-right corner.</summary>
    TopRight = 1,

    /// <summary>The bottom-left corner.</summary>
    BottomLeft = 2,

    /// <summary>The bottom-right corner.</summary>
    BottomRight = 3,
}
