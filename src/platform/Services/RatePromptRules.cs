namespace Engine;

/// <summary>
/// When the rate-the-game prompt may show, remembered in a JSON file in the data folder: after at least
/// <see cref="MinimumLaunches"/> launches and <see cref="MinimumEvents"/> game events, never once the player
/// chose to rate or declined, and after "later" only in a later launch with as many events again.
/// </summary>
public sealed class RatePromptRules
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "rate-prompt.json";

    private readonly string path;
    private readonly Log log;
    private readonly BackgroundFileWriter? writer;
    // Made once: a count during play hands the writer these two and nothing new.
    private readonly Func<byte[]> latestContent;
    private readonly Action<Exception?> onWritten;
    // The counts, changed in place so that a count makes no record; the writer's thread reads them too, under the
    // gate, so that a file never holds half of one change and half of the next.
    private readonly Lock gate = new();
    private int launches;
    private int events;
    private RatePromptAnswer answer;
    private int answeredAtLaunch;
    private bool loaded;

    /// <summary>
    /// Rules keeping their file in <paramref name="dataFolder"/>. With <paramref name="writer"/> (the runtime's), a
    /// change is written on its thread so that a count during play never waits for the disk (see <see cref="Flush"/>);
    /// without one, each change is on disk when its call returns.
    /// </summary>
    public RatePromptRules(string dataFolder, Log log, int minimumLaunches = 2, int minimumEvents = 3, BackgroundFileWriter? writer = null)
    {
        if (minimumLaunches < 1 || minimumEvents < 1) throw new ArgumentOutOfRangeException(nameof(minimumLaunches), "The rate prompt needs at least one launch and one event before it shows.");
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        this.writer = writer;
        MinimumLaunches = minimumLaunches;
        MinimumEvents = minimumEvents;
        // The writer makes the bytes when it gets to the file, from the newest counts: a write that a newer one
        // replaced while queued would have held older counts, so nothing is lost by reading them late.
        latestContent = () => ServiceFile.Serialize(Snapshot());
        onWritten = failure =>
        {
            if (failure is not null) ServiceFile.ReportFailure(path, failure, log, "rate prompt");
        };
    }

    /// <summary>The file the counts live in.</summary>
    public string FilePath => path;

    /// <summary>Launches needed before the first prompt.</summary>
    public int MinimumLaunches { get; }

    /// <summary>Game events needed before a prompt (counted again after "later").</summary>
    public int MinimumEvents { get; }

    /// <summary>Launches counted so far, this one included once <see cref="RecordLaunch"/> ran.</summary>
    public int Launches
    {
        get
        {
            EnsureLoaded();
            return launches;
        }
    }

    /// <summary>Game events counted since the first launch or the last "later".</summary>
    public int Events
    {
        get
        {
            EnsureLoaded();
            return events;
        }
    }

    /// <summary>The player's last answer.</summary>
    public RatePromptAnswer Answer
    {
        get
        {
            EnsureLoaded();
            return answer;
        }
    }

    /// <summary>True when the prompt may show now.</summary>
    public bool ConditionsMet
    {
        get
        {
            EnsureLoaded();
            return answer switch
            {
                RatePromptAnswer.Rate or RatePromptAnswer.Never => false,
                RatePromptAnswer.Later when launches <= answeredAtLaunch => false,
                _ => launches >= MinimumLaunches && events >= MinimumEvents,
            };
        }
    }

    /// <summary>
    /// Counts this start of the application; call once per process. It is on disk when this returns, even with a
    /// writer: it runs before play (on a worker of its own, or before the first frame), so the frames never carry it.
    /// </summary>
    public void RecordLaunch()
    {
        EnsureLoaded();
        lock (gate) launches++;
        ServiceFile.Write(path, Snapshot(), log, "rate prompt");
    }

    /// <summary>Counts one game event.</summary>
    public void CountEvent()
    {
        EnsureLoaded();
        lock (gate) events++;
        Save();
    }

    /// <summary>Remembers the player's answer; "later" starts the event count again.</summary>
    public void RecordAnswer(RatePromptAnswer answer)
    {
        EnsureLoaded();
        lock (gate)
        {
            this.answer = answer;
            answeredAtLaunch = launches;
            if (answer == RatePromptAnswer.Later) events = 0;
        }
        Save();
    }

    /// <summary>Blocks until every change so far is on disk (or failed and was logged); call it before the process ends.</summary>
    public void Flush() => writer?.WaitFor(path);

    private void EnsureLoaded()
    {
        if (loaded) return;
        // Read once, before this object's first write; it may run on the launch count's worker, so it does not wait
        // on the writer (whose finished handlers a wait would run on that thread).
        loaded = true;
        var read = ServiceFile.Read<RatePromptRecord>(path, log, "rate prompt",
            static r => r.Launches < 0 || r.Events < 0 || !Enum.IsDefined(r.Answer) ? "a count is negative or the answer is unknown" : null);
        if (read is null) return;
        lock (gate)
        {
            launches = read.Launches;
            events = read.Events;
            answer = read.Answer;
            answeredAtLaunch = read.AnsweredAtLaunch;
        }
    }

    // The file's record of the counts now; made on the writer's thread during play.
    private RatePromptRecord Snapshot()
    {
        lock (gate) return new RatePromptRecord(launches, events, answer, answeredAtLaunch);
    }

    private void Save()
    {
        if (writer is null) ServiceFile.Write(path, Snapshot(), log, "rate prompt");
        else writer.Enqueue(path, latestContent, onWritten);
    }
}
