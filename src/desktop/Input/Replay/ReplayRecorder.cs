/*
 * Writes per-frame input as lines of the text format that ReplayParser reads. Record compares each
 * InputSnapshot with the state kept from the frame before and writes the pointer, keys, touches,
 * pads, focus and quit in that order. Its helpers build a line from left to right: Start writes
 * the frame and event word, others add the arguments, and a WriteLine ends it. Frame numbers
 * passed to Record must start at 1 or above and not go down, or the parser will refuse the result.
 * Finish belongs after the last Record and before Dispose, which closes the writer.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Writes each frame's input as replay lines: the events that, played back into an empty frame, rebuild
/// exactly the input the game saw. Writing allocates nothing per frame.
/// </summary>
internal sealed class ReplayRecorder : IDisposable
{
    /// <summary>
    /// Static fields are set in the order they are written, so Keys must stand above KeyNames. The
    /// two arrays share indexes, and holding the names ready avoids an enum ToString for each line.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly string[] KeyNames = Keys.Select(k => k.ToString()).ToArray();

    private readonly TextWriter writer;
    /// <summary>
    /// Whether each key was down at the end of the last recorded frame, by index in Keys.
    /// </summary>
    private readonly bool[] held = new bool[Keys.Length];
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();
    private static readonly string[] ButtonNames = Buttons.Select(b => b.ToString()).ToArray();
    /// <summary>
    /// Indexed by the axis number itself in RecordPad, so the axes must be numbered from 0 without
    /// gaps.
    /// </summary>
    private static readonly string[] AxisNames = Enum.GetValues<GamepadAxis>().Select(a => a.ToString()).ToArray();

    /// <summary>
    /// Scratch space shared by both Number methods. The longest int, -2147483648, takes 11
    /// characters, and the shortest text of a float fits as well.
    /// </summary>
    private readonly char[] number = new char[32];
    private readonly bool[] padConnected = new bool[InputSnapshot.MaxGamepads];
    /// <summary>
    /// One bit for each button held at the last recorded frame, in the layout of
    /// GamepadState.HeldMask.
    /// </summary>
    private readonly uint[] padHeld = new uint[InputSnapshot.MaxGamepads];
    private readonly float[,] padAxes = new float[InputSnapshot.MaxGamepads, GamepadState.AxisCount];
    /// <summary>
    /// Starts at (0, 0), so a first frame with the pointer elsewhere and no button edge writes a
    /// move.
    /// </summary>
    private Vector2 pointer;
    private bool quitWritten;
    private int lastFrame;

    /// <summary>Records into a writer, which the recorder closes when disposed.</summary>
    public ReplayRecorder(TextWriter writer) => this.writer = writer;

    /// <summary>Writes a '#' comment line (the header that says how to replay the file).</summary>
    public void Comment(string text)
    {
        // Each line gets its own '#', since the parser would reject a second line without one.
        foreach (var line in text.Split('\n')) writer.WriteLine("# " + line);
    }

    /// <summary>Writes the events of a frame's input (the input as the game received it).</summary>
    public void Record(int frame, InputSnapshot input)
    {
        lastFrame = frame;
        var position = input.PointerPosition;
        if (input.PointerPressed && input.PointerReleased)
        {
            // Both edges in one frame: whether the button ends down says which came first.
            if (input.PointerHeld)
            {
                Pointer(frame, "up", position);
                Pointer(frame, "down", position);
            }
            else
            {
                Pointer(frame, "down", position);
                Pointer(frame, "up", position);
            }
        }
        else if (input.PointerPressed)
        {
            Pointer(frame, "down", position);
        }
        else if (input.PointerReleased)
        {
            Pointer(frame, "up", position);
        }
        else if (position != pointer)
        {
            // Needed only without a button edge, because the down and up lines carry the position
            // themselves.
            Pointer(frame, "move", position);
        }
        pointer = position;

        // Index 0, the lowest enum value, is skipped. The same index serves Keys, KeyNames and
        // held.
        for (var i = 1; i < Keys.Length; i++)
        {
            var key = Keys[i];
            var pressed = input.KeysPressed.Contains(key);
            var released = input.KeysReleased.Contains(key);
            var down = input.KeysHeld.Contains(key);
            if (pressed && released)
            {
                if (down)
                {
                    // The key ends the frame down, so the release goes first: played the other way
                    // round, keyup would take it out of KeysHeld again.
                    Key(frame, "keyup", i);
                    Key(frame, "keydown", i);
                }
                else if (held[i])
                {
                    // The key was down before this frame and ends it up. A plain "key" line would
                    // not do, as it leaves KeysHeld alone and the key would stay held in playback.
                    Key(frame, "keydown", i);
                    Key(frame, "keyup", i);
                }
                else
                {
                    // Up before and after the frame: "key" sets both edges without touching
                    // KeysHeld.
                    Key(frame, "key", i);
                }
            }
            else if (pressed)
            {
                Key(frame, "keydown", i);
            }
            else if (released)
            {
                Key(frame, "keyup", i);
            }
            held[i] = down;
        }

        foreach (var touch in input.Touches)
        {
            var phase = touch.Phase switch
            {
                TouchPhase.Began => "begin",
                TouchPhase.Moved => "move",
                TouchPhase.Ended => "end",
                TouchPhase.Canceled => "cancel",
                _ => null,
            };
            // A finger in another phase, such as a stationary one, has no word in the format and
            // gets no line.
            if (phase is null) continue;
            Start(frame, "touch");
            writer.Write(' ');
            Number(touch.FingerId);
            writer.Write(' ');
            writer.Write(phase);
            Coordinates(touch.Position);
            writer.WriteLine();
        }

        for (var pad = 0; pad < InputSnapshot.MaxGamepads; pad++) RecordPad(frame, pad, input.Gamepads[pad]);

        if (input.FocusChange is { } focus)
        {
            Start(frame, "focus");
            writer.WriteLine(focus ? " on" : " off");
        }
        // A request that stays set over several frames is written once.
        if (input.QuitRequested && !quitWritten)
        {
            Start(frame, "quit");
            writer.WriteLine();
            quitWritten = true;
        }
    }

    /// <summary>Ends the recording: a run stopped by a frame limit or by the game still replays to the same last frame.</summary>
    public void Finish()
    {
        // Without a recorded frame lastFrame is 0, which the parser would refuse, so nothing is
        // added. Otherwise the quit line marks the last frame: a run stopped after frame 500 ends
        // with "frame 500 quit".
        if (!quitWritten && lastFrame > 0)
        {
            Start(lastFrame, "quit");
            writer.WriteLine();
            quitWritten = true;
        }
        writer.Flush();
    }

    /// <inheritdoc />
    public void Dispose() => writer.Dispose();

    /// <summary>
    /// Writes the changes of one pad since its last recorded frame, then stores its new state for
    /// the next call.
    /// </summary>
    private void RecordPad(int frame, int pad, GamepadState state)
    {
        if (!state.Connected)
        {
            if (!padConnected[pad]) return;
            PadLine(frame, pad, "disconnect");
            writer.WriteLine();
            padConnected[pad] = false;
            // Forgetting buttons and axes makes a pad that comes back count as at rest, so
            // whatever it then holds is written again.
            padHeld[pad] = 0;
            for (var a = 0; a < GamepadState.AxisCount; a++) padAxes[pad, a] = 0f;
            return;
        }

        var wrote = false;
        // The index is also the bit number in padHeld, so bit i of HeldMask has to stand for
        // Buttons[i]. Index 0 is skipped, as with the keys.
        for (var i = 1; i < Buttons.Length; i++)
        {
            var button = Buttons[i];
            var pressed = state.WasPressed(button);
            var released = state.WasReleased(button);
            var down = state.IsHeld(button);
            var wasDown = (padHeld[pad] & (1u << i)) != 0;
            // The same cases as the keys: both edges in one frame, the end state says which came first.
            if (pressed && released)
            {
                if (down)
                {
                    PadButton(frame, pad, "up", i);
                    PadButton(frame, pad, "down", i);
                }
                else if (wasDown)
                {
                    PadButton(frame, pad, "down", i);
                    PadButton(frame, pad, "up", i);
                }
                else
                {
                    PadButton(frame, pad, "press", i);
                }
                wrote = true;
            }
            else if (pressed || (down && !wasDown))
            {
                // Also reached without a press edge when the button is held now but was not
                // before, as on a pad first seen with a button already down.
                PadButton(frame, pad, "down", i);
                wrote = true;
            }
            else if (released || (!down && wasDown))
            {
                PadButton(frame, pad, "up", i);
                wrote = true;
            }
        }
        padHeld[pad] = state.HeldMask;

        for (var a = 0; a < GamepadState.AxisCount; a++)
        {
            var value = state.Axis((GamepadAxis)a);
            // Only changes are written: a stick that stays at 0.5 for ten frames gives one line.
            // The comparison is exact, so the smallest movement counts.
            if (value == padAxes[pad, a]) continue;
            padAxes[pad, a] = value;
            PadLine(frame, pad, "axis");
            writer.Write(' ');
            writer.Write(AxisNames[a]);
            writer.Write(' ');
            Number(value);
            writer.WriteLine();
            wrote = true;
        }

        // A pad plugged in and left alone still shows in the replay, so hot-plugging replays too.
        if (!padConnected[pad] && !wrote)
        {
            // Any other pad line connects the pad during playback, so this one is needed only when
            // none was written.
            PadLine(frame, pad, "connect");
            writer.WriteLine();
        }
        padConnected[pad] = true;
    }

    private void PadButton(int frame, int pad, string kind, int buttonIndex)
    {
        PadLine(frame, pad, kind);
        writer.Write(' ');
        writer.Write(ButtonNames[buttonIndex]);
        writer.WriteLine();
    }

    private void PadLine(int frame, int pad, string kind)
    {
        Start(frame, "pad");
        writer.Write(' ');
        Number(pad);
        writer.Write(' ');
        writer.Write(kind);
    }

    private void Pointer(int frame, string kind, Vector2 position)
    {
        Start(frame, kind);
        Coordinates(position);
        writer.WriteLine();
    }

    private void Key(int frame, string kind, int keyIndex)
    {
        Start(frame, kind);
        writer.Write(' ');
        writer.Write(KeyNames[keyIndex]);
        writer.WriteLine();
    }

    /// <summary>
    /// Writes the opening of a line, such as "frame 30 down", and leaves it open; the caller adds
    /// the arguments and must end the line.
    /// </summary>
    private void Start(int frame, string kind)
    {
        writer.Write("frame ");
        Number(frame);
        writer.Write(' ');
        writer.Write(kind);
    }

    private void Coordinates(Vector2 p)
    {
        writer.Write(' ');
        Number(p.X);
        writer.Write(' ');
        Number(p.Y);
    }

    private void Number(int value)
    {
        // The invariant culture keeps the digits and sign in the form the parser expects, and
        // formatting into the shared buffer creates no string.
        value.TryFormat(number, out var n, default, CultureInfo.InvariantCulture);
        writer.Write(number, 0, n);
    }

    // The shortest text that parses back to the same float, so a replay feeds the game the very same numbers.
    private void Number(float value)
    {
        value.TryFormat(number, out var n, default, CultureInfo.InvariantCulture);
        writer.Write(number, 0, n);
    }
}
