/*
 * Runs the level-complete popup inside the headless scene of ScreensRun and checks the stored
 * score, the sounds, the service calls and the way the popup closes. All tests but one start from
 * EndRunAt, which seeds a high score, plays up to the first run, sets the distance and opens the
 * popup. Tests that click a button or press the back key first step until the popup is open,
 * because a screen takes input only after its pop-in. They then clear the recorders, so the
 * assertions see just what that one input caused.
 */
namespace Hopvale.Tests.Interface;

public class LevelCompletePopupTests
{
    private static LevelCompletePopup Popup(ScreensRun run) => run.Complete.GetComponent<LevelCompletePopup>()!;

    /// <summary>The first run ends at <paramref name="distance"/> metres over a stored high score, and the popup opens.</summary>
    private static ScreensRun EndRunAt(int distance, int storedHighScore)
    {
        // The record must be on disk before the scene loads, so it goes through the constructor.
        // Doubled braces stand for single JSON braces in the interpolated string.
        var run = new ScreensRun($"{{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":{storedHighScore}}}");
        run.StartFirstRun();
        run.Ui.ResetInterface();
        run.Ui.UpdateDistance(distance);
        // Clips from the start-up and the play click are dropped here, before the popup opens, so
        // a fanfare it triggers is still recorded.
        run.Audio.Played.Clear();
        run.Ui.OpenLevelCompletePopup();
        return run;
    }

    /// <summary>
    /// Reaching the stored score counts as well as beating it: 14 over 9 stores 14, and 9 over 9
    /// keeps 9, both with the fanfare. 5 under 12 keeps 12 and stays silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(14, 9, 14, true)]
    [InlineData(9, 9, 9, true)]
    [InlineData(5, 12, 12, false)]
    public void TheScoreIsSubmittedAndShownAndReachingTheHighScorePlaysTheFanfare(int distance, int stored, int best, bool fanfare)
    {
        using var run = EndRunAt(distance, stored);
        var popup = Popup(run);
        Assert.Equal("Score: " + distance, popup.scoreText.Value);
        Assert.Equal("HighScore: " + best, popup.highScoreText.Value);
        Assert.Equal(best, run.Store.GetHighScore());

        // The fanfare waits half a second of game time.
        run.Game.StepSeconds(0.45f);
        // Checked at 0.45 s, just short of the delay; the next step brings the total to 0.55 s,
        // just past it.
        Assert.DoesNotContain("Highscore", run.Audio.Played);
        run.Game.StepSeconds(0.1f);
        Assert.Equal(fanfare ? 1 : 0, run.Audio.Played.Count(c => c == "Highscore"));
    }

    [Fact]
    public void ARunBelowTheHighScoreWritesNothing()
    {
        using var run = new ScreensRun("{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":12}");
        run.StartFirstRun();
        // Saves finish off the frame path, so a start-up save still under way could otherwise
        // change the file time set below.
        run.Runtime.FileWriter.WaitForAll();
        // Moving the time back five minutes makes even a rewrite with identical text visible.
        var written = File.GetLastWriteTimeUtc(run.RecordPath).AddMinutes(-5);
        File.SetLastWriteTimeUtc(run.RecordPath, written);
        run.Ui.ResetInterface();
        run.Ui.UpdateDistance(5);
        run.Ui.OpenLevelCompletePopup();
        run.Game.Step(60);
        Assert.Equal(written, File.GetLastWriteTimeUtc(run.RecordPath));
    }

    [Fact]
    public void SubmitPlaysOnlyTheClickSound()
    {
        // 3 metres stay under the stored 10, so no fanfare can join the click in the exact clip
        // list below.
        using var run = EndRunAt(3, 10);
        run.StepUntilOpen(run.Complete);
        run.Audio.Played.Clear();
        run.Services.Calls.Clear();
        run.Click(run.Complete, "SubmitButton");
        Assert.Equal(["Button"], run.Audio.Played);
        Assert.Empty(run.Services.Calls.Calls);
        Assert.True(run.Complete.ActiveSelf);
    }

    [Theory]
    [InlineData("LeaderboardButton", "GameServices.ShowLeaderboards()")]
    [InlineData("AchievementsButton", "GameServices.ShowAchievements()")]
    public void TheGameServicesButtonsOpenTheirScreensAndKeepThePopupOpen(string button, string call)
    {
        using var run = EndRunAt(3, 10);
        run.StepUntilOpen(run.Complete);
        run.Services.Calls.Clear();
        run.Click(run.Complete, button);
        Assert.Equal([call], run.Services.Calls.Calls);
        Assert.True(run.Complete.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RestartCountsARateEventShowsAReadyInterstitialAndStartsTheNextRun(bool advertReady)
    {
        using var run = EndRunAt(3, 10);
        run.StepUntilOpen(run.Complete);
        run.Services.Advertising.InterstitialReady = advertReady;
        run.Services.Calls.Clear();
        var start = run.Bird.Transform.Position;
        // The bird is lifted 5 units off its start; without that, the position check at the end
        // would pass even if nothing had been reset.
        run.Bird.Transform.Position = start + new System.Numerics.Vector3(0f, 5f, 0f);

        run.Click(run.Complete, "RestartButton");
        // The list comparison fixes the order too: the rate event is counted first, then the
        // advert is queried, and it is shown only when ready.
        var expected = new List<string> { "RatePrompt.CountEvent()", "Ads.IsInterstitialReady()" };
        if (advertReady) expected.Add("Ads.ShowInterstitial()");
        Assert.Equal(expected, run.Services.Calls.Calls);

        run.StepUntilHidden(run.Complete);
        // The next run has started: the bird is back at its start.
        Assert.Equal(start, run.Bird.Transform.Position);
        Assert.True(run.InterfaceObject.GetComponent<Engine.UI.CanvasGroup>()!.Interactable);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void TheBackKeyClosesThePopupWithoutARestartAndLeavesTheInterfaceEnabled()
    {
        using var run = EndRunAt(3, 10);
        run.StepUntilOpen(run.Complete);
        run.Services.Calls.Clear();
        run.Game.KeyPress(Engine.Key.Escape);
        run.Game.Step();
        run.StepUntilHidden(run.Complete);
        // A restart would have recorded RatePrompt.CountEvent(), so an empty match shows that
        // closing took another path.
        Assert.Empty(run.Services.Calls.Matching("RatePrompt."));
        Assert.True(run.InterfaceObject.GetComponent<Engine.UI.CanvasGroup>()!.Interactable);
    }
}
