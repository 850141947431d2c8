namespace Fuzz;

/// <summary>The counts of one reader's run, and the first few cases of each kind of finding.</summary>
internal sealed class Tally(string reader)
{
    private const int ExamplesKept = 3;

    private readonly Dictionary<Verdict, int> verdicts = Enum.GetValues<Verdict>().ToDictionary(v => v, _ => 0);
    private readonly List<string> examples = new();
    private readonly Dictionary<string, int> examplesByKind = new();

    /// <summary>The reader counted.</summary>
    public string Reader { get; } = reader;

    /// <summary>Inputs fed.</summary>
    public int Inputs { get; private set; }

    /// <summary>Inputs that took the reader more than the hang limit.</summary>
    public int Hangs { get; private set; }

    /// <summary>Inputs whose messages were not fit for one line.</summary>
    public int UnclearMessages { get; private set; }

    /// <summary>Errors of the fuzzer's own checks (not of the reader).</summary>
    public int CheckErrors { get; private set; }

    /// <summary>The slowest input, in milliseconds.</summary>
    public double SlowestMs { get; private set; }

    /// <summary>The first cases of each finding, one line each.</summary>
    public IReadOnlyList<string> Examples => examples;

    /// <summary>How many inputs got <paramref name="verdict"/>.</summary>
    public int this[Verdict verdict] => verdicts[verdict];

    /// <summary>Counts one input.</summary>
    public void Add(int caseNumber, byte[] input, Outcome outcome, double milliseconds, bool hung)
    {
        Inputs++;
        verdicts[outcome.Verdict]++;
        SlowestMs = Math.Max(SlowestMs, milliseconds);
        if (hung)
        {
            Hangs++;
            Keep("hang", caseNumber, input, $"{milliseconds:0} ms");
        }
        if (outcome.Verdict is Verdict.Crash or Verdict.SilentLoss) Keep(outcome.Verdict == Verdict.Crash ? "crash" : "silent loss", caseNumber, input, outcome.Detail);
        if (outcome.UnclearMessage is { } message)
        {
            UnclearMessages++;
            Keep("unclear message", caseNumber, input, Engine.TextExcerpt.Of(message, 160));
        }
    }

    /// <summary>Counts an error of the fuzzer's own checks.</summary>
    public void AddCheckError(int caseNumber, byte[] input, Exception e)
    {
        CheckErrors++;
        Keep("fuzzer check error", caseNumber, input, $"{e.GetType().Name}: {e.Message}");
    }

    private void Keep(string kind, int caseNumber, byte[] input, string detail)
    {
        examplesByKind.TryGetValue(kind, out var kept);
        if (kept >= ExamplesKept) return;
        examplesByKind[kind] = kept + 1;
        var text = Engine.TextExcerpt.Of(StoreFiles.Decode(input), 70);
        examples.Add($"  {kind}, case {caseNumber} ({input.Length} bytes '{text}'): {Engine.TextExcerpt.Of(detail, 200)}");
    }
}
