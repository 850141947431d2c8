using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>
/// Every shipped level's route, driven live as a player would, wins the level. With LEVEL_REPLAYS_WRITE=1 in the
/// environment the recorded input of each run is written next to the level as its replay.
/// </summary>
public class RouteDriverTests
{
    [Theory]
    [MemberData(nameof(LevelFiles.Names), MemberType = typeof(LevelFiles))]
    public void TheRouteOfEveryLevelWinsIt(string levelFile)
    {
        var level = LevelFileReader.Read(LevelCatalog.Text(levelFile), levelFile, out var error) ?? throw new InvalidOperationException(error);
        var number = LevelFiles.Number(levelFile);
        using var run = new PuzzleRun(p => p.SetInt("LevelNo", number));
        var driver = new RouteDriver(run);
        driver.PressPlay();
        Assert.Null(driver.Follow(level.Route));
        Assert.Null(driver.FinishWithNext());
        Assert.Equal(number + 1, run.StoredLevel);

        if (Environment.GetEnvironmentVariable("LEVEL_REPLAYS_WRITE") == "1")
        {
            File.WriteAllText(LevelFiles.ReplayOf(levelFile), ReplayText.Write(driver.Events, Header(level.Name, number)));
        }
    }

    internal static string[] Header(string what, int levelNo) =>
    [
        $"Wins level {levelNo}, \"{what}\", then presses Next; written by driving the level's route (RouteDriverTests).",
        $"Before the run, DATA/puzzle/prefs.json holds {{\"ints\": {{\"LevelNo\": {levelNo}}}, \"strings\": {{}}}} (level 1 plays on a fresh folder too).",
        "Replay with: --game puzzle --headless --data-dir DATA --fixed-dt 0.0166667 --seed 1 --replay FILE",
    ];
}
