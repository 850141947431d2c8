/*
 * Turns each frame's input into log lines. Update reads the pointer, touches and keys from the
 * runtime's input, then passes the raw snapshot to EchoPads for the gamepads. Presses and releases
 * come ready-made from the input, while pointer movement, pad connections and axes are found by
 * comparing with values kept from earlier frames. Every line is written through Echo, which adds a
 * random draw.
 */
using Engine;

namespace Desktop;

/// <summary>
/// Logs every input edge the game sees (gamepads included), in game coordinates (origin bottom-left), with a draw of the seeded
/// random numbers, so two runs of one replay can be compared line by line.
/// </summary>
internal sealed class InputEcho : Behaviour
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();
    private readonly bool[] connected = new bool[InputSnapshot.MaxGamepads];
    /// <summary>
    /// Last seen axis values of all pads in one row: axis a of pad p sits at p * AxisCount + a.
    /// They start at 0, so an axis resting at 0 logs nothing.
    /// </summary>
    private readonly float[] axes = new float[InputSnapshot.MaxGamepads * GamepadState.AxisCount];
    private System.Numerics.Vector2 lastPointer;

    /// <inheritdoc />
    protected override void Update()
    {
        var rt = GameObject.Runtime;
        var input = rt.Input;
        var frame = rt.Time.FrameCount;
        var pointer = input.MousePosition;
        if (input.GetMouseButtonDown(0)) Echo(frame, $"down {pointer.X} {pointer.Y}");
        if (input.GetMouseButtonUp(0)) Echo(frame, $"up {pointer.X} {pointer.Y}");
        // Movement counts only while button 0 is held, but lastPointer follows the pointer
        // regardless, so a drag is measured from the previous frame.
        if (pointer != lastPointer && input.GetMouseButton(0)) Echo(frame, $"drag {pointer.X} {pointer.Y}");
        lastPointer = pointer;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase != TouchPhase.Stationary) Echo(frame, $"touch {t.FingerId} {t.Phase} {t.Position.X} {t.Position.Y}");
        }
        foreach (var key in Keys)
        {
            if (key == Key.None) continue;
            if (input.GetKeyDown(key)) Echo(frame, $"keydown {key}");
            if (input.GetKeyUp(key)) Echo(frame, $"keyup {key}");
        }
        EchoPads(frame, input.Snapshot);
    }

    private void EchoPads(int frame, InputSnapshot snapshot)
    {
        for (var p = 0; p < InputSnapshot.MaxGamepads; p++)
        {
            var pad = snapshot.Gamepads[p];
            // The stored flags start false, so a pad already plugged in logs "connected" on the
            // first frame.
            if (pad.Connected != connected[p]) Echo(frame, $"pad {p} {(pad.Connected ? "connected" : "disconnected")}");
            connected[p] = pad.Connected;
            foreach (var button in Buttons)
            {
                if (pad.WasPressed(button)) Echo(frame, $"pad {p} pressed {button}");
                if (pad.WasReleased(button)) Echo(frame, $"pad {p} released {button}");
            }
            for (var a = 0; a < GamepadState.AxisCount; a++)
            {
                var value = pad.Axis((GamepadAxis)a);
                if (value == axes[p * GamepadState.AxisCount + a]) continue;
                axes[p * GamepadState.AxisCount + a] = value;
                Echo(frame, $"pad {p} {(GamepadAxis)a} {value}");
            }
        }
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool hasFocus) =>
        Echo(GameObject.Runtime.Time.FrameCount, hasFocus ? "focus on" : "focus off");

    /// <inheritdoc />
    protected override void OnApplicationQuit() => Echo(GameObject.Runtime.Time.FrameCount, "quit");

    /// <summary>
    /// Each line takes one draw from the runtime's own generator, so an extra or missing event also
    /// shifts the numbers of later lines.
    /// </summary>
    private void Echo(int frame, string what) =>
        GameObject.Runtime.Log.Info($"echo frame {frame}: {what} (random {GameObject.Runtime.Random.Range(0, 1000)})");
}
