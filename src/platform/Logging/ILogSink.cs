namespace Engine;

/// <summary>Where log lines go: standard error and a file in the application, a list in tests.</summary>
public interface ILogSink
{
    /// <summary>Writes one formatted line ("info: TEXT", "warning: TEXT" or "error: TEXT").</summary>
    void Write(LogLevel level, string line);
}
