/*
 * Turns replay text into a ReplayScript, or into one error message and a null result. ReadFile
 * loads the text and hands it to Parse, which walks the lines and gives each to ParseLine along
 * with the frame of the event before it. ParseLine checks the frame number, then picks the event
 * by its third word; pad events go on to ParsePad. These helpers return null on success or the
 * text of the problem, and Parse puts the source name and line number in front of it. Parsing
 * stops at the first bad line, so a script is returned only when the whole text was accepted.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Reads the replay text format, one event a line ("frame 30 down 270 700"); blank lines and lines
/// starting with '#' are skipped. Frames never go down from one line to the next. A bad line gives one
/// message "file:line: what is wrong".
/// </summary>
internal static class ReplayParser
{
    /// <summary>
    /// Listed in the messages for a missing or unknown event; it must be kept in step with the
    /// cases in ParseLine by hand.
    /// </summary>
    private const string EventNames = "down, move, up, key, keydown, keyup, focus, touch, pad, quit";

    /// <summary>Reads a replay file; on failure <paramref name="error"/> holds the one line to print.</summary>
    public static ReplayScript? ReadFile(string path, out string? error)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only I/O and access failures become a message here; other exceptions go on to the
            // caller. There is no line number, since no line was read.
            error = $"{path}: cannot read the replay: {e.Message}";
            return null;
        }
        return Parse(text, path, out error);
    }

    /// <summary>Parses replay text; <paramref name="source"/> names it in messages.</summary>
    public static ReplayScript? Parse(string text, string source, out string? error)
    {
        var events = new List<ReplayEvent>();
        // Frames start at 1, so 0 lets the first event name any valid frame.
        var lastFrame = 0;
        var lineNumber = 0;
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } raw)
        {
            // Counted before the skip below, so blank and comment lines count too and the number
            // in a message matches what an editor shows.
            lineNumber++;
            var line = raw.Trim();
            // The line is already trimmed, so an indented '#' also starts a comment. A '#' later
            // in a line does not: "frame 5 quit # end" fails because quit takes no arguments.
            if (line.Length == 0 || line[0] == '#') continue;
            var problem = ParseLine(line, lastFrame, out var ev);
            if (problem is not null)
            {
                error = $"{source}:{lineNumber}: {problem}";
                return null;
            }
            events.Add(ev);
            // Several events may share a frame: after "frame 30 down 270 700", another line for
            // frame 30 passes, but one for frame 29 is refused.
            lastFrame = ev.Frame;
        }
        // Text with no events ends up here as well and gives an empty script, not an error.
        error = null;
        return new ReplayScript(source, events);
    }

    /// <summary>
    /// Returns null when the line is good, otherwise what is wrong with it. The caller must read ev
    /// only after a null result, since some failing paths still fill it in.
    /// </summary>
    private static string? ParseLine(string line, int lastFrame, out ReplayEvent ev)
    {
        ev = default;
        // A null separator splits at any white space, and runs of spaces or tabs leave no empty
        // words. The line is trimmed and not empty, so words[0] exists.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words[0] != "frame") return $"expected 'frame N EVENT ...', not '{line}'";
        if (words.Length < 2) return "'frame' needs a frame number and an event";
        // NumberStyles.None takes digits alone, so "+3", "-1" and "3.0" fail, as does a number too
        // large for an int, such as 3000000000.
        if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            return $"'{words[1]}' is not a frame number (a whole number from 1)";
        }
        if (frame < lastFrame)
        {
            return $"frame {frame} comes after frame {lastFrame}: the lines must be sorted by frame, never going down";
        }
        if (words.Length < 3) return $"frame {frame} has no event ({EventNames})";

        var name = words[2];
        // For "frame 30 down 270 700" this leaves "270" and "700". With exactly three words it is
        // empty, which is what quit expects.
        var args = words.AsSpan(3);
        switch (name)
        {
            case "down":
            case "move":
            case "up":
                {
                    var problem = Position(name, args, out var position);
                    var kind = name switch { "down" => ReplayEventKind.Down, "move" => ReplayEventKind.Move, _ => ReplayEventKind.Up };
                    // Built even when Position found a problem; the returned problem makes Parse
                    // drop it.
                    ev = new ReplayEvent(frame, kind, position);
                    return problem;
                }
            case "key":
            case "keydown":
            case "keyup":
                {
                    if (args.Length != 1) return $"{name} takes one key name (as in Engine.Key: Escape, Space, Enter, Left, A, Digit1, ...)";
                    if (!TryKey(args[0], out var key))
                    {
                        return $"'{args[0]}' is not a key name (names as in Engine.Key: Escape, Space, Enter, Left, A, Digit1, ...)";
                    }
                    var kind = name switch { "key" => ReplayEventKind.Key, "keydown" => ReplayEventKind.KeyDown, _ => ReplayEventKind.KeyUp };
                    ev = new ReplayEvent(frame, kind, Key: key);
                    return null;
                }
            case "focus":
                // The length is tested first so that args[0] exists. Past this line the word is
                // "on" or "off", so the comparison with "on" below settles both cases.
                if (args.Length != 1 || args[0] is not ("on" or "off")) return "focus takes on or off";
                ev = new ReplayEvent(frame, ReplayEventKind.Focus, FocusGained: args[0] == "on");
                return null;
            case "touch":
                {
                    const string shape = "touch takes FINGER PHASE X Y, with PHASE begin, move, end or cancel";
                    if (args.Length != 4) return shape;
                    if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var finger)) return $"'{args[0]}' is not a finger number; {shape}";
                    TouchPhase phase;
                    switch (args[1])
                    {
                        case "begin": phase = TouchPhase.Began; break;
                        case "move": phase = TouchPhase.Moved; break;
                        case "end": phase = TouchPhase.Ended; break;
                        case "cancel": phase = TouchPhase.Canceled; break;
                        default: return $"'{args[1]}' is not a touch phase; {shape}";
                    }
                    // Passes on just the last two words, so for "touch 1 begin 270 700" Position
                    // gets "270" and "700" and checks them as it does for the pointer events.
                    var problem = Position(name, args[2..], out var position);
                    ev = new ReplayEvent(frame, ReplayEventKind.Touch, position, FingerId: finger, Phase: phase);
                    return problem;
                }
            case "pad":
                return ParsePad(frame, args, out ev);
            case "quit":
                if (args.Length != 0) return "quit takes nothing after it";
                ev = new ReplayEvent(frame, ReplayEventKind.Quit);
                return null;
            default:
                return $"unknown event '{name}' ({EventNames})";
        }
    }

    /// <summary>
    /// Parses what follows "pad"; for "frame 12 pad 0 axis LeftX 0.5" args holds "0", "axis",
    /// "LeftX" and "0.5". The result follows the same rule as ParseLine: null means ev is valid.
    /// </summary>
    private static string? ParsePad(int frame, ReadOnlySpan<string> args, out ReplayEvent ev)
    {
        const string shape = "pad takes PAD then down|up|press BUTTON, axis AXIS VALUE, connect or disconnect";
        ev = default;
        if (args.Length < 2) return shape;
        // A minus sign already fails to parse, so only the upper limit needs a test. Replay events
        // index the gamepad array with this number, so it must stay below MaxGamepads.
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var pad) || pad >= InputSnapshot.MaxGamepads)
        {
            return $"'{args[0]}' is not a pad number (0 to {InputSnapshot.MaxGamepads - 1}); {shape}";
        }
        switch (args[1])
        {
            case "connect":
            case "disconnect":
                if (args.Length != 2) return $"pad {pad} {args[1]} takes nothing after it";
                ev = new ReplayEvent(frame, args[1] == "connect" ? ReplayEventKind.PadConnect : ReplayEventKind.PadDisconnect, Pad: pad);
                return null;
            case "down":
            case "up":
            case "press":
                {
                    // The length test comes first because args[2] may not exist. None is a real
                    // enum name that TryName accepts, so it is turned away separately.
                    if (args.Length != 3 || !TryName<GamepadButton>(args[2], out var button) || button == GamepadButton.None)
                    {
                        return $"pad {args[1]} takes one button name (as in Engine.GamepadButton: A, B, X, Y, Start, DpadUp, RightTrigger, ...)";
                    }
                    var kind = args[1] switch { "down" => ReplayEventKind.PadDown, "up" => ReplayEventKind.PadUp, _ => ReplayEventKind.PadPress };
                    ev = new ReplayEvent(frame, kind, Pad: pad, Button: button);
                    return null;
                }
            case "axis":
                {
                    const string axisShape = "pad axis takes an axis name (LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger) and a value (sticks -1 to 1, triggers 0 to 1)";
                    if (args.Length != 4 || !TryName<GamepadAxis>(args[2], out var axis)) return axisShape;
                    if (!TryCoordinate(args[3], out var value)) return $"'{args[3]}' is not an axis value; {axisShape}";
                    // Triggers use the engine's range of 0 to 1, not raylib's -1 to 1, so
                    // "LeftTrigger -0.5" is refused while "LeftX -0.5" is fine.
                    var low = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
                    if (value < low || value > 1f) return $"{value.ToString(CultureInfo.InvariantCulture)} is outside the range of {axis} ({low.ToString(CultureInfo.InvariantCulture)} to 1)";
                    ev = new ReplayEvent(frame, ReplayEventKind.PadAxis, Pad: pad, Axis: axis, Value: value);
                    return null;
                }
            default:
                return $"'{args[1]}' is not a pad event; {shape}";
        }
    }

    /// <summary>
    /// Needs exactly two words and leaves position at zero on failure. The event name is used only
    /// in the message, so pointer and touch lines can share this method.
    /// </summary>
    private static string? Position(string name, ReadOnlySpan<string> args, out Vector2 position)
    {
        position = default;
        if (args.Length != 2) return $"{name} takes two coordinates X Y in logical pixels (origin top-left)";
        if (!TryCoordinate(args[0], out var x)) return $"'{args[0]}' is not a coordinate (a decimal number such as 270 or 270.5)";
        if (!TryCoordinate(args[1], out var y)) return $"'{args[1]}' is not a coordinate (a decimal number such as 270 or 270.5)";
        position = new Vector2(x, y);
        return null;
    }

    /// <summary>
    /// The invariant culture makes "270.5" read the same under any system language; signs and
    /// exponents are allowed, so "1e2" is 100. The finite test keeps out NaN, which would slip
    /// through the axis range check because comparisons with NaN are false.
    /// </summary>
    private static bool TryCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// "None" is a name of the enum, so it needs its own refusal; a key event must name a real key.
    /// </summary>
    private static bool TryKey(string text, out Key key) => TryName(text, out key) && key != Key.None;

    // Enum.TryParse alone would also take "3" or "escape"; replay files use the exact names.
    private static bool TryName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        // The first character decides whether the text can be a name: "3" and "-1" stop here,
        // before Enum.TryParse could take them as raw values.
        if (text.Length == 0 || !char.IsLetter(text[0])) return false;
        return Enum.TryParse(text, ignoreCase: false, out value) && Enum.IsDefined(value);
    }
}
