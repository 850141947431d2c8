using Engine;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the keyboard and gamepad focus: a warm ring round the focused button, in the launcher's highlight
/// colour, breathing gently so the eye finds it. Draws nothing while the pointer leads.
/// </summary>
internal static class FocusRing
{
    private const float Gap = 3f;
    private const float Thickness = 6f;
    private const float Radius = 22f;
    private static readonly Color Ink = new(43, 33, 64, 230);

    /// <summary>Draws the ring over the interface, in logical pixels with the top-left origin; changes no game state.</summary>
    public static void Draw(Runtime runtime)
    {
        var focus = runtime.FindSystem<FocusNavigator>()?.VisibleFocus;
        var rect = focus?.GetComponent<RectTransform>();
        if (rect is null) return;
        var r = rect.ScreenRect;
        var outer = new Rectangle(
            r.X - Gap - Thickness,
            runtime.Screen.Height - (r.Y + r.Height) - Gap - Thickness,
            r.Width + 2f * (Gap + Thickness),
            r.Height + 2f * (Gap + Thickness));
        if (outer.Width <= 0f || outer.Height <= 0f) return;
        // Long buttons are pills, so their ring is one too; squarer ones get rounded corners.
        var shortSide = MathF.Min(outer.Width, outer.Height);
        var roundness = MathF.Max(outer.Width, outer.Height) > 1.8f * shortSide ? 1f : MathF.Min(1f, 2f * Radius / shortSide);
        // Unscaled time: the ring keeps breathing in a paused game.
        // Opaque at every moment, so it reads as well over a dimmed menu as over a bright one; it brightens and softens.
        var glow = 0.5f + 0.5f * MathF.Sin(runtime.Time.UnscaledTime * 5f);
        var highlight = new Color(255, (int)(196 + 36 * glow), (int)(70 + 80 * glow), 255);
        Rlgl.DrawRenderBatchActive();
        DrawRectangleRoundedLinesEx(outer, roundness, 16, Thickness + 3f, Ink);
        var inner = new Rectangle(outer.X + 1.5f, outer.Y + 1.5f, outer.Width - 3f, outer.Height - 3f);
        DrawRectangleRoundedLinesEx(inner, roundness, 16, Thickness, highlight);
        Rlgl.DrawRenderBatchActive();
    }
}
