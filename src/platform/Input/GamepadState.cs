namespace Engine;

/// <summary>
/// One gamepad slot of a frame's input: whether a pad is plugged in, its buttons held and their edges
/// during the frame, and its axes. Buttons are kept as bit masks, so copying and clearing allocate nothing.
/// </summary>
public sealed class GamepadState
{
    /// <summary>The number of axes a pad reports.</summary>
    public const int AxisCount = 6;

    private readonly float[] axes = new float[AxisCount];

    /// <summary>Whether a pad is plugged into this slot.</summary>
    public bool Connected { get; set; }

    /// <summary>Buttons down at the end of the frame, one bit per <see cref="GamepadButton"/>.</summary>
    public uint HeldMask { get; private set; }

    /// <summary>Buttons that went down during the frame, even if already released.</summary>
    public uint PressedMask { get; private set; }

    /// <summary>Buttons that came up during the frame.</summary>
    public uint ReleasedMask { get; private set; }

    /// <summary>True while a button is down at the end of the frame.</summary>
    public bool IsHeld(GamepadButton button) => (HeldMask & Bit(button)) != 0;

    /// <summary>True when a button went down during the frame.</summary>
    public bool WasPressed(GamepadButton button) => (PressedMask & Bit(button)) != 0;

    /// <summary>True when a button came up during the frame.</summary>
    public bool WasReleased(GamepadButton button) => (ReleasedMask & Bit(button)) != 0;

    /// <summary>An axis's value (0 without a pad).</summary>
    public float Axis(GamepadAxis axis) => Connected ? axes[(int)axis] : 0f;

    /// <summary>Sets an axis's value, clamped to the axis's range.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        var low = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, low, 1f) : 0f;
    }

    /// <summary>Reports a button's state; a change adds the edge it makes (a press or a release).</summary>
    public void SetButton(GamepadButton button, bool down)
    {
        if (button == GamepadButton.None) return;
        var bit = Bit(button);
        var wasDown = (HeldMask & bit) != 0;
        if (down == wasDown) return;
        if (down)
        {
            HeldMask |= bit;
            PressedMask |= bit;
        }
        else
        {
            HeldMask &= ~bit;
            ReleasedMask |= bit;
        }
    }

    /// <summary>A press and a release within the frame, the button ending up.</summary>
    public void Tap(GamepadButton button)
    {
        if (button == GamepadButton.None) return;
        var bit = Bit(button);
        PressedMask |= bit;
        ReleasedMask |= bit;
        HeldMask &= ~bit;
    }

    /// <summary>The pad was unplugged: every held button comes up and the axes rest.</summary>
    public void Disconnect()
    {
        ReleasedMask |= HeldMask;
        HeldMask = 0;
        Array.Clear(axes);
        Connected = false;
    }

    /// <summary>Takes this frame's presses away (something above the game took them); held buttons stay held.</summary>
    public void ForgetPresses() => PressedMask = 0;

    /// <summary>Makes this slot an exact copy of another.</summary>
    public void CopyFrom(GamepadState other)
    {
        Connected = other.Connected;
        HeldMask = other.HeldMask;
        PressedMask = other.PressedMask;
        ReleasedMask = other.ReleasedMask;
        Array.Copy(other.axes, axes, AxisCount);
    }

    /// <summary>Clears the frame's edges, keeping held buttons and axes.</summary>
    public void ClearEdges()
    {
        PressedMask = 0;
        ReleasedMask = 0;
    }

    private static uint Bit(GamepadButton button) => 1u << (int)button;
}
