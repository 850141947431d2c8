using System.Text;

namespace Fuzz;

/// <summary>Helpers for the two stores' files: decoding them as the stores do, and finding the copy set aside.</summary>
internal static class StoreFiles
{
    /// <summary>The text of <paramref name="bytes"/> as File.ReadAllText decodes it (UTF-8, a byte-order mark honoured).</summary>
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>True when a ".corrupt" copy of <paramref name="fileName"/> in <paramref name="folder"/> holds exactly <paramref name="input"/>.</summary>
    public static bool SetAside(string folder, string fileName, byte[] input) =>
        Directory.EnumerateFiles(folder, fileName + "*.corrupt").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(input));
}
