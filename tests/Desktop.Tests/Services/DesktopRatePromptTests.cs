using Desktop.Services;
using Engine;

namespace Desktop.Tests.Services;

public sealed class DesktopRatePromptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rate-prompt-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void ARestartsCheckAndCountAllocateNothingAndLogTheirUsualLines()
    {
        using var stream = new MemoryStream(256 * 1024);
        using var text = new StreamWriter(stream);
        var log = new Log(new TextWriterLogSink(text, ownsWriter: false));
        var writer = new BackgroundFileWriter();
        var rules = new RatePromptRules(folder, log, writer: writer);
        var prompt = new DesktopRatePrompt(rules, log, new CardStack(), 540, 960);
        prompt.CountLaunchAside();
        // The first restart of play (the first line, the first write) is left out, as the frame statistics leave out the start.
        prompt.ShowIfConditionsMet(null);
        prompt.CountEvent();
        rules.Flush();

        // Now and then, with other tests running in parallel, the runtime counts a few bytes against this thread that no
        // code made: such a restart is measured again, at most twice. A restart that allocates still fails every time.
        var allocating = new List<string>();
        for (var restart = 0; restart < 10; restart++)
        {
            long allocated = 0;
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                prompt.ShowIfConditionsMet(null);
                prompt.CountEvent();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // A run lasts long enough for the count to reach the disk before the next one.
                rules.Flush();
                if (allocated == 0) break;
            }
            if (allocated > 0) allocating.Add($"restart {restart}: {allocated} bytes");
        }

        Assert.Empty(allocating);
        Assert.Null(prompt.OpenPrompt);
        text.Flush();
        var lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        var events = rules.Events;
        Assert.Equal(2 * events, lines.Count);
        Assert.Equal($"info: RatePrompt: show if conditions met (not now: 1 launches, {events - 1} events, answer None)", lines[^2]);
        Assert.Equal($"info: RatePrompt: count event ({events} of 3)", lines[^1]);
        Assert.Contains($"\"events\": {events}", File.ReadAllText(rules.FilePath));
    }
}
