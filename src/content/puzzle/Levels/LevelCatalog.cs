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
    // The shipped files never change while the process runs: they are read once, for every runtime of the process.
    private static readonly Lazy<(LevelFile? Level, string? Error)[]> Shipped = new(ReadFiles, LazyThreadSafetyMode.ExecutionAndPublication);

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
    public static IReadOnlyList<LevelFile> Read(Log log) => Report(ReadFiles(), log);

    /// <summary>
    /// Starts reading the shipped level files on a worker, once per process, for the first scene load to take up in
    /// <see cref="Templates"/>: the reading (most of it the JSON reader's first use) then overlaps whatever comes first
    /// (the launcher waiting for a pick, the window opening, the rest of the scene's build) instead of adding to the
    /// load. Safe to call any number of times, from any thread.
    /// </summary>
    public static void ReadAhead() => MadeAhead.Start(Shipped);

    /// <summary>
    /// The level templates for the spawner's <c>LevelPrefabs</c>, in play order. They are built once per runtime
    /// and reused by every later scene load, since templates outlive scenes; the files behind them are read once per
    /// process (waiting for <see cref="ReadAhead"/> if it is still at it).
    /// </summary>
    public static GameObject[] Templates(Runtime runtime)
    {
        if (Built.TryGetValue(runtime, out var templates)) return templates;
        var read = Report(Shipped.Value, runtime.Log);
        templates = new GameObject[read.Count];
        for (var i = 0; i < templates.Length; i++) templates[i] = LevelBuilder.BuildTemplate(runtime, read[i]);
        Built.AddOrUpdate(runtime, templates);
        return templates;
    }

    // The files share nothing, so they are parsed in parallel; each comes back with its level or what is wrong with it.
    private static (LevelFile? Level, string? Error)[] ReadFiles()
    {
        var names = FileNames;
        var read = new (LevelFile? Level, string? Error)[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            var level = LevelFileReader.Read(Text(names[i]), names[i], out var error);
            read[i] = (level, error);
        });
        return read;
    }

    // The levels read, in file order; what failed is logged on the calling thread, in file order too.
    private static List<LevelFile> Report((LevelFile? Level, string? Error)[] read, Log log)
    {
        var levels = new List<LevelFile>();
        foreach (var (level, error) in read)
        {
            if (level is null) log.Error(error + " — the level is skipped");
            else levels.Add(level);
        }
        return levels;
    }
}
