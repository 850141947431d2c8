using System.Numerics;

namespace Desktop;

/// <summary>
/// Where the logical screen sits in the window: scaled as large as fits with its aspect kept, centred,
/// with bars on the two sides that are left over. Pure arithmetic, so the window and the tests share it.
/// </summary>
/// <param name="X">Left edge in window pixels.</param>
/// <param name="Y">Top edge in window pixels.</param>
/// <param name="Width">Drawn width in window pixels.</param>
/// <param name="Height">Drawn height in window pixels.</param>
/// <param name="Scale">Window pixels per logical pixel.</param>
internal readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    /// <summary>Fits a logical screen into a window; a window of no size gives a box of no size at its origin.</summary>
    public static Letterbox Fit(int logicalWidth, int logicalHeight, int windowWidth, int windowHeight)
    {
        if (logicalWidth <= 0 || logicalHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(logicalWidth), $"The logical screen must be at least 1 x 1, not {logicalWidth} x {logicalHeight}.");
        }
        // A minimised window reports 0 x 0: draw nothing rather than divide by zero later.
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0, 0);
        var scale = MathF.Min((float)windowWidth / logicalWidth, (float)windowHeight / logicalHeight);
        var width = logicalWidth * scale;
        var height = logicalHeight * scale;
        // Whole-pixel offsets keep the scaled picture from straddling pixels and blurring by half a pixel.
        var x = MathF.Floor((windowWidth - width) / 2f);
        var y = MathF.Floor((windowHeight - height) / 2f);
        return new Letterbox(x, y, width, height, scale);
    }

    /// <summary>A window position (top-left origin) in logical pixels (top-left origin); outside the box it lies beyond the edges.</summary>
    public Vector2 ToLogical(Vector2 windowPosition) =>
        Scale > 0f ? new Vector2((windowPosition.X - X) / Scale, (windowPosition.Y - Y) / Scale) : Vector2.Zero;

    /// <summary>A logical position (top-left origin) in window pixels.</summary>
    public Vector2 ToWindow(Vector2 logicalPosition) => new(X + logicalPosition.X * Scale, Y + logicalPosition.Y * Scale);
}
