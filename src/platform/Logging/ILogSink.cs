namespace Engine;

/// <summary>
/// Where log lines go: standard error and a file in the application, a list in tests. A sink must not log itself:
/// the line it is given is the log's own buffer, which a line logged meanwhile would overwrite for the sinks after it.
/// </summary>
public interface ILogSink
{
    /// <summary>Writes one formatted line ("info: TEXT", "warning: TEXT" or "error: TEXT").</summary>
    void Write(LogLevel level, string line);

    /// <summary>
    /// Writes one formatted line given as characters, which are the log's and change after the call; a sink that can
    /// write them as they are (a text writer) makes no string of them.
    /// </summary>
    void Write(LogLevel level, ReadOnlySpan<char> line) => Write(level, line.ToString());
}
