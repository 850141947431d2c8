namespace Engine;

/// <summary>A sink that writes each line to a text writer (standard error, a file) and flushes it.</summary>
public sealed class TextWriterLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool ownsWriter;

    /// <summary>Wraps a writer; an owned writer is closed on dispose.</summary>
    public TextWriterLogSink(TextWriter writer, bool ownsWriter)
    {
        this.writer = writer;
        this.ownsWriter = ownsWriter;
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string line) => Write(level, line.AsSpan());

    /// <inheritdoc />
    public void Write(LogLevel level, ReadOnlySpan<char> line)
    {
        writer.WriteLine(line);
        writer.Flush();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (ownsWriter) writer.Dispose();
    }
}
