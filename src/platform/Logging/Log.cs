using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The game's log: information, warning and error lines, written to every attached sink, one line at a time.</summary>
/// <remarks>
/// Lines may come from several threads (a game made on a worker while the window opens): each is written whole.
/// Every line reaches the sinks as characters in the log's own line buffer, the prefix put before the text there, and
/// an interpolated line is formatted into a buffer the log lends, so that lines written during play (a restart's
/// notes) allocate nothing.
/// </remarks>
public sealed class Log
{
    // Room for the lines of play; a longer line still formats, in a pooled buffer.
    private const int FormatRoom = 512;

    private readonly List<ILogSink> sinks = new();
    private readonly Lock writing = new();
    // Lent to one interpolated line at a time (taken by exchange, so no lock is held while values format).
    private char[]? formatBuffer = new char[FormatRoom];
    // The prefix and the text of a line, put together under the writing lock.
    private char[] line = new char[FormatRoom + 16];

    /// <summary>Creates a log writing to the given sinks.</summary>
    public Log(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    /// <summary>Adds another destination for the lines that follow.</summary>
    public void AddSink(ILogSink sink)
    {
        lock (writing) sinks.Add(sink);
    }

    /// <summary>Writes an ordinary line.</summary>
    public void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Writes an ordinary line, formatted without making a string.</summary>
    public void Info([InterpolatedStringHandlerArgument("")] ref LogInterpolatedStringHandler text) => Write(LogLevel.Info, ref text);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes a warning line, formatted without making a string.</summary>
    public void Warning([InterpolatedStringHandlerArgument("")] ref LogInterpolatedStringHandler text) => Write(LogLevel.Warning, ref text);

    /// <summary>Writes an error line.</summary>
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes an error line, formatted without making a string.</summary>
    public void Error([InterpolatedStringHandlerArgument("")] ref LogInterpolatedStringHandler text) => Write(LogLevel.Error, ref text);

    /// <summary>Writes a line at a level.</summary>
    public void Write(LogLevel level, string text) => Write(level, text.AsSpan());

    /// <summary>Writes a formatted line at a level, then lets go of its buffers.</summary>
    public void Write(LogLevel level, [InterpolatedStringHandlerArgument("")] ref LogInterpolatedStringHandler text)
    {
        try
        {
            Write(level, text.Text);
        }
        finally
        {
            text.Release();
        }
    }

    /// <summary>Writes a line at a level from characters; the sinks get it as characters too.</summary>
    public void Write(LogLevel level, ReadOnlySpan<char> text)
    {
        lock (writing)
        {
            var prefix = Prefix(level);
            var length = prefix.Length + text.Length;
            if (line.Length < length) line = new char[Math.Max(length, line.Length * 2)];
            prefix.CopyTo(line);
            text.CopyTo(line.AsSpan(prefix.Length));
            var formatted = new ReadOnlySpan<char>(line, 0, length);
            foreach (var sink in sinks) sink.Write(level, formatted);
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        _ => "info: ",
    };

    // The format buffer, or a new one while another line has it. A line whose value's formatting threw never gives its
    // buffer back; the next line's new one then takes the empty place, so the log never goes on without one.
    internal char[] BorrowFormatBuffer() => Interlocked.Exchange(ref formatBuffer, null) ?? new char[FormatRoom];

    internal void ReturnFormatBuffer(char[] buffer) => Interlocked.CompareExchange(ref formatBuffer, buffer, null);
}
