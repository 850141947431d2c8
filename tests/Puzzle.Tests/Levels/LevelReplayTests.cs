using Engine;
using System.Text.Json.Nodes;

namespace Puzzle.Tests.Levels;

/// <summary>Every shipped level's replay, played back headless at the fixed step and seed the desktop uses, wins the level and Next stores the following level.</summary>
public class LevelReplayTests
{
    [Theory]
    [MemberData(nameof(LevelFiles.Names), MemberType = typeof(LevelFiles))]
    public void EveryLevelsReplayWinsItAndNextStoresTheFollowingLevel(string levelFile)
    {
        var number = LevelFiles.Number(levelFile);
        var path = LevelFiles.ReplayOf(levelFile);
        Assert.True(File.Exists(path), $"{levelFile} has no replay beside it");
        var events = ReplayText.Parse(File.ReadAllText(path), path);
        Assert.Equal("quit", events[^1].Verb);

        using var folder = new TempFolder();
        var won = false;
        var lost = false;
        using (var run = new PuzzleRun(p => p.SetInt("LevelNo", number), folder.Path))
        {
            run.AfterFrame = () =>
            {
                // Next reloads the scene, which hides the panels again: note them as they show.
                if (MainMenu.Intence is not { } menu || !menu.IsAlive()) return;
                won |= menu.WinPanel.ActiveSelf;
                lost |= menu.LossPanel.ActiveSelf;
            };
            run.Play(events);
        }

        Assert.True(won, $"the win panel never showed in {Path.GetFileName(path)}");
        Assert.False(lost, $"the loss panel showed in {Path.GetFileName(path)}");
        var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, "prefs.json")))!["ints"]!["LevelNo"]!.GetValue<int>();
        Assert.Equal(number + 1, stored);
    }
}
