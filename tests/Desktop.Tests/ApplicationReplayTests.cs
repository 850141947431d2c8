/*
 * Plays recorded input through HeadlessRun and then judges each game by the files it saved and the
 * lines it logged. A test reads a replay, checks that it uses a single kind of device, runs it
 * against a temporary data folder, and parses the stored JSON. The puzzle test also writes its
 * starting level into that folder before the run.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Engine;

namespace Desktop.Tests;

/// <summary>
/// Whole games played headless through the application's own run (its replay reader, services and loop) by
/// replays that use only the keyboard or only a gamepad, as `--headless --replay` plays them.
/// </summary>
public class ApplicationReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder, which
    /// Dispose deletes.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("app-replay-").FullName;

    [Theory]
    [InlineData("puzzle-level-1-keys.replay", 1, "key")]
    [InlineData("puzzle-level-2-gamepad.replay", 2, "pad")]
    public void APuzzleLevelIsWonAndNextStoresTheFollowingLevelWithOneKindOfInputAlone(string replayName, int level, string device)
    {
        var script = Read(replayName);
        // Only the named device plays: no pointer, no finger, and no other device.
        Assert.All(script.Events.Where(e => e.Kind != ReplayEventKind.Quit), e => Assert.Equal(device, DeviceOf(e.Kind)));
        Directory.CreateDirectory(Path.Combine(data, "puzzle"));
        // Must be written before the run starts, since it selects the level: with LevelNo 1
        // stored, a win followed by next has to leave 2.
        File.WriteAllText(Path.Combine(data, "puzzle", "prefs.json"), $"{{\"ints\": {{\"LevelNo\": {level}}}, \"strings\": {{}}}}");

        var log = Run(GameChoice.Puzzle, script, seed: 1);

        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "puzzle", "prefs.json")))!["ints"]!;
        Assert.Equal(level + 1, prefs["LevelNo"]!.GetValue<int>());
        // The starting prefs contain no coins, so this value was stored during the run.
        Assert.Equal(500, prefs["Coins"]!.GetValue<int>());
        Assert.DoesNotContain(log, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void AClimberRunPlayedWithAGamepadAloneStoresItsHighScore()
    {
        var script = Read("climber-gamepad.replay");
        // Quit is left out because DeviceOf assigns it to no device.
        Assert.All(script.Events.Where(e => e.Kind != ReplayEventKind.Quit), e => Assert.Equal("pad", DeviceOf(e.Kind)));

        var log = Run(GameChoice.Climber, script, seed: 5);

        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "climber", "GameValues")))!;
        Assert.True(record["highScore"]!.GetValue<int>() > 0, "the run stored no high score");
        Assert.DoesNotContain(log, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(data, recursive: true);

    private IReadOnlyList<string> Run(GameChoice game, ReplayScript script, int seed)
    {
        var sink = new ListLogSink();
        var options = new CommandLineOptions { Game = game, Headless = true, FixedDeltaTime = 0.0166667f, Seed = seed, DataDirectory = data };
        // The step and seed are fixed so that the recorded input meets the same game each time.
        // The seed and data folder go in both through the options and as arguments, and should
        // stay equal.
        HeadlessRun.Run(options, new LoopSettings { FixedDeltaTime = options.FixedDeltaTime, Replay = new ReplayPlayer(script) }, data, new Log(sink), seed);
        return sink.Lines.ToArray();
    }

    /// <summary>
    /// Any other kind yields its own name, so a stray pointer or touch event fails the comparison
    /// and the message names it.
    /// </summary>
    private static string DeviceOf(ReplayEventKind kind) => kind switch
    {
        ReplayEventKind.Key or ReplayEventKind.KeyDown or ReplayEventKind.KeyUp => "key",
        ReplayEventKind.PadDown or ReplayEventKind.PadUp or ReplayEventKind.PadPress or ReplayEventKind.PadAxis
            or ReplayEventKind.PadConnect or ReplayEventKind.PadDisconnect => "pad",
        _ => kind.ToString(),
    };

    /// <summary>
    /// The compiler fills in source with the path of the calling source file, so callers leave it
    /// out. Replays are found beside that file whatever the working directory is. A file that can't
    /// be parsed throws with the parser's error.
    /// </summary>
    private static ReplayScript Read(string name, [CallerFilePath] string source = "")
    {
        var path = Path.Combine(Path.GetDirectoryName(source)!, "Replays", name);
        return ReplayParser.ReadFile(path, out var error) ?? throw new InvalidOperationException(error);
    }
}
