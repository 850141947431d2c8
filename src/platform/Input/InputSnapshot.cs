using System.Numerics;

namespace Engine;

/// <summary>
/// The input of one frame as the host saw it: the primary pointer, touches, keys, gamepads, focus and quit.
/// Positions are logical pixels with the origin at the top-left, as on a screenshot; the engine turns
/// them into the games' convention (origin bottom-left, y up) in one place, <see cref="Input"/>.
/// </summary>
/// <remarks>Hosts fill one snapshot and reuse it frame after frame, so reading input allocates nothing.</remarks>
public sealed class InputSnapshot
{
    /// <summary>Where the primary pointer (the mouse, or a replayed finger) is.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary pointer's button is down at the end of the frame.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The button went down during the frame (true even if it also came up again).</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The button came up during the frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Keys of a busy moment: the room the key sets (here and in a host's input) have when made, so that the first press in play (Escape for the pause) does not grow them then.</summary>
    public const int RoomForKeys = 8;

    /// <summary>Fingers of a hand: the room the touch lists (here and in a host's input) have when made, so that a finger on the stick does not grow them then.</summary>
    public const int RoomForTouches = 5;

    /// <summary>Fingers reported by a touch screen this frame (empty with a mouse).</summary>
    public List<RawTouch> Touches { get; } = new(RoomForTouches);

    /// <summary>Keys down at the end of the frame.</summary>
    public HashSet<Key> KeysHeld { get; } = new(RoomForKeys, KeyComparer.Instance);

    /// <summary>Keys that went down during the frame, even if already released.</summary>
    public HashSet<Key> KeysPressed { get; } = new(RoomForKeys, KeyComparer.Instance);

    /// <summary>Keys that came up during the frame.</summary>
    public HashSet<Key> KeysReleased { get; } = new(RoomForKeys, KeyComparer.Instance);

    /// <summary>How many gamepads a frame can report; pads are numbered from 0 in the order they were plugged in.</summary>
    public const int MaxGamepads = 4;

    /// <summary>The gamepad slots, always <see cref="MaxGamepads"/> of them; an empty slot is not <see cref="GamepadState.Connected"/>.</summary>
    public GamepadState[] Gamepads { get; } = CreatePads();

    /// <summary>A focus change during the frame: true gained, false lost, null none.</summary>
    public bool? FocusChange { get; set; }

    /// <summary>The player asked to close the application (the window's close button).</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Makes this snapshot an exact copy of another, reusing its own collections.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        PointerPosition = other.PointerPosition;
        PointerHeld = other.PointerHeld;
        PointerPressed = other.PointerPressed;
        PointerReleased = other.PointerReleased;
        FocusChange = other.FocusChange;
        QuitRequested = other.QuitRequested;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        CopySet(other.KeysHeld, KeysHeld);
        CopySet(other.KeysPressed, KeysPressed);
        CopySet(other.KeysReleased, KeysReleased);
        for (var i = 0; i < MaxGamepads; i++) Gamepads[i].CopyFrom(other.Gamepads[i]);
    }

    private static GamepadState[] CreatePads()
    {
        var pads = new GamepadState[MaxGamepads];
        for (var i = 0; i < pads.Length; i++) pads[i] = new GamepadState();
        return pads;
    }

    private static void CopySet(HashSet<Key> from, HashSet<Key> to)
    {
        to.Clear();
        foreach (var key in from) to.Add(key);
    }

    /// <summary>Clears the per-frame edges (presses, releases, focus, quit), keeping held state, axes and positions.</summary>
    public void ClearEdges()
    {
        PointerPressed = false;
        PointerReleased = false;
        KeysPressed.Clear();
        KeysReleased.Clear();
        for (var i = 0; i < MaxGamepads; i++) Gamepads[i].ClearEdges();
        FocusChange = null;
        QuitRequested = false;
        for (var i = Touches.Count - 1; i >= 0; i--)
        {
            var t = Touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) Touches.RemoveAt(i);
            else Touches[i] = t with { Phase = TouchPhase.Stationary };
        }
    }
}
