using System.Numerics;

namespace Engine;

/// <summary>
/// What the games read of the player's input this frame: the mouse (the primary pointer), touches, keys and gamepads.
/// Screen positions are in the game's logical pixels with the origin at the bottom-left and y up.
/// </summary>
public sealed class Input
{
    private readonly List<Touch> touches = new();
    private InputSnapshot current = new();
    private int screenHeight;

    internal void BeginFrame(InputSnapshot snapshot, int logicalScreenHeight)
    {
        current = snapshot;
        screenHeight = logicalScreenHeight;
        touches.Clear();
        foreach (var t in snapshot.Touches) touches.Add(new Touch(t.FingerId, ToGame(t.Position), t.Phase));
    }

    /// <summary>The one place where a host position (top-left origin) becomes a game position (bottom-left origin).</summary>
    public Vector2 ToGame(Vector2 hostPosition) => new(hostPosition.X, screenHeight - hostPosition.Y);

    /// <summary>The inverse of <see cref="ToGame"/>: a game position as the host (and a screenshot) sees it.</summary>
    public Vector2 ToHost(Vector2 gamePosition) => new(gamePosition.X, screenHeight - gamePosition.Y);

    /// <summary>The primary pointer's position.</summary>
    public Vector2 MousePosition => ToGame(current.PointerPosition);

    /// <summary>True in the frame the primary pointer's button went down (button 0 is the only one).</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && current.PointerPressed;

    /// <summary>True while the primary pointer's button is held (and in the frame of a tap).</summary>
    public bool GetMouseButton(int button) => button == 0 && (current.PointerHeld || current.PointerPressed);

    /// <summary>True in the frame the primary pointer's button came up.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && current.PointerReleased;

    /// <summary>Whether the machine has a touch screen that reports fingers this run.</summary>
    public bool TouchSupported { get; internal set; }

    /// <summary>Number of fingers reported this frame (0 with a mouse).</summary>
    public int TouchCount => touches.Count;

    /// <summary>The finger at an index, 0 to <see cref="TouchCount"/> - 1.</summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>True in the frame a key went down.</summary>
    public bool GetKeyDown(Key key) => current.KeysPressed.Contains(key);

    /// <summary>True while a key is held (and in the frame of a tap).</summary>
    public bool GetKey(Key key) => current.KeysHeld.Contains(key) || current.KeysPressed.Contains(key);

    /// <summary>True in the frame a key came up.</summary>
    public bool GetKeyUp(Key key) => current.KeysReleased.Contains(key);

    /// <summary>True in the frame the phone's back key was pressed: Escape, or B on any gamepad.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape) || GetGamepadButtonDown(GamepadButton.B);

    /// <summary>True while a button is held on any connected gamepad (and in the frame of a tap).</summary>
    public bool GetGamepadButton(GamepadButton button)
    {
        var pads = current.Gamepads;
        for (var i = 0; i < pads.Length; i++)
        {
            if (pads[i].IsHeld(button) || pads[i].WasPressed(button)) return true;
        }
        return false;
    }

    /// <summary>True in the frame a button went down on any gamepad.</summary>
    public bool GetGamepadButtonDown(GamepadButton button)
    {
        var pads = current.Gamepads;
        for (var i = 0; i < pads.Length; i++)
        {
            if (pads[i].WasPressed(button)) return true;
        }
        return false;
    }

    /// <summary>True in the frame a button came up on any gamepad (an unplugged pad lets go of its buttons).</summary>
    public bool GetGamepadButtonUp(GamepadButton button)
    {
        var pads = current.Gamepads;
        for (var i = 0; i < pads.Length; i++)
        {
            if (pads[i].WasReleased(button)) return true;
        }
        return false;
    }

    /// <summary>
    /// The left stick of the connected gamepad that pushes it farthest, in the games' convention (y up),
    /// length at most 1; zero without a pad.
    /// </summary>
    public Vector2 GamepadLeftStick
    {
        get
        {
            var best = Vector2.Zero;
            var pads = current.Gamepads;
            for (var i = 0; i < pads.Length; i++)
            {
                var stick = new Vector2(pads[i].Axis(GamepadAxis.LeftX), -pads[i].Axis(GamepadAxis.LeftY));
                if (stick.LengthSquared() > best.LengthSquared()) best = stick;
            }
            var length = best.Length();
            return length > 1f ? best / length : best;
        }
    }

    /// <summary>True when a gamepad is plugged into a slot (0 to <see cref="InputSnapshot.MaxGamepads"/> - 1).</summary>
    public bool IsGamepadConnected(int pad) => pad >= 0 && pad < InputSnapshot.MaxGamepads && current.Gamepads[pad].Connected;

    /// <summary>The raw snapshot of this frame, for engine systems such as the interface's event system.</summary>
    public InputSnapshot Snapshot => current;
}
