using Engine;

namespace Desktop;

/// <summary>Raylib's gamepad button and axis numbers for the engine's gamepad buttons and axes.</summary>
internal static class PadMap
{
    /// <summary>Every engine button the window polls, with raylib's button number for it.</summary>
    public static IReadOnlyList<(GamepadButton Button, int Code)> Buttons { get; } =
    [
        (GamepadButton.DpadUp, 1),
        (GamepadButton.DpadRight, 2),
        (GamepadButton.DpadDown, 3),
        (GamepadButton.DpadLeft, 4),
        (GamepadButton.Y, 5),
        (GamepadButton.B, 6),
        (GamepadButton.A, 7),
        (GamepadButton.X, 8),
        (GamepadButton.LeftBumper, 9),
        (GamepadButton.LeftTrigger, 10),
        (GamepadButton.RightBumper, 11),
        (GamepadButton.RightTrigger, 12),
        (GamepadButton.Back, 13),
        (GamepadButton.Guide, 14),
        (GamepadButton.Start, 15),
        (GamepadButton.LeftStick, 16),
        (GamepadButton.RightStick, 17),
    ];

    /// <summary>Raylib's axis number of an engine axis (the same order).</summary>
    public static int AxisCode(GamepadAxis axis) => (int)axis;

    /// <summary>
    /// An axis value as the engine keeps it: raylib reports a trigger from -1 (at rest) to 1, the engine from 0
    /// to 1; a stick within the dead band of a worn pad counts as centred, so a resting pad never steers.
    /// </summary>
    public static float ToEngine(GamepadAxis axis, float raw)
    {
        if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger) return Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return MathF.Abs(raw) < RestingBand ? 0f : Math.Clamp(raw, -1f, 1f);
    }

    /// <summary>Stick values closer to 0 than this are a resting stick's noise.</summary>
    public const float RestingBand = 0.05f;
}
