using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>Where the shipped level files and their replays lie in the source tree.</summary>
internal static class LevelFiles
{
    /// <summary>The folder of the level files and their replays.</summary>
    public static string Folder { get; } = Find();

    /// <summary>The shipped level files by name, in play order, as the game reads them.</summary>
    public static IEnumerable<object[]> Names => LevelCatalog.FileNames.Select(n => new object[] { n });

    /// <summary>The replay that wins a level file.</summary>
    public static string ReplayOf(string levelFile) => Path.Combine(Folder, Path.ChangeExtension(levelFile, ".replay"));

    /// <summary>A replay file of the folder by name.</summary>
    public static string Replay(string name) => Path.Combine(Folder, name);

    /// <summary>The level number of a shipped file: its place in play order, from 1.</summary>
    public static int Number(string levelFile) => LevelCatalog.FileNames.ToList().IndexOf(levelFile) + 1;

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "content", "puzzle", "LevelFiles");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("src/content/puzzle/LevelFiles not found above the test's folder");
    }
}
