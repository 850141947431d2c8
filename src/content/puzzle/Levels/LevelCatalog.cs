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
    // The resource under which a runtime's level files are read ahead on a worker.
    private const string FilesResource = "Levels/Files";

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
    /// Starts reading the shipped level files on a worker, for the runtime's first scene load to take up in
    /// <see cref="Templates"/>: the reading (most of it the JSON reader's first use) then overlaps the window opening and
    /// the rest of the scene's build instead of adding to the load.
    /// </summary>
    public static void ReadAhead(Runtime runtime)
    {
        if (Built.TryGetValue(runtime, out _) || runtime.Resources.Contains(FilesResource)) return;
        runtime.Resources.RegisterAhead(FilesResource, ReadFiles);
    }

    /// <summary>
    /// The level templates for the spawner's <c>LevelPrefabs</c>, in play order. They are built once per runtime
    /// and reused by every later scene load, since templates outlive scenes.
    /// </summary>
    public static GameObject[] Templates(Runtime runtime)
    {
        if (Built.TryGetValue(runtime, out var templates)) return templates;
        var files = runtime.Resources.Contains(FilesResource) ? runtime.Resources.LoadRequired<(LevelFile? Level, string? Error)[]>(FilesResource) : ReadFiles();
        var read = Report(files, runtime.Log);
        templates = read.Select(level => LevelBuilder.BuildTemplate(runtime, level)).ToArray();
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
