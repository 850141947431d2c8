/*
 * Checks that records survive the trip through SaveService to disk and back, written directly,
 * through a background writer or encrypted, and that files it cannot use give a failure result and
 * no record. xUnit builds a new instance for each test case, so each gets its own temporary folder
 * and log sink, and Dispose deletes the folder afterwards. Results arrive through handlers passed
 * to the service, so the tests capture them in locals or assert inside the handler.
 */
namespace Engine.Tests.Storage;

public class SaveServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("saves-").FullName;
    private readonly ListLogSink sink = new();

    public void Dispose() => Directory.Delete(folder, true);

    public sealed class Record
    {
        /// <summary>
        /// The names and order of these fields appear literally in the JSON the first test expects,
        /// so renaming, reordering or adding one changes that string. The default of 1 lets a
        /// stored 0 be told apart from a field that was never filled in.
        /// </summary>
        public float musicVolume = 1;
        public float fxVolume = 1;
        public int highScore;
    }

    [Fact]
    public void ARecordWrittenIsReadBackBeforeTheCallReturns()
    {
        var service = new SaveService(new Log(sink), null);
        var path = folder + "/GameValues";
        SaveResult? written = null;
        service.Write(path, new Record { highScore = 12, fxVolume = 0 }, false, (r, _) => written = r);
        // Nothing waits between the call and this check, so a handler called later would leave
        // null here and fail.
        Assert.Equal(SaveResult.Success, written);
        Assert.Equal("{\"musicVolume\":1,\"fxVolume\":0,\"highScore\":12}", File.ReadAllText(path));

        Record? read = null;
        SaveResult? result = null;
        service.Read<Record>(path, false, (data, r, _) => (read, result) = (data, r));
        Assert.Equal(SaveResult.Success, result);
        Assert.Equal(12, read!.highScore);
        Assert.Equal(0, read.fxVolume);
    }

    [Fact]
    public void ABackgroundWriteReportsOnTheNextWaitAndAReadOrWriteOfTheFileWaitsForIt()
    {
        var writer = new BackgroundFileWriter();
        var service = new SaveService(new Log(sink), null, writer);
        var path = folder + "/GameValues";
        var results = new List<SaveResult>();

        service.WriteInBackground(path, new Record { highScore = 5 }, false, (r, _) => results.Add(r));
        service.WriteInBackground(path, new Record { highScore = 9 }, false, (r, _) => results.Add(r));
        Record? read = null;
        // The read must see the last write asked for, never an older file or none.
        service.Read<Record>(path, false, (data, _, _) => read = data);
        Assert.Equal(9, read!.highScore);
        // Two entries show that the second request did not swallow the first one's report, and
        // that both handlers had run by the time Read returned, without a call to WaitForAll.
        Assert.Equal([SaveResult.Success, SaveResult.Success], results);

        service.WriteInBackground(path, new Record { highScore = 11 }, false, (_, _) => { });
        // The direct write must land after the queued one. WaitForAll then gives a late background
        // write its chance to overwrite the file, which would leave 11 instead of 12.
        service.Write(path, new Record { highScore = 12 }, false, (_, _) => { });
        writer.WaitForAll();
        Assert.Contains("\"highScore\":12", File.ReadAllText(path));

        // A folder in the file's place makes the write fail; the handler hears of it, and no key fails at once.
        var blocked = folder + "/Blocked";
        Directory.CreateDirectory(blocked);
        string? message = null;
        service.WriteInBackground(blocked, new Record(), false, (_, m) => message = m);
        writer.WaitForAll();
        Assert.StartsWith("Could not write " + blocked, message);
        SaveResult? noKey = null;
        service.WriteInBackground(path, new Record(), true, (r, _) => noKey = r);
        Assert.Equal(SaveResult.Error, noKey);
    }

    /// <summary>
    /// Null means that no file is created, while an empty string creates an empty one; both count
    /// as EmptyData. The text null is valid JSON but yields no record, so it is an Error like the
    /// truncated object.
    /// </summary>
    [Theory]
    [InlineData(null, SaveResult.EmptyData)]
    [InlineData("", SaveResult.EmptyData)]
    [InlineData("{\"highScore\":", SaveResult.Error)]
    [InlineData("null", SaveResult.Error)]
    public void MissingEmptyOrBrokenFilesReportAFailureAndNoRecord(string? content, SaveResult expected)
    {
        var path = Path.Combine(folder, "GameValues");
        if (content is not null) File.WriteAllText(path, content);
        var service = new SaveService(new Log(sink), null);
        var called = false;
        service.Read<Record>(path, false, (data, result, message) =>
        {
            called = true;
            Assert.Null(data);
            Assert.Equal(expected, result);
            Assert.False(string.IsNullOrEmpty(message));
        });
        // Without this flag a handler that is never called would skip its asserts and let the test
        // pass.
        Assert.True(called);
        if (expected == SaveResult.Error) Assert.True(File.Exists(path + ".corrupt"));
    }

    [Fact]
    public void EncryptionNeedsAConfiguredKeyAndRoundTripsWithIt()
    {
        var path = Path.Combine(folder, "secret");
        SaveResult? noKey = null;
        new SaveService(new Log(sink), null).Write(path, new Record(), true, (r, _) => noKey = r);
        Assert.Equal(SaveResult.Error, noKey);
        // A refused encrypted write must not leave the record behind as plain text.
        Assert.False(File.Exists(path));

        var service = new SaveService(new Log(sink), "a setting of the installation");
        service.Write(path, new Record { highScore = 3 }, true, (_, _) => { });
        // Bytes that are not valid UTF-8 are replaced while decoding, but an ASCII field name
        // stored in the clear would still be found.
        Assert.DoesNotContain("highScore", File.ReadAllText(path));
        Record? read = null;
        service.Read<Record>(path, true, (data, _, _) => read = data);
        Assert.Equal(3, read!.highScore);

        SaveResult? wrongKey = null;
        new SaveService(new Log(sink), "another key").Read<Record>(path, true, (_, r, _) => wrongKey = r);
        Assert.Equal(SaveResult.Error, wrongKey);
    }

    /// <summary>
    /// The flag says how the file is read; it is first written encrypted in each case. That is why
    /// an intact envelope fails when read as plain, and why the bare marker is tried both ways.
    /// </summary>
    [Theory]
    [InlineData("magic only", true)]
    [InlineData("magic and half a nonce", true)]
    [InlineData("sealed record cut short", true)]
    [InlineData("sealed record with a flipped byte", true)]
    [InlineData("plain record", true)]
    [InlineData("sealed record read as plain", false)]
    [InlineData("magic only", false)]
    public void AnEnvelopeThatDoesNotOpenGivesAnErrorResultAndIsKeptAside(string content, bool encrypted)
    {
        var service = new SaveService(new Log(sink), "a setting of the installation");
        var path = Path.Combine(folder, "GameValues");
        service.Write(path, new Record { highScore = 40 }, true, (_, _) => { });
        var whole = File.ReadAllBytes(path);
        // The damaged variants are cut from a real envelope. Ten bytes reach six past the
        // four-byte marker, and XOR with 1 flips the lowest bit of the last byte while keeping the
        // length, so a length check alone would not notice it. The case read as plain falls to the
        // default and keeps the file whole.
        byte[] bytes = content switch
        {
            "magic only" => "SAV1"u8.ToArray(),
            "magic and half a nonce" => whole[..10],
            "sealed record cut short" => whole[..^5],
            "sealed record with a flipped byte" => [.. whole[..^1], (byte)(whole[^1] ^ 1)],
            "plain record" => "{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":40}"u8.ToArray(),
            _ => whole,
        };
        File.WriteAllBytes(path, bytes);

        var calls = 0;
        service.Read<Record>(path, encrypted, (data, result, message) =>
        {
            calls++;
            Assert.Null(data);
            Assert.Equal(SaveResult.Error, result);
            Assert.Contains(path, message);
        });

        // A count rather than a flag, so that a handler called twice for one failure is caught
        // too.
        Assert.Equal(1, calls);
        // The copy must hold the damaged bytes exactly as they were, not a decoded or shortened
        // form.
        Assert.Equal(bytes, File.ReadAllBytes(path + ".corrupt"));
        Assert.Single(sink.Lines, l => l.StartsWith("warning: " + path, StringComparison.Ordinal));
    }
}
