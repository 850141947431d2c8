namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>An ordinary line.</summary>
    Info,
    /// <summary>Something went wrong but the game carries on with a safe default.</summary>
    Warning,
    /// <summary>A fault.</summary>
    Error,
}
