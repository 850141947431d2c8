using System.Globalization;

namespace Engine.Tests.Logging;

public class LogTests
{
    [Fact]
    public void LinesFromSeveralThreadsArriveWholeInEverySink()
    {
        // A game can be built on a worker while the window opens and logs there as the main thread does; the lines
        // take turns with the log's one format buffer.
        var text = new StringWriter();
        var list = new ListLogSink();
        var log = new Log(new TextWriterLogSink(text, ownsWriter: false), list);

        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 500; i++) log.Info($"thread {thread} line {i}");
        });

        var written = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        var expected = Enumerable.Range(0, 8).SelectMany(t => Enumerable.Range(0, 500).Select(i => $"info: thread {t} line {i}")).Order().ToList();
        Assert.Equal(expected, written.Order().ToList());
        Assert.Equal(expected, list.Lines.Order().ToList());
    }

    private enum Answer { None, Later }

    // A value whose text is made by logging another line: the inner line formats while the outer one holds the buffer.
    private sealed class Chatty(Log log)
    {
        public override string ToString()
        {
            log.Warning($"inner {42,5} {Answer.Later}");
            return "chatty";
        }
    }

    [Fact]
    public void AnInterpolatedLineReadsExactlyAsTheSameInterpolatedStringInEverySink()
    {
        var text = new StringWriter();
        var list = new ListLogSink();
        var log = new Log(new TextWriterLogSink(text, ownsWriter: false), list);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A culture whose numbers differ from the invariant one's, so that the culture used shows.
            var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            odd.NumberFormat.NumberDecimalSeparator = ",";
            odd.NumberFormat.NegativeSign = "~";
            CultureInfo.CurrentCulture = odd;
            var launches = 3;
            var answer = Answer.Later;
            string? none = null;
            var longText = new string('x', 3_000);
            var chatty = new Chatty(log);
            var expected = new List<string>();

            log.Info($"RatePrompt: show if conditions met (not now: {launches} launches, {-7} events, answer {answer})");
            expected.Add("info: " + $"RatePrompt: show if conditions met (not now: {launches} launches, {-7} events, answer {answer})");
            log.Warning($"volume {0.25f:F2} of {1.5} [{launches,4}] [{answer,-6}] [{none}] {'c'} {DateTime.UnixEpoch:yyyy}");
            expected.Add("warning: " + $"volume {0.25f:F2} of {1.5} [{launches,4}] [{answer,-6}] [{none}] {'c'} {DateTime.UnixEpoch:yyyy}");
            Assert.Contains("0,25 of 1,5", expected[^1]);
            log.Error($"long {longText} end {launches}");
            expected.Add("error: " + $"long {longText} end {launches}");
            log.Info($"outer {chatty} after");
            expected.Add("warning: inner    42 Later");
            expected.Add("info: outer chatty after");
            log.Info($"short {launches} again, after the long line and the inner one");
            expected.Add("info: " + $"short {launches} again, after the long line and the inner one");

            Assert.Equal(expected, list.Lines);
            Assert.Equal(expected, text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void LinesToATextWriterAllocateNothingOnceTheFirstHasBeenWritten()
    {
        using var stream = new MemoryStream(256 * 1024);
        using var writer = new StreamWriter(stream);
        var log = new Log(new TextWriterLogSink(writer, ownsWriter: false), new TextWriterLogSink(TextWriter.Synchronized(writer), ownsWriter: false));
        var answer = Answer.None;
        log.Info($"RatePrompt: count event ({1} of {3}), answer {answer}");

        // With other tests running in parallel the runtime now and then counts a few bytes against this thread that no
        // code made: such a round of lines is written again, at most twice. Lines that allocate still fail every time.
        var allocating = new List<long>();
        var i = 0;
        for (var round = 0; round < 10; round++)
        {
            long allocated = 0;
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var line = 0; line < 10; line++, i++)
                {
                    log.Info($"RatePrompt: count event ({i} of {3}), answer {answer}");
                    log.Warning($"{i} launches, {i * 2} events");
                    log.Error("a fixed line");
                }
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (allocated == 0) break;
            }
            if (allocated > 0) allocating.Add(allocated);
        }

        Assert.Empty(allocating);
        writer.Flush();
        var lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2 + 6 * i, lines.Length);
        Assert.Equal($"info: RatePrompt: count event ({i - 1} of 3), answer None", lines[^6].TrimEnd('\r'));
        Assert.Equal("error: a fixed line", lines[^1].TrimEnd('\r'));
    }
}
