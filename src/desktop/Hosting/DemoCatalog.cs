namespace Desktop;

/// <summary>The demo scenes that --demo NAME runs; add an entry here to offer another one.</summary>
internal static class DemoCatalog
{
    /// <summary>Every demo, in the order --help lists them.</summary>
    public static IReadOnlyList<DemoScene> All { get; } =
    [
        new("input-echo", "logs every pointer, touch, key and focus event it sees (checks replays)", InputEchoDemo.Register),
        new("physics", "a rope of hinged links, falling boxes and balls, and a sensor that lights up", PhysicsSandboxDemo.Register),
        new("skeleton", "one figure in two skins: a looped wave, and a jump with idle queued after it", SkeletonPreviewDemo.Register),
        new("canvas", "a panel with a title, two buttons, a list and a grid; a click logs the button", CanvasDemo.Register),
    ];

    /// <summary>The demo with a name, or null.</summary>
    public static DemoScene? Find(string name)
    {
        foreach (var demo in All)
        {
            if (string.Equals(demo.Name, name, StringComparison.Ordinal)) return demo;
        }
        return null;
    }

    /// <summary>The names, comma separated, for messages.</summary>
    public static string NameList => string.Join(", ", All.Select(d => d.Name));

    /// <summary>One line a demo, each starting with <paramref name="indent"/>, for --help.</summary>
    public static string Describe(string indent) =>
        All.Count == 0 ? indent + "(none yet)" : string.Join("\n", All.Select(d => $"{indent}{d.Name,-22}{d.Summary}"));
}
