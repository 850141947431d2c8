using Engine;

namespace Desktop;

/// <summary>
/// Which launcher tile is highlighted and which one the player picks: the mouse hovers and clicks (press and
/// release on the same tile), the arrow keys, a gamepad's D-pad or left stick move the highlight and Enter, Space or A picks it.
/// </summary>
internal sealed class LauncherSelection(int tileCount)
{
    private System.Numerics.Vector2 lastPointer = new(float.NaN, float.NaN);
    private bool pointerMode;
    private bool stickPushed;

    /// <summary>The tile the keyboard would pick.</summary>
    public int Focused { get; private set; }

    /// <summary>The tile under the pointer, or -1.</summary>
    public int Hovered { get; private set; } = -1;

    /// <summary>The tile the pointer went down on and still holds, or -1.</summary>
    public int Pressed { get; private set; } = -1;

    /// <summary>The tile drawn highlighted: the hovered one while the mouse leads, the focused one after a key.</summary>
    public int Highlighted => pointerMode ? Hovered : Focused;

    /// <summary>Takes one frame's input; returns the picked tile, or -1.</summary>
    public int Update(InputSnapshot input, LauncherLayout layout)
    {
        var under = layout.HitTest(input.PointerPosition);
        Hovered = under;
        if (input.PointerPosition != lastPointer)
        {
            if (!float.IsNaN(lastPointer.X)) pointerMode = true;
            if (under >= 0 && pointerMode) Focused = under;
            lastPointer = input.PointerPosition;
        }

        var picked = -1;
        // Both edges in one frame: the button ending down means it came up first.
        if (input.PointerPressed && input.PointerReleased && input.PointerHeld)
        {
            picked = Release(under);
            Press(under);
        }
        else
        {
            if (input.PointerPressed) Press(under);
            if (input.PointerReleased) picked = Release(under);
        }
        if (picked >= 0) return picked;

        var keys = input.KeysPressed;
        if (keys.Contains(Key.Left) || keys.Contains(Key.Up) || PadPressed(input, GamepadButton.DpadLeft) || PadPressed(input, GamepadButton.DpadUp)) Move(-1);
        if (keys.Contains(Key.Right) || keys.Contains(Key.Down) || keys.Contains(Key.Tab) || PadPressed(input, GamepadButton.DpadRight) || PadPressed(input, GamepadButton.DpadDown)) Move(+1);
        if (StickPushed(input, out var step)) Move(step);
        if (keys.Contains(Key.Enter) || keys.Contains(Key.Space) || PadPressed(input, GamepadButton.A)) return Focused;
        return -1;
    }

    private static bool PadPressed(InputSnapshot input, GamepadButton button)
    {
        foreach (var pad in input.Gamepads)
        {
            if (pad.WasPressed(button)) return true;
        }
        return false;
    }

    // A stick moves the highlight once per push; it must come back towards the middle before it moves again.
    private bool StickPushed(InputSnapshot input, out int step)
    {
        step = 0;
        var x = 0f;
        foreach (var pad in input.Gamepads)
        {
            var value = pad.Axis(GamepadAxis.LeftX);
            if (MathF.Abs(value) > MathF.Abs(x)) x = value;
        }
        if (stickPushed)
        {
            if (MathF.Abs(x) < 0.3f) stickPushed = false;
            return false;
        }
        if (MathF.Abs(x) < 0.5f) return false;
        stickPushed = true;
        step = x > 0f ? 1 : -1;
        return true;
    }

    private void Press(int under)
    {
        Pressed = under;
        if (under < 0) return;
        pointerMode = true;
        Focused = under;
    }

    private int Release(int under)
    {
        var picked = Pressed >= 0 && Pressed == under ? under : -1;
        Pressed = -1;
        return picked;
    }

    private void Move(int step)
    {
        // The first key press only shows where the keyboard is; it moves from then on.
        if (pointerMode && Hovered < 0)
        {
            pointerMode = false;
            return;
        }
        pointerMode = false;
        Focused = (Focused + step + tileCount) % tileCount;
    }
}
