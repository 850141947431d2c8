namespace Engine;

/// <summary>The game's log: information, warning and error lines, written to every attached sink, one line at a time.</summary>
/// <remarks>Lines may come from several threads (a game made on a worker while the window opens): each is written whole.</remarks>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();
    private readonly Lock writing = new();

    /// <summary>Creates a log writing to the given sinks.</summary>
    public Log(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    /// <summary>Adds another destination for the lines that follow.</summary>
    public void AddSink(ILogSink sink)
    {
        lock (writing) sinks.Add(sink);
    }

    /// <summary>Writes an ordinary line.</summary>
    public void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes an error line.</summary>
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line at a level.</summary>
    public void Write(LogLevel level, string text)
    {
        var line = Format(level, text);
        lock (writing)
        {
            foreach (var sink in sinks) sink.Write(level, line);
        }
    }

    /// <summary>The line as it appears in every sink.</summary>
    public static string Format(LogLevel level, string text) => level switch
    {
        LogLevel.Warning => "warning: " + text,
        LogLevel.Error => "error: " + text,
        _ => "info: " + text,
    };
}
