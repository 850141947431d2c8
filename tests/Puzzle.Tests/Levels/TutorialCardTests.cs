/*
 * Ends level 1 both ways, by following the route stored in its level file or by calling
 * LevelFailed directly, and then checks the tutorial card. The card must vanish through its alpha
 * alone while its object stays active, so the test checks both and a change that deactivates the
 * card would fail.
 */
using Engine;
using Engine.UI;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>Level 1's tutorial card teaches the stick in play and never shows over the panels that end a level.</summary>
public class TutorialCardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCardIsHiddenWhileTheWinOrLossPanelShows(bool win)
    {
        using var run = new PuzzleRun();
        var driver = new RouteDriver(run);
        driver.PressPlay();
        var card = run.Runtime.Find("Tut")!.GetComponent<CanvasGroup>()!;
        Assert.True(card.Alpha > 0.9f, "the card shows in play");

        if (win)
        {
            var level = LevelFileReader.Read(LevelCatalog.Text(LevelCatalog.FileNames[0]), "level 1", out _)!;
            Assert.Null(driver.Follow(level.Route));
        }
        else
        {
            run.Menu.LevelFailed();
        }
        Assert.True(driver.Wait(() => win ? run.Won : run.Lost, 120));
        driver.Idle(2);
        Assert.True(run.Runtime.Find("Tut")!.ActiveInHierarchy, "the flow keeps the card active, as its rule says");
        Assert.Equal(0f, card.Alpha);
    }
}
