namespace Engine;

/// <summary>Buttons of a gamepad in the common layout (A at the bottom of the face buttons); the names are the ones replay files use.</summary>
public enum GamepadButton
{
    /// <summary>No button.</summary>
    None,
    /// <summary>The bottom face button: confirm.</summary>
    A,
    /// <summary>The right face button: back.</summary>
    B,
    /// <summary>The left face button.</summary>
    X,
    /// <summary>The top face button.</summary>
    Y,
    /// <summary>The left shoulder button.</summary>
    LeftBumper,
    /// <summary>The right shoulder button.</summary>
    RightBumper,
    /// <summary>The left trigger pulled past half way.</summary>
    LeftTrigger,
    /// <summary>The right trigger pulled past half way.</summary>
    RightTrigger,
    /// <summary>The left centre button (back or select).</summary>
    Back,
    /// <summary>The right centre button: start or pause.</summary>
    Start,
    /// <summary>The middle centre button (the maker's logo).</summary>
    Guide,
    /// <summary>The left stick pressed in.</summary>
    LeftStick,
    /// <summary>The right stick pressed in.</summary>
    RightStick,
    /// <summary>The D-pad's up.</summary>
    DpadUp,
    /// <summary>The D-pad's down.</summary>
    DpadDown,
    /// <summary>The D-pad's left.</summary>
    DpadLeft,
    /// <summary>The D-pad's right.</summary>
    DpadRight,
}
