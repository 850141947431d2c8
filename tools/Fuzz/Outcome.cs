namespace Fuzz;

/// <summary>A reader's verdict on one input, what went wrong if anything, and whether its messages were fit to print.</summary>
/// <param name="Verdict">What the reader made of the input.</param>
/// <param name="Detail">Why a loss or a crash was counted, for the report.</param>
/// <param name="UnclearMessage">A message or log line the reader wrote that holds raw control characters, several lines or a flood of text; null when all were fine.</param>
internal sealed record Outcome(Verdict Verdict, string Detail = "", string? UnclearMessage = null)
{
    /// <summary>The verdict for an exception that left the reader.</summary>
    public static Outcome Crash(Exception e) => new(Verdict.Crash, $"{e.GetType().Name}: {e.Message}");
}
