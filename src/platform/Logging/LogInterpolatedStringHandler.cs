using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Formats an interpolated log line into a buffer the log lends, instead of into a new string, so that a line
/// written during play allocates nothing. The text is exactly what the same interpolated string would give.
/// </summary>
/// <remarks>
/// The log lends its one buffer to one line at a time; a line formatted meanwhile (on another thread, or inside a
/// value's formatting) gets a new buffer of its own. A line longer than the buffer goes on in a pooled one.
/// </remarks>
[InterpolatedStringHandler]
public ref struct LogInterpolatedStringHandler
{
    private readonly Log log;
    private readonly char[] lent;
    private DefaultInterpolatedStringHandler text;

    /// <summary>Starts a line for <paramref name="log"/>; the compiler calls this.</summary>
    public LogInterpolatedStringHandler(int literalLength, int formattedCount, Log log)
    {
        this.log = log;
        lent = log.BorrowFormatBuffer();
        text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, null, lent);
    }

    /// <summary>The text formatted so far.</summary>
    public readonly ReadOnlySpan<char> Text => text.Text;

    /// <summary>Appends a literal part.</summary>
    public void AppendLiteral(string value) => text.AppendLiteral(value);

    /// <summary>Appends a value.</summary>
    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    /// <summary>Appends a value with a format.</summary>
    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    /// <summary>Appends a value with an alignment.</summary>
    public void AppendFormatted<T>(T value, int alignment) => text.AppendFormatted(value, alignment);

    /// <summary>Appends a value with an alignment and a format.</summary>
    public void AppendFormatted<T>(T value, int alignment, string? format) => text.AppendFormatted(value, alignment, format);

    /// <summary>Appends characters.</summary>
    public void AppendFormatted(scoped ReadOnlySpan<char> value) => text.AppendFormatted(value);

    /// <summary>Appends characters with an alignment and a format.</summary>
    public void AppendFormatted(scoped ReadOnlySpan<char> value, int alignment = 0, string? format = null) => text.AppendFormatted(value, alignment, format);

    /// <summary>Appends a string.</summary>
    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    /// <summary>Appends a string with an alignment and a format.</summary>
    public void AppendFormatted(string? value, int alignment = 0, string? format = null) => text.AppendFormatted(value, alignment, format);

    /// <summary>Appends an object with an alignment and a format.</summary>
    public void AppendFormatted(object? value, int alignment = 0, string? format = null) => text.AppendFormatted(value, alignment, format);

    /// <summary>Lets go of the line's buffers: the lent one goes back to the log.</summary>
    internal void Release()
    {
        text.Clear();
        log.ReturnFormatBuffer(lent);
    }
}
