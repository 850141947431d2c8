using Desktop;

namespace Fuzz;

/// <summary>The desktop's replay files, read as <c>--replay FILE</c> reads them: each is read or refused with one message.</summary>
internal sealed class ReplayFileTarget : IReaderTarget
{
    // A line ends at a line feed, a carriage return or both, as in any text file; other Unicode breaks are text.
    private static readonly string[] LineBreaks = ["\r\n", "\r", "\n"];

    /// <inheritdoc />
    public string Name => "replay files";

    /// <inheritdoc />
    public IReadOnlyList<byte[]> Seeds { get; } = SeedFiles.Read(".replay", "src/content/puzzle/LevelFiles", "tests/Climber.Tests/EndToEnd/Replays");

    /// <inheritdoc />
    public IReadOnlyList<string> Dictionary { get; } =
    [
        "frame", "frame 1 ", "frame 2147483647 ", "frame 0 ", "down", "move", "up", "key", "keydown", "keyup", "focus", "touch",
        "quit", "begin", "end", "cancel", "on", "off", "Escape", "Space", "Digit1", "None", "# comment\n", "270.5", "-0", "1e39",
        "frame 5 down 270 700\n", "frame 6 touch 1 begin 10 20\n", "pad", "pad 0 ", "pad 3 down A", "axis", "LeftX", "RightTrigger",
        "connect", "disconnect", "press", "frame 7 pad 0 axis LeftY -1\n",
    ];

    /// <inheritdoc />
    public Outcome Run(byte[] input, string folder)
    {
        var path = Path.Combine(folder, "input.replay");
        File.WriteAllBytes(path, input);
        ReplayScript? script;
        string? error;
        try
        {
            script = ReplayParser.ReadFile(path, out error);
        }
        catch (Exception e)
        {
            return Outcome.Crash(e);
        }
        var unclear = error is null ? null : Messages.FirstUnclear([error]);
        if (script is not null && error is null)
        {
            // Every line that is neither blank nor a comment is one event: none may vanish on the way.
            var lines = File.ReadAllText(path).Split(LineBreaks, StringSplitOptions.None).Select(l => l.Trim()).Count(l => l.Length > 0 && l[0] != '#');
            return lines == script.Events.Count
                ? new Outcome(Verdict.Read)
                : new Outcome(Verdict.SilentLoss, $"{lines} event lines became {script.Events.Count} events");
        }
        if (script is null && !string.IsNullOrWhiteSpace(error) && error.StartsWith(path + ":", StringComparison.Ordinal))
            return new Outcome(Verdict.Refused, UnclearMessage: unclear);
        return new Outcome(Verdict.SilentLoss, $"neither read nor refused with its message (script {(script is null ? "null" : "read")}, message '{error}')", unclear);
    }
}
