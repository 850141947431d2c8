namespace Puzzle.Tests.Levels;

/// <summary>A fresh data folder for one run, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("puzzle-levels-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
