using System.Globalization;
using System.Text;
using Engine;
using Engine.Testing;

namespace Puzzle.Tests.Levels;

/// <summary>
/// Reads and writes the replay lines the level replays use (down, move, up, key, quit) in the desktop's replay
/// format, and applies them to a headless game frame by frame as the desktop's replay player does.
/// </summary>
internal static class ReplayText
{
    /// <summary>The events of a replay text, in file order; any other verb fails the test with its line.</summary>
    public static List<ReplayEvent> Parse(string text, string source)
    {
        var events = new List<ReplayEvent>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3 || parts[0] != "frame" || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
                throw new FormatException($"{source}:{number}: expected 'frame N verb ...', not '{line}'");
            var verb = parts[2];
            events.Add(verb switch
            {
                "down" or "move" or "up" => new ReplayEvent(frame, verb, Number(parts[3]), Number(parts[4])),
                "key" => new ReplayEvent(frame, verb, Key: parts[3]),
                "quit" => new ReplayEvent(frame, verb),
                _ => throw new FormatException($"{source}:{number}: the level replays use down, move, up, key and quit, not '{verb}'"),
            });
        }
        return events;
    }

    /// <summary>A coordinate as the replay file writes it; applying the parsed text keeps the recorded run and its replay identical.</summary>
    public static float Rounded(float value) => Number(Format(value));

    /// <summary>The replay text of a list of events under a comment header.</summary>
    public static string Write(IEnumerable<ReplayEvent> events, IEnumerable<string> header)
    {
        var text = new StringBuilder();
        foreach (var line in header) text.Append("# ").Append(line).Append('\n');
        foreach (var e in events)
        {
            text.Append("frame ").Append(e.Frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(e.Verb);
            if (e.Verb is "down" or "move" or "up") text.Append(' ').Append(Format(e.X)).Append(' ').Append(Format(e.Y));
            else if (e.Verb == "key") text.Append(' ').Append(e.Key);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Applies one event to the next frame's input of a headless game; a quit ends the run.</summary>
    public static void Apply(HeadlessGame game, ReplayEvent e)
    {
        switch (e.Verb)
        {
            case "down":
                game.PointerDown(e.X, e.Y);
                break;
            case "move":
                game.PointerMove(e.X, e.Y);
                break;
            case "up":
                game.PointerUp(e.X, e.Y);
                break;
            case "key":
                game.KeyPress(Enum.Parse<Key>(e.Key));
                break;
            case "quit":
                game.Quit();
                break;
        }
    }

    private static string Format(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
