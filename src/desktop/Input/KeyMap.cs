using Engine;

namespace Desktop;

/// <summary>Raylib's key codes (GLFW's) for each engine key; keypad Enter counts as Enter.</summary>
internal static class KeyMap
{
    private const int RaylibKeypadEnter = 335;

    /// <summary>Every engine key the window reports, with the raylib key codes that make it.</summary>
    public static IReadOnlyList<(Key Key, int Code, int AlternateCode)> Keys { get; } = Build();

    /// <summary>The engine key for a raylib key code, or <see cref="Key.None"/> for keys the games do not know.</summary>
    public static Key FromRaylib(int code) => code switch
    {
        32 => Key.Space,
        256 => Key.Escape,
        257 or RaylibKeypadEnter => Key.Enter,
        258 => Key.Tab,
        259 => Key.Backspace,
        262 => Key.Right,
        263 => Key.Left,
        264 => Key.Down,
        265 => Key.Up,
        290 => Key.F1,
        292 => Key.F3,
        300 => Key.F11,
        301 => Key.F12,
        >= 'A' and <= 'Z' => Key.A + (code - 'A'),
        >= '0' and <= '9' => Key.Digit0 + (code - '0'),
        _ => Key.None,
    };

    /// <summary>The main raylib key code of an engine key; 0 for <see cref="Key.None"/>.</summary>
    public static int ToRaylib(Key key) => key switch
    {
        Key.Space => 32,
        Key.Escape => 256,
        Key.Enter => 257,
        Key.Tab => 258,
        Key.Backspace => 259,
        Key.Right => 262,
        Key.Left => 263,
        Key.Down => 264,
        Key.Up => 265,
        Key.F1 => 290,
        Key.F3 => 292,
        Key.F11 => 300,
        Key.F12 => 301,
        >= Key.A and <= Key.Z => 'A' + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => '0' + (key - Key.Digit0),
        _ => 0,
    };

    private static (Key, int, int)[] Build()
    {
        var keys = new List<(Key, int, int)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            keys.Add((key, ToRaylib(key), key == Key.Enter ? RaylibKeypadEnter : 0));
        }
        return keys.ToArray();
    }
}
