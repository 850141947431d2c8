namespace Engine.Tests.Services;

public sealed class RatePromptRulesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rate-").FullName;
    private readonly ListLogSink sink = new();

    public void Dispose() => Directory.Delete(folder, true);

    private RatePromptRules Launch()
    {
        var rules = new RatePromptRules(folder, new Log(sink), minimumLaunches: 2, minimumEvents: 3);
        rules.RecordLaunch();
        return rules;
    }

    private static void Count(RatePromptRules rules, int events)
    {
        for (var i = 0; i < events; i++) rules.CountEvent();
    }

    [Theory]
    [InlineData(1, 5, false)]
    [InlineData(2, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 9, true)]
    public void ThePromptNeedsEnoughLaunchesAndEnoughEvents(int launches, int events, bool expected)
    {
        var rules = Launch();
        for (var i = 1; i < launches; i++) rules = Launch();
        Count(rules, events);

        Assert.Equal(expected, rules.ConditionsMet);
    }

    [Theory]
    [InlineData(RatePromptAnswer.Rate)]
    [InlineData(RatePromptAnswer.Never)]
    public void RatingOrDecliningEndsThePromptAcrossLaunches(RatePromptAnswer answer)
    {
        Launch();
        var rules = Launch();
        Count(rules, 3);
        rules.RecordAnswer(answer);

        var later = Launch();
        Count(later, 10);

        Assert.False(later.ConditionsMet);
        Assert.Equal(answer, later.Answer);
    }

    [Fact]
    public void LaterWaitsForANewLaunchAndAsManyEventsAgain()
    {
        Launch();
        var rules = Launch();
        Count(rules, 3);
        rules.RecordAnswer(RatePromptAnswer.Later);
        Count(rules, 3);
        Assert.False(rules.ConditionsMet);
        rules = Launch();
        Assert.True(rules.ConditionsMet);
        rules.RecordAnswer(RatePromptAnswer.Later);

        var next = Launch();
        Count(next, 2);
        Assert.False(next.ConditionsMet);
        next.CountEvent();
        Assert.True(next.ConditionsMet);
    }

    [Fact]
    public void ABrokenFileIsSetAsideWithOneWarningAndCountingStartsAgain()
    {
        var path = Path.Combine(folder, RatePromptRules.FileName);
        File.WriteAllText(path, "{\"launches\": -4}");

        var rules = Launch();

        Assert.Equal(1, rules.Launches);
        Assert.True(File.Exists(path + ".corrupt"));
        Assert.Single(sink.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
    }

    // Files written by earlier versions must keep reading, and this one's must read there: the format is pinned.
    [Fact]
    public void TheFileKeepsItsFormat()
    {
        var path = Path.Combine(folder, RatePromptRules.FileName);
        File.WriteAllText(path, "{\n  \"launches\": 4,\n  \"events\": 1,\n  \"answer\": \"later\",\n  \"answeredAtLaunch\": 3\n}");

        var rules = Launch();

        Assert.Equal((5, 1, RatePromptAnswer.Later), (rules.Launches, rules.Events, rules.Answer));
        Assert.Equal("{\n  \"launches\": 5,\n  \"events\": 1,\n  \"answer\": \"Later\",\n  \"answeredAtLaunch\": 3\n}", File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void WithABackgroundWriterACountWaitsForNoDiskAndTheNewestCountsAreOnDiskAfterFlush()
    {
        using var gate = new ManualResetEventSlim(false);
        var written = new List<string>();
        var writer = new BackgroundFileWriter((path, bytes) =>
        {
            gate.Wait();
            lock (written) written.Add(System.Text.Encoding.UTF8.GetString(bytes));
            AtomicFile.WriteAllBytes(path, bytes);
        });
        var rules = new RatePromptRules(folder, new Log(sink), minimumLaunches: 1, minimumEvents: 2, writer: writer);
        // The launch is counted before play and is on disk at once; the events go through the writer.
        rules.RecordLaunch();
        Assert.Contains("\"launches\": 1", File.ReadAllText(rules.FilePath));
        Count(rules, 2);

        // The writer is held, so each count returned before its bytes reached the disk.
        Assert.Contains("\"events\": 0", File.ReadAllText(rules.FilePath));
        Assert.True(rules.ConditionsMet);

        gate.Set();
        rules.Flush();

        var next = new RatePromptRules(folder, new Log(sink), minimumLaunches: 1, minimumEvents: 2);
        Assert.Equal(1, next.Launches);
        Assert.Equal(2, next.Events);
        // Queued writes of the file were merged, and the last one written held the newest record.
        Assert.InRange(written.Count, 1, 2);
        Assert.Contains("\"events\": 2", written[^1]);
    }

    [Fact]
    public void AFailedBackgroundWriteIsLoggedAsAnErrorAndTheGameGoesOn()
    {
        var writer = new BackgroundFileWriter((_, _) => throw new IOException("disk full"));
        var rules = new RatePromptRules(folder, new Log(sink), writer: writer);
        rules.CountEvent();
        rules.Flush();

        Assert.Equal(1, rules.Events);
        Assert.Contains(sink.Lines, line => line.StartsWith("error: ", StringComparison.Ordinal) && line.Contains("disk full", StringComparison.Ordinal));
    }

    [Fact]
    public void ACountDuringPlayAllocatesNothingAndEveryWriteHoldsOneWholeChange()
    {
        var written = new List<string>();
        var writer = new BackgroundFileWriter((path, bytes) =>
        {
            lock (written) written.Add(System.Text.Encoding.UTF8.GetString(bytes));
            AtomicFile.WriteAllBytes(path, bytes);
        });
        var rules = new RatePromptRules(folder, new Log(sink), minimumLaunches: 1, minimumEvents: 2, writer: writer);
        rules.RecordLaunch();
        rules.CountEvent();
        rules.Flush();

        // With other tests running in parallel the runtime now and then counts a few bytes against this thread that no
        // code made: such a count is measured again, at most twice. A count that allocates still fails every time.
        var allocating = new List<long>();
        for (var i = 0; i < 20; i++)
        {
            long allocated = 0;
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                rules.CountEvent();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // As in play, a count is on disk long before the next restart counts again.
                rules.Flush();
                if (allocated == 0) break;
            }
            if (allocated > 0) allocating.Add(allocated);
        }
        Assert.Empty(allocating);

        // Answers and counts arriving while the writer encodes: each file is one state, never a mix of two
        // ("later" sets the events to 0 and the answered launch to the launches in the same change).
        for (var i = 0; i < 2_000; i++)
        {
            if (i % 7 == 0) rules.RecordAnswer(RatePromptAnswer.Later);
            else rules.CountEvent();
        }
        rules.Flush();
        Assert.All(written, content => Assert.Contains("\"launches\": 1", content));
        Assert.Contains("\"answer\": \"Later\"", written[^1]);
        Assert.Contains("\"answeredAtLaunch\": 1", written[^1]);
        Assert.Equal(rules.Events, new RatePromptRules(folder, new Log(sink)).Events);
    }
}
