namespace Desktop;

/// <summary>A monitor's area on the desktop, in screen pixels (origin top-left).</summary>
internal readonly record struct MonitorArea(float X, float Y, float Width, float Height)
{
    /// <summary>
    /// True when the top strip of a remembered window (where its title bar lies) would be on this monitor far
    /// enough to grab: a window saved on a monitor that is gone now must not open out of reach.
    /// </summary>
    public bool HoldsTitleBarOf(WindowPlacement window)
    {
        const float grab = 48f;
        var left = MathF.Max(X, window.X);
        var right = MathF.Min(X + Width, window.X + window.Width);
        return right - left >= grab && window.Y >= Y && window.Y + grab <= Y + Height;
    }
}
