namespace Engine;

/// <summary>Keys the games and the host know by name; the names are the ones replay files use.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>The phone's back key on a desktop.</summary>
    Escape,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>Return or keypad enter.</summary>
    Enter,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Arrow left.</summary>
    Left,
    /// <summary>Arrow right.</summary>
    Right,
    /// <summary>Arrow up.</summary>
    Up,
    /// <summary>Arrow down.</summary>
    Down,
    /// <summary>Function key 1.</summary>
    F1,
    /// <summary>Function key 3 (the frame statistics on the desktop).</summary>
    F3,
    /// <summary>Function key 11 (full screen on the desktop).</summary>
    F11,
    /// <summary>Function key 12 (screenshot on the desktop).</summary>
    F12,
#pragma warning disable CS1591 // letters and digits need no words
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
#pragma warning restore CS1591
}
