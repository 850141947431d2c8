/*
 * Pins down the replay text format by giving ReplayParser a string or a path and checking both
 * results, the script it returns and the error it hands out. On failure the script is null and the
 * error starts with the file name, followed by the line number when a line is to blame; on success
 * the error is null. Bad-line messages are compared in full, so rewording one in the parser, or
 * adding an event name to its lists, must be matched here.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class ReplayParserTests
{
    /// <summary>
    /// The cases go from the line's shape to its frame number, then to the event and its arguments.
    /// A decimal comma is refused ('1,5'), names are case-sensitive ('escape' and the pad button
    /// 'a' both fail), and neither a digit nor None passes as a key.
    /// </summary>
    [Theory]
    [InlineData("frame 30 jump 1 2", "unknown event 'jump' (down, move, up, key, keydown, keyup, focus, touch, pad, quit)")]
    [InlineData("fram 30 down 1 2", "expected 'frame N EVENT ...', not 'fram 30 down 1 2'")]
    [InlineData("frame", "'frame' needs a frame number and an event")]
    [InlineData("frame x down 1 2", "'x' is not a frame number (a whole number from 1)")]
    [InlineData("frame 0 down 1 2", "'0' is not a frame number (a whole number from 1)")]
    [InlineData("frame -3 down 1 2", "'-3' is not a frame number (a whole number from 1)")]
    [InlineData("frame 30", "frame 30 has no event (down, move, up, key, keydown, keyup, focus, touch, pad, quit)")]
    [InlineData("frame 30 down 270", "down takes two coordinates X Y in logical pixels (origin top-left)")]
    [InlineData("frame 30 move 1 2 3", "move takes two coordinates X Y in logical pixels (origin top-left)")]
    [InlineData("frame 30 up 1,5 2", "'1,5' is not a coordinate (a decimal number such as 270 or 270.5)")]
    [InlineData("frame 30 up 1 NaN", "'NaN' is not a coordinate (a decimal number such as 270 or 270.5)")]
    [InlineData("frame 30 key", "key takes one key name (as in Engine.Key: Escape, Space, Enter, Left, A, Digit1, ...)")]
    [InlineData("frame 30 key escape", "'escape' is not a key name (names as in Engine.Key: Escape, Space, Enter, Left, A, Digit1, ...)")]
    [InlineData("frame 30 keydown 3", "'3' is not a key name (names as in Engine.Key: Escape, Space, Enter, Left, A, Digit1, ...)")]
    [InlineData("frame 30 keyup None", "'None' is not a key name (names as in Engine.Key: Escape, Space, Enter, Left, A, Digit1, ...)")]
    [InlineData("frame 30 focus maybe", "focus takes on or off")]
    [InlineData("frame 30 quit now", "quit takes nothing after it")]
    [InlineData("frame 30 touch 1 begin 5", "touch takes FINGER PHASE X Y, with PHASE begin, move, end or cancel")]
    [InlineData("frame 30 touch one begin 5 6", "'one' is not a finger number; touch takes FINGER PHASE X Y, with PHASE begin, move, end or cancel")]
    [InlineData("frame 30 touch 1 lift 5 6", "'lift' is not a touch phase; touch takes FINGER PHASE X Y, with PHASE begin, move, end or cancel")]
    [InlineData("frame 30 pad", "pad takes PAD then down|up|press BUTTON, axis AXIS VALUE, connect or disconnect")]
    [InlineData("frame 30 pad 4 down A", "'4' is not a pad number (0 to 3); pad takes PAD then down|up|press BUTTON, axis AXIS VALUE, connect or disconnect")]
    [InlineData("frame 30 pad 0 hold A", "'hold' is not a pad event; pad takes PAD then down|up|press BUTTON, axis AXIS VALUE, connect or disconnect")]
    [InlineData("frame 30 pad 0 down a", "pad down takes one button name (as in Engine.GamepadButton: A, B, X, Y, Start, DpadUp, RightTrigger, ...)")]
    [InlineData("frame 30 pad 0 press None", "pad press takes one button name (as in Engine.GamepadButton: A, B, X, Y, Start, DpadUp, RightTrigger, ...)")]
    [InlineData("frame 30 pad 0 axis LeftZ 0.5", "pad axis takes an axis name (LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger) and a value (sticks -1 to 1, triggers 0 to 1)")]
    [InlineData("frame 30 pad 0 axis LeftX 1.5", "1.5 is outside the range of LeftX (-1 to 1)")]
    [InlineData("frame 30 pad 0 axis RightTrigger -0.5", "-0.5 is outside the range of RightTrigger (0 to 1)")]
    [InlineData("frame 30 pad 1 connect now", "pad 1 connect takes nothing after it")]
    public void ABadLineStopsWithItsFileAndLineNumber(string badLine, string message)
    {
        var text = "# a recording\nframe 1 move 10 10\n\n" + badLine + "\nframe 99 quit\n";
        Assert.Null(ReplayParser.Parse(text, "run.replay", out var error));
        Assert.Equal("run.replay:4: " + message, error);
    }

    [Fact]
    public void FramesThatGoDownAreRefusedWithTheFixInTheMessage()
    {
        // Each line is valid alone; only the drop from 30 to 20 is wrong, and the error names the
        // second line, where it happens.
        Assert.Null(ReplayParser.Parse("frame 30 down 1 2\nframe 20 up 1 2\n", "r.txt", out var error));
        Assert.Equal("r.txt:2: frame 20 comes after frame 30: the lines must be sorted by frame, never going down", error);
    }

    [Fact]
    public void EveryEventOfTheFormatIsRead()
    {
        // The raw string drops the indentation of its closing quotes, so only frame 31 keeps two
        // leading spaces, which the parser must accept. Frame 62 appears twice, because equal
        // frame numbers are allowed and only a falling one is refused.
        const string text = """
            # a comment line
            frame 30 down 270 700
              frame 31 move 275.5 690.25
            frame 45 up 275 690
            frame 50 key Escape
            frame 52 keydown Space
            frame 60 focus off
            frame 61 focus on
            frame 62 touch 3 begin 10 20
            frame 62 touch 3 cancel 11 21
            frame 80 keyup Space
            frame 90 quit
            """;
        var script = ReplayParser.Parse(text, "ok", out var error);
        Assert.Null(error);
        // Compared in order. Positions come out as written, still measured from the top left, and
        // a key line stays one Key event rather than a KeyDown and a KeyUp.
        Assert.Equal(
            new[]
            {
                new ReplayEvent(30, ReplayEventKind.Down, new Vector2(270, 700)),
                new ReplayEvent(31, ReplayEventKind.Move, new Vector2(275.5f, 690.25f)),
                new ReplayEvent(45, ReplayEventKind.Up, new Vector2(275, 690)),
                new ReplayEvent(50, ReplayEventKind.Key, Key: Key.Escape),
                new ReplayEvent(52, ReplayEventKind.KeyDown, Key: Key.Space),
                new ReplayEvent(60, ReplayEventKind.Focus, FocusGained: false),
                new ReplayEvent(61, ReplayEventKind.Focus, FocusGained: true),
                new ReplayEvent(62, ReplayEventKind.Touch, new Vector2(10, 20), FingerId: 3, Phase: TouchPhase.Began),
                new ReplayEvent(62, ReplayEventKind.Touch, new Vector2(11, 21), FingerId: 3, Phase: TouchPhase.Canceled),
                new ReplayEvent(80, ReplayEventKind.KeyUp, Key: Key.Space),
                new ReplayEvent(90, ReplayEventKind.Quit),
            },
            script!.Events);
        Assert.Equal(90, script.LastFrame);
    }

    [Fact]
    public void AMissingFileIsOneClearLine()
    {
        // The fresh GUID makes the folder itself missing, so reading the file has to fail.
        var path = Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid(), "x.replay");
        Assert.Null(ReplayParser.ReadFile(path, out var error));
        // Only the start is compared, since the reason after it can differ between systems.
        Assert.StartsWith(path + ": cannot read the replay: ", error);
    }
}
