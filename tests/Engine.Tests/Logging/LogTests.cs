namespace Engine.Tests.Logging;

public class LogTests
{
    [Fact]
    public void LinesFromSeveralThreadsArriveWholeInEverySink()
    {
        // A game can be built on a worker while the window opens and logs there as the main thread does.
        var text = new StringWriter();
        var list = new ListLogSink();
        var log = new Log(new TextWriterLogSink(text, ownsWriter: false), list);

        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 500; i++) log.Info($"thread {thread} line {i}");
        });

        var written = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4000, written.Length);
        Assert.All(written, line => Assert.Matches(@"^info: thread \d line \d+\r?$", line));
        Assert.Equal(4000, list.Lines.Count);
    }
}
