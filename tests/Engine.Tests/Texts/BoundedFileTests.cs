/*
 * Checks that BoundedFile.ReadAllText decodes text as File.ReadAllText does, and gives null
 * instead of text once the content exceeds the limit. Files are written to a temporary folder that
 * Dispose deletes.
 */
using System.Text;

namespace Engine.Tests.Texts;

public class BoundedFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bounded-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The second and third cases start with UTF-8 and UTF-16 byte order marks, which must not show
    /// up in the text. In the last, 0xC3 opens a two-byte sequence that 0x28 cannot continue, so it
    /// becomes U+FFFD and the bracket is kept.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x68, 0x69 }, "hi")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x68, 0x69 }, "hi")]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x68, 0x00, 0x69, 0x00 }, "hi")]
    [InlineData(new byte[] { 0x68, 0xC3, 0x28 }, "h\uFFFD(")]
    public void TextIsDecodedAsReadAllTextDecodesIt(byte[] bytes, string expected)
    {
        var path = Path.Combine(folder, "f.txt");
        File.WriteAllBytes(path, bytes);
        Assert.Equal(File.ReadAllText(path), BoundedFile.ReadAllText(path, 100));
        Assert.Equal(expected, BoundedFile.ReadAllText(path, 100));
    }

    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(1001, 1000, false)]
    [InlineData(0, 1000, true)]
    public void AFileOverTheLimitIsRefusedAndOneAtItIsRead(int size, int limit, bool read)
    {
        var path = Path.Combine(folder, "f.txt");
        // Without a byte order mark, the file holds exactly size bytes.
        File.WriteAllText(path, new string('x', size), new UTF8Encoding(false));
        Assert.Equal(read ? new string('x', size) : null, BoundedFile.ReadAllText(path, limit));
    }

    [Fact]
    public void AnEndlessDeviceIsRefusedInsteadOfReadForEver()
    {
        if (!File.Exists("/dev/zero")) return;
        Assert.Null(BoundedFile.ReadAllText("/dev/zero", 1024 * 1024));
    }
}
