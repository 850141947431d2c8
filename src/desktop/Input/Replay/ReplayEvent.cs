using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>One input event of a replay, at a frame; positions are logical pixels with the origin top-left.</summary>
/// <param name="Frame">The frame (counted from 1) whose input holds the event.</param>
/// <param name="Kind">What the event does.</param>
/// <param name="Position">Pointer or finger position, for pointer and touch events.</param>
/// <param name="Key">The key, for key events.</param>
/// <param name="FocusGained">For focus events: true "on", false "off".</param>
/// <param name="FingerId">The finger, for touch events.</param>
/// <param name="Phase">The finger's phase, for touch events (Began, Moved, Ended or Canceled).</param>
/// <param name="Pad">The gamepad slot, for gamepad events.</param>
/// <param name="Button">The gamepad button, for gamepad button events.</param>
/// <param name="Axis">The gamepad axis, for axis events.</param>
/// <param name="Value">The axis value, for axis events.</param>
internal readonly record struct ReplayEvent(
    int Frame,
    ReplayEventKind Kind,
    Vector2 Position = default,
    Key Key = Key.None,
    bool FocusGained = false,
    int FingerId = 0,
    TouchPhase Phase = TouchPhase.Began,
    int Pad = 0,
    GamepadButton Button = GamepadButton.None,
    GamepadAxis Axis = GamepadAxis.LeftX,
    float Value = 0f)
{
    /// <summary>Applies the event to a frame's input, as the window would have reported it.</summary>
    public void ApplyTo(InputSnapshot input)
    {
        switch (Kind)
        {
            case ReplayEventKind.Down:
                input.PointerPosition = Position;
                input.PointerHeld = true;
                input.PointerPressed = true;
                break;
            case ReplayEventKind.Move:
                input.PointerPosition = Position;
                break;
            case ReplayEventKind.Up:
                input.PointerPosition = Position;
                input.PointerHeld = false;
                input.PointerReleased = true;
                break;
            case ReplayEventKind.Key:
                input.KeysPressed.Add(Key);
                input.KeysReleased.Add(Key);
                break;
            case ReplayEventKind.KeyDown:
                input.KeysHeld.Add(Key);
                input.KeysPressed.Add(Key);
                break;
            case ReplayEventKind.KeyUp:
                input.KeysHeld.Remove(Key);
                input.KeysReleased.Add(Key);
                break;
            case ReplayEventKind.Focus:
                input.FocusChange = FocusGained;
                break;
            case ReplayEventKind.Touch:
                ApplyTouch(input.Touches);
                break;
            case ReplayEventKind.Quit:
                input.QuitRequested = true;
                break;
            case ReplayEventKind.PadDisconnect:
                if (input.Gamepads[Pad].Connected) input.Gamepads[Pad].Disconnect();
                break;
            default:
                ApplyPad(input.Gamepads[Pad]);
                break;
        }
    }

    private void ApplyPad(GamepadState pad)
    {
        pad.Connected = true;
        switch (Kind)
        {
            case ReplayEventKind.PadDown:
                pad.SetButton(Button, true);
                break;
            case ReplayEventKind.PadUp:
                pad.SetButton(Button, false);
                break;
            case ReplayEventKind.PadPress:
                pad.Tap(Button);
                break;
            case ReplayEventKind.PadAxis:
                pad.SetAxis(Axis, Value);
                break;
        }
    }

    private void ApplyTouch(List<RawTouch> touches)
    {
        var touch = new RawTouch(FingerId, Position, Phase);
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId != FingerId) continue;
            touches[i] = touch;
            return;
        }
        touches.Add(touch);
    }
}
