using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.EndToEnd;

/// <summary>
/// A replay file in the desktop's format (down, move, up, key, keydown, keyup, focus, pad, quit), read from the test's replay
/// folder and fed to a headless game frame by frame as the desktop's replay player feeds the window's input.
/// </summary>
internal sealed class ReplayFile
{
    private readonly List<(int Frame, string[] Parts)> events = new();
    private int next;

    private ReplayFile(string name) => Name = name;

    /// <summary>The file's name.</summary>
    public string Name { get; }

    /// <summary>The last frame that carries an event.</summary>
    public int LastFrame => events.Count == 0 ? 0 : events[^1].Frame;

    /// <summary>The frames, in order, on which an event of a verb happens at a point.</summary>
    public List<int> FramesOf(string verb) => events.Where(e => e.Parts[2] == verb).Select(e => e.Frame).ToList();

    /// <summary>Reads a replay shipped with the tests; a line it cannot read fails the test with its number.</summary>
    public static ReplayFile Load(string name) => Load(name, FolderOfThisFile());

    /// <summary>The path of a replay shipped with the tests, for running it through the desktop application by hand.</summary>
    public static string PathOf(string name) => Path.Combine(FolderOfThisFile(), "Replays", name);

    // The replays sit beside this source file, so the tests read the very files the command line replays.
    private static string FolderOfThisFile([CallerFilePath] string source = "") => Path.GetDirectoryName(source)!;

    private static ReplayFile Load(string name, string folder)
    {
        var path = Path.Combine(folder, "Replays", name);
        var replay = new ReplayFile(name);
        var number = 0;
        var lastFrame = 0;
        foreach (var raw in File.ReadAllLines(path))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3 || parts[0] != "frame" || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < lastFrame)
            {
                throw new FormatException($"{name}:{number}: expected 'frame N verb ...' with frames that never go down, not '{line}'");
            }
            if (parts[2] is not ("down" or "move" or "up" or "key" or "keydown" or "keyup" or "focus" or "pad" or "quit"))
            {
                throw new FormatException($"{name}:{number}: unknown event '{parts[2]}' (down, move, up, key, keydown, keyup, focus, pad, quit)");
            }
            lastFrame = frame;
            replay.events.Add((frame, parts));
        }
        return replay;
    }

    /// <summary>Runs the game's next frame (frames count from 1) with that frame's events applied; false once the replay has quit.</summary>
    public bool Step(HeadlessGame game, int frame)
    {
        for (; next < events.Count && events[next].Frame <= frame; next++)
        {
            var parts = events[next].Parts;
            switch (parts[2])
            {
                case "down":
                    game.PointerDown(Number(parts[3]), Number(parts[4]));
                    break;
                case "move":
                    game.PointerMove(Number(parts[3]), Number(parts[4]));
                    break;
                case "up":
                    game.PointerUp(Number(parts[3]), Number(parts[4]));
                    break;
                case "key":
                    game.KeyPress(Enum.Parse<Key>(parts[3]));
                    break;
                case "keydown":
                    game.KeyDown(Enum.Parse<Key>(parts[3]));
                    break;
                case "keyup":
                    game.KeyUp(Enum.Parse<Key>(parts[3]));
                    break;
                case "focus":
                    if (parts[3] == "on") game.GainFocus();
                    else game.LoseFocus();
                    break;
                case "pad":
                    Pad(game.Gamepad(int.Parse(parts[3], CultureInfo.InvariantCulture)), parts);
                    break;
                case "quit":
                    game.Quit();
                    return false;
            }
        }
        game.Step();
        return true;
    }

    private static void Pad(GamepadState pad, string[] parts)
    {
        pad.Connected = true;
        switch (parts[4])
        {
            case "down":
                pad.SetButton(Enum.Parse<GamepadButton>(parts[5]), true);
                break;
            case "up":
                pad.SetButton(Enum.Parse<GamepadButton>(parts[5]), false);
                break;
            case "press":
                pad.Tap(Enum.Parse<GamepadButton>(parts[5]));
                break;
            case "axis":
                pad.SetAxis(Enum.Parse<GamepadAxis>(parts[5]), Number(parts[6]));
                break;
            case "disconnect":
                pad.Disconnect();
                break;
        }
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
