namespace Engine;

/// <summary>A sink that keeps every line in memory; for tests and replays compared line by line.</summary>
public sealed class ListLogSink : ILogSink
{
    private readonly List<string> lines = new();

    /// <summary>The lines written so far, formatted.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <inheritdoc />
    public void Write(LogLevel level, string line) => lines.Add(line);

    /// <summary>Forgets the lines written so far.</summary>
    public void Clear() => lines.Clear();
}
