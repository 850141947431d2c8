namespace Engine;

/// <summary>
/// Analogue axes of a gamepad; the names are the ones replay files use. Sticks run from -1 to 1 with y
/// positive downwards, as the pads report it; triggers run from 0 (at rest) to 1 (pulled fully).
/// </summary>
public enum GamepadAxis
{
    /// <summary>The left stick, left (-1) to right (1).</summary>
    LeftX,
    /// <summary>The left stick, up (-1) to down (1).</summary>
    LeftY,
    /// <summary>The right stick, left (-1) to right (1).</summary>
    RightX,
    /// <summary>The right stick, up (-1) to down (1).</summary>
    RightY,
    /// <summary>The left trigger, 0 to 1.</summary>
    LeftTrigger,
    /// <summary>The right trigger, 0 to 1.</summary>
    RightTrigger,
}
