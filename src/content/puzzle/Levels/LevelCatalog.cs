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
        // The files share nothing, so they are parsed in parallel (the first scene load waits for them); what failed is
        // logged here, in file order.
        var names = FileNames;
        var read = new (LevelFile? Level, string? Error)[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            var level = LevelFileReader.Read(Text(names[i]), names[i], out var error);
            read[i] = (level, error);
        });
        var levels = new List<LevelFile>();
        foreach (var (level, error) in read)
        {
            if (level is null) log.Error(error + " — the level is skipped");
            else levels.Add(level);
        }
        return levels;
    }

    /// <summary>
    /// The level templates for the spawner's <c>LevelPrefabs</c>, in play order. They are built once per runtime
    /// and reused by every later scene load, since templates outlive scenes.
    /// </summary>
    public static GameObject[] Templates(Runtime runtime)
    {
        if (Built.TryGetValue(runtime, out var templates)) return templates;
        var read = Read(runtime.Log);
        templates = read.Select(level => LevelBuilder.BuildTemplate(runtime, level)).ToArray();
        Built.AddOrUpdate(runtime, templates);
        return templates;
    }
}
