using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace PuzzleContent;

/// <summary>
/// The shipped levels: the level files embedded in this assembly, read in file-name order. A file that fails its
/// check is logged as an error naming the file, the entry and the problem, and left out; the others still play.
/// </summary>
public static class LevelCatalog
{
    private const string Prefix = "LevelFiles/";
    private static readonly ConditionalWeakTable<Runtime, GameObject[]> Built = new();
    // The shipped files never change while the process runs: each is read once, for every runtime of the process, and
    // comes back with its level or what is wrong with it.
    private static readonly Lazy<(LevelFile? Level, string? Error)>[] Shipped = FileNames
        .Select(name => new Lazy<(LevelFile? Level, string? Error)>(() => (LevelFileReader.Read(Text(name), name, out var error), error)))
        .ToArray();

    /// <summary>The names of the shipped level files, in play order.</summary>
    public static IReadOnlyList<string> FileNames => typeof(LevelCatalog).Assembly.GetManifestResourceNames()
        .Where(n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
        .Select(n => n[Prefix.Length..])
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>The text of a shipped level file, by its file name.</summary>
    public static string Text(string fileName)
    {
        using var stream = typeof(LevelCatalog).Assembly.GetManifestResourceStream(Prefix + fileName)
            ?? throw new ArgumentException($"'{fileName}' is not a shipped level file (see LevelCatalog.FileNames)", nameof(fileName));
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Reads every shipped level file; the ones that fail are logged and skipped.</summary>
    public static IReadOnlyList<LevelFile> Read(Log log)
    {
        var levels = new List<LevelFile>();
        foreach (var file in Shipped)
        {
            if (Checked(file.Value, log) is { } level) levels.Add(level);
        }
        return levels;
    }

    /// <summary>
    /// Starts reading the shipped level files on workers, each once per process and all in parallel, for the first scene
    /// load to take up in <see cref="Templates"/>: the reading (most of it the JSON reader's first use) then overlaps
    /// whatever comes first (the launcher waiting for a pick, the window opening, the rest of the scene's build) instead
    /// of adding to the load. Safe to call any number of times, from any thread.
    /// </summary>
    public static void ReadAhead()
    {
        foreach (var file in Shipped) WorkAhead.Start(file);
    }

    /// <summary>
    /// The level templates for the spawner's <c>LevelPrefabs</c>, in play order. They are built once per runtime
    /// and reused by every later scene load, since templates outlive scenes; the files behind them are read once per
    /// process. Each template is built as soon as its file is read, while the workers of <see cref="ReadAhead"/> are
    /// still at the later ones; a file no worker has taken yet is read here. A file that fails is logged, in file order.
    /// </summary>
    public static GameObject[] Templates(Runtime runtime)
    {
        if (Built.TryGetValue(runtime, out var built)) return built;
        var templates = new List<GameObject>(Shipped.Length);
        foreach (var file in Shipped)
        {
            if (Checked(file.Value, runtime.Log) is { } level) templates.Add(LevelBuilder.BuildTemplate(runtime, level));
        }
        built = templates.ToArray();
        Built.AddOrUpdate(runtime, built);
        return built;
    }

    // The level of a file read, or null when it failed: what is wrong is logged on the calling thread.
    private static LevelFile? Checked((LevelFile? Level, string? Error) read, Log log)
    {
        if (read.Level is null) log.Error(read.Error + " — the level is skipped");
        return read.Level;
    }
}
