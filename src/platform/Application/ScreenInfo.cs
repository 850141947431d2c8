namespace Engine;

/// <summary>The logical screen the game sees, in pixels; fixed for the run (the window scales it).</summary>
public sealed class ScreenInfo
{
    internal ScreenInfo(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"The logical screen must be at least 1 x 1, not {width} x {height}.");
        Width = width;
        Height = height;
    }

    /// <summary>Width in logical pixels.</summary>
    public int Width { get; }

    /// <summary>Height in logical pixels.</summary>
    public int Height { get; }

    /// <summary>Value of <see cref="SleepTimeout"/> that keeps the screen from ever dimming.</summary>
    public const int NeverSleep = -1;

    /// <summary>Value of <see cref="SleepTimeout"/> that leaves dimming to the system's setting.</summary>
    public const int SystemSetting = -2;

    /// <summary>The screen's sleep time-out: <see cref="NeverSleep"/>, <see cref="SystemSetting"/> or seconds.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;
}
