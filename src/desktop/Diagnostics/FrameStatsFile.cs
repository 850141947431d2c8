using System.Globalization;
using System.Text;

namespace Desktop;

/// <summary>
/// The per-frame lines of <c>--frame-stats</c>: frames are kept in a preallocated block and written out, formatted
/// without allocating, only when the block is full (every few minutes) and at the end, so writing never lands in
/// the frames it measures. The summary follows the frames as comment lines.
/// </summary>
internal sealed class FrameStatsFile : IDisposable
{
    /// <summary>The first line of the file: the columns.</summary>
    public const string Header = "# frame update_ms physics_ms draw_ms present_ms bytes collections live_objects vertices load_ms";

    private const int BlockFrames = 16_384;
    private const int MaxLineBytes = 160;

    private readonly Stream stream;
    private readonly FrameRecord[] block = new FrameRecord[BlockFrames];
    private readonly byte[] text = new byte[BlockFrames * MaxLineBytes];
    private int count;
    private bool disposed;

    private FrameStatsFile(Stream stream)
    {
        this.stream = stream;
        WriteLine(Header);
        // The number formatting's first use sets up what it keeps (32 bytes); done here, the first block written
        // during play allocates nothing, like every later one.
        Format(new FrameRecord { UpdateMs = 1f }, text);
    }

    /// <summary>The file where it is written.</summary>
    public string Path { get; private init; } = "";

    /// <summary>Creates (or replaces) the file; null with <paramref name="error"/> set when it cannot be written.</summary>
    public static FrameStatsFile? Create(string path, out string? error)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            error = null;
            return new FrameStatsFile(stream) { Path = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write the frame statistics '{path}': {e.Message}";
            return null;
        }
    }

    /// <summary>A file over any stream (tests).</summary>
    public static FrameStatsFile Over(Stream stream) => new(stream);

    /// <summary>Keeps one frame; writes the block out when it is full.</summary>
    public void Add(in FrameRecord frame)
    {
        block[count++] = frame;
        if (count == BlockFrames) WriteBlock();
    }

    /// <summary>Writes the frames still kept, then the summary lines as comments, and closes the file.</summary>
    public void Finish(IEnumerable<string> summary)
    {
        if (disposed) return;
        WriteBlock();
        foreach (var line in summary) WriteLine("# " + line);
        Dispose();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        stream.Flush();
        stream.Dispose();
    }

    private void WriteBlock()
    {
        var span = text.AsSpan();
        var at = 0;
        for (var i = 0; i < count; i++) at += Format(in block[i], span[at..]);
        stream.Write(span[..at]);
        count = 0;
    }

    private void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        stream.Write(bytes);
    }

    /// <summary>Writes one frame's line into <paramref name="into"/>; returns its length in bytes.</summary>
    public static int Format(in FrameRecord f, Span<byte> into)
    {
        var at = 0;
        Int(f.Frame, into, ref at);
        Ms(f.UpdateMs, into, ref at);
        Ms(f.PhysicsMs, into, ref at);
        Ms(f.DrawMs, into, ref at);
        Ms(f.PresentMs, into, ref at);
        Int(f.Bytes, into, ref at);
        Int(f.Collections, into, ref at);
        Int(f.LiveObjects, into, ref at);
        Int(f.Vertices, into, ref at);
        Ms(f.LoadMs, into, ref at);
        into[at - 1] = (byte)'\n';
        return at;
    }

    private static void Int(long value, Span<byte> into, ref int at)
    {
        value.TryFormat(into[at..], out var written, default, CultureInfo.InvariantCulture);
        at += written;
        into[at++] = (byte)' ';
    }

    private static void Ms(float value, Span<byte> into, ref int at)
    {
        value.TryFormat(into[at..], out var written, "F3", CultureInfo.InvariantCulture);
        at += written;
        into[at++] = (byte)' ';
    }
}
