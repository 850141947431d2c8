using System.Text;

namespace Engine;

/// <summary>Reads a text file that a player or a tool may have made arbitrarily large, never holding more than a set number of bytes.</summary>
public static class BoundedFile
{
    /// <summary>
    /// The file's text, decoded as <see cref="File.ReadAllText(string)"/> does (UTF-8 unless a byte-order mark says
    /// otherwise), or null when it holds more than <paramref name="maxBytes"/> bytes. Throws what opening and reading
    /// the file throw.
    /// </summary>
    public static string? ReadAllText(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        // The length is not trusted: devices and pipes report 0 and never end.
        using var content = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (true)
        {
            var read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - content.Length));
            if (read == 0) break;
            content.Write(chunk, 0, read);
            if (content.Length > maxBytes) return null;
        }
        content.Position = 0;
        using var reader = new StreamReader(content, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
