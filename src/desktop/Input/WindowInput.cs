using Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// Gathers the window's input into one frame's snapshot. The host polls raylib several times a frame and
/// calls <see cref="Gather"/> after each poll, so a click or a key tap that begins and ends between two
/// frames still gives the game both edges (raylib alone, polled once a frame, drops such a click).
/// </summary>
internal sealed class WindowInput
{
    private readonly TouchTracker touches = new();
    private readonly HashSet<Key> pressedThisPoll = new(InputSnapshot.RoomForKeys, KeyComparer.Instance);
    private bool lastFocus;
    private bool quitSent;

    /// <summary>Starts from the window's focus as it is now; only later changes reach the game.</summary>
    public WindowInput() => lastFocus = IsWindowFocused();

    /// <summary>The input gathered for the next frame, positions in logical pixels (origin top-left).</summary>
    public InputSnapshot Snapshot { get; } = new();

    /// <summary>True once the window's close button was pressed.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Reads raylib's state after a poll and folds it into the frame being gathered.</summary>
    public void Gather(Letterbox box)
    {
        var s = Snapshot;

        // The primary pointer.
        s.PointerPosition = box.ToLogical(GetMousePosition());
        if (IsMouseButtonPressed(MouseButton.Left)) s.PointerPressed = true;
        if (IsMouseButtonReleased(MouseButton.Left)) s.PointerReleased = true;
        s.PointerHeld = IsMouseButtonDown(MouseButton.Left);

        // Real fingers; with a mouse raylib reports none.
        touches.BeginPoll();
        var count = GetTouchPointCount();
        for (var i = 0; i < count; i++) touches.Report(GetTouchPointId(i), box.ToLogical(GetTouchPosition(i)));
        touches.EndPoll();

        // Keys: the queue keeps taps that the held state no longer shows.
        pressedThisPoll.Clear();
        int code;
        while ((code = GetKeyPressed()) != 0)
        {
            var key = KeyMap.FromRaylib(code);
            if (key == Key.None) continue;
            s.KeysPressed.Add(key);
            pressedThisPoll.Add(key);
        }
        // Indexed: a foreach through the read-only list would allocate an enumerator at every poll.
        var keys = KeyMap.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, main, alternate) = keys[i];
            var down = IsKeyDown((KeyboardKey)main) || (alternate != 0 && IsKeyDown((KeyboardKey)alternate));
            if (down)
            {
                s.KeysHeld.Add(key);
            }
            else if (s.KeysHeld.Remove(key) || pressedThisPoll.Contains(key))
            {
                s.KeysReleased.Add(key);
            }
        }

        GatherGamepads(s);

        var focus = IsWindowFocused();
        if (focus != lastFocus)
        {
            s.FocusChange = focus;
            lastFocus = focus;
        }

        if (WindowShouldClose())
        {
            CloseRequested = true;
            if (!quitSent) s.QuitRequested = true;
            quitSent = true;
        }
    }

    // Pads plug in and out at any time: a slot that empties lets go of its buttons, like a key released.
    private static void GatherGamepads(InputSnapshot s)
    {
        var buttons = PadMap.Buttons;
        for (var pad = 0; pad < InputSnapshot.MaxGamepads; pad++)
        {
            var state = s.Gamepads[pad];
            if (!IsGamepadAvailable(pad))
            {
                if (state.Connected) state.Disconnect();
                continue;
            }
            state.Connected = true;
            for (var i = 0; i < buttons.Count; i++)
            {
                var (button, code) = buttons[i];
                state.SetButton(button, IsGamepadButtonDown(pad, (Raylib_cs.GamepadButton)code));
            }
            for (var axis = Engine.GamepadAxis.LeftX; axis <= Engine.GamepadAxis.RightTrigger; axis++)
            {
                state.SetAxis(axis, PadMap.ToEngine(axis, GetGamepadAxisMovement(pad, (Raylib_cs.GamepadAxis)PadMap.AxisCode(axis))));
            }
        }
    }

    /// <summary>Hands the gathered fingers to the snapshot; call once, right before the game takes the frame.</summary>
    public void PrepareFrame() => touches.CopyTo(Snapshot.Touches);

    /// <summary>After the game took the frame: clears the edges and carries held state into the next frame.</summary>
    public void EndFrame()
    {
        Snapshot.ClearEdges();
        touches.EndFrame();
        touches.CopyTo(Snapshot.Touches);
    }

    /// <summary>Forgets the edges gathered so far (the click that picked a game in the launcher).</summary>
    public void DropEdges() => Snapshot.ClearEdges();
}
