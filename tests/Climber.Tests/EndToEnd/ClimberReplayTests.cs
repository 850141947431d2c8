/*
 * Plays the whole game without a window from recorded input and checks what a player would see,
 * hear and find saved afterwards. Each test opens a ReplayRun on its folder, moves it forward with
 * RunTo or RunUntil, and compares the state at chosen frames, many of them taken from the replay's
 * own events so that they move with the recording. Frame numbers count from the start of the run,
 * and so do the limits given to RunUntil. Saved values are read from GameValues only after the run
 * that wrote them has been disposed.
 */
using System.Text.RegularExpressions;
using Engine;

namespace Hopvale.Tests.EndToEnd;

public class ClimberReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with an empty folder and no
    /// saved high score. Runs within one test share it, which is how a restart of the game is
    /// played.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("climber-replay-").FullName;

    [Fact]
    public void PlayThreeCountdownJumpsAndTheChaseThenTheLevelCompletePopupShowsTheScoreASecondAfterTheDeath()
    {
        // Declared outside the block because the saved file is compared with it after the run is
        // disposed.
        int distance;
        using (var run = new ReplayRun(folder, ReplayFile.Load("play-and-die.replay")))
        {
            var counters = new List<string>();
            var chaseSeen = false;
            var ui = () => run.Interface(InterfaceType.InGameInterface).GetComponent<InGameInterface>()!;
            var died = run.RunUntil(() =>
            {
                // The frame is tested first, so the interface is not looked up during the first
                // 100 frames. A text is added only when it differs from the last one: "3", "3",
                // "2" is kept as "3", "2".
                if (run.Frame > 100 && ui().counterText.GameObject.ActiveInHierarchy && (counters.Count == 0 || counters[^1] != ui().counterText.Value))
                {
                    counters.Add(ui().counterText.Value);
                }
                // Once true it stays true. The roller rests at -7.55, so rising above -7.5 shows
                // that the chase has begun.
                chaseSeen |= run.Roller.Position.Y > -7.5f;
                // Any of these sounds marks the end of the run, whichever way the bird died. If
                // none is heard by frame 1300, the result is null and the next check fails.
                return run.Audio.Played.Any(n => n is "Death0" or "Death1" or "Death(cylinder)");
            }, 1300);
            Assert.NotNull(died);
            // The counter reads its start text, then counts the three practice landings down; the fourth starts the chase.
            Assert.Equal(["Tap to start", "3", "2", "1"], counters);
            Assert.True(chaseSeen);

            var complete = run.Popup(PopupType.LevelCompletePopup);
            Assert.False(complete.ActiveSelf);
            var opened = run.RunUntil(() => complete.ActiveSelf, died.Value + 120);
            Assert.NotNull(opened);
            // One second of game time after the run ended, at 60 frames a second.
            Assert.InRange(opened.Value - died.Value, 59, 61);

            run.RunTo(opened.Value + 60);
            var popup = complete.GetComponent<LevelCompletePopup>()!;
            distance = InGameInterface.currentDistance;
            // Without this, a run that never left the ground could still match its own score of 0
            // in the checks below.
            Assert.True(distance > 0, "the run climbed no distance");
            Assert.Equal("Score: " + distance, popup.scoreText.Value);
            // The folder held no earlier score, so this first run must set the high score itself.
            Assert.Equal("HighScore: " + distance, popup.highScoreText.Value);
            Assert.Equal(distance, run.Store.GetHighScore());
            Assert.Empty(run.Errors);
        }
        Assert.Contains("\"highScore\":" + distance, File.ReadAllText(Path.Combine(folder, "GameValues")));
    }

    [Fact]
    public void EscapeOnTheTitleLeavesItOpenAndThePlayPressThenPlaysARunWhoseHighScoreIsStored()
    {
        var replay = ReplayFile.Load("escape-then-play.replay");
        // The first press in the recording is the one on the play button. Stopping a frame before
        // it shows the title after Escape but before play.
        var play = replay.FramesOf("down")[0];
        int distance;
        using (var run = new ReplayRun(folder, replay))
        {
            run.RunTo(play - 1);
            var title = run.Popup(PopupType.TitleScreenPopup);
            Assert.True(title.ActiveSelf, "Escape closed the title");
            // Being visible is not enough: the popup must still accept the press that follows.
            Assert.True(title.GetComponent<Engine.UI.CanvasGroup>()!.Interactable);

            var complete = run.Popup(PopupType.LevelCompletePopup);
            // Allows 900 frames, 15 seconds at 60 a second, after the last recorded input for the
            // bird to die and the popup to open.
            var opened = run.RunUntil(() => complete.ActiveSelf, replay.LastFrame + 900);
            Assert.NotNull(opened);
            run.RunTo(opened.Value + 60);
            distance = InGameInterface.currentDistance;
            Assert.True(distance > 0, "the run climbed no distance");
            Assert.Equal("HighScore: " + distance, complete.GetComponent<LevelCompletePopup>()!.highScoreText.Value);
            Assert.Empty(run.Errors);
        }
        Assert.Contains("\"highScore\":" + distance, File.ReadAllText(Path.Combine(folder, "GameValues")));
    }

    [Fact]
    public void PausingStopsTimeAndTheSlidingBirdUntilTheResumeButtonIsPressed()
    {
        var replay = ReplayFile.Load("pause-and-resume.replay");
        // The last two presses are the clicks on pause and resume; the ones before them play the
        // run.
        var pauseClick = replay.FramesOf("down")[^2];
        var resumeClick = replay.FramesOf("down")[^1];
        using var run = new ReplayRun(folder, replay);

        // The chase has begun and the bird slides down its wall.
        run.RunTo(pauseClick - 20);
        var before = run.Bird.Transform.Position.Y;
        run.RunTo(pauseClick - 1);
        // 19 frames have passed since the first reading. Proving that the bird slides now gives
        // the later check that it stands still its meaning.
        Assert.True(run.Bird.Transform.Position.Y < before - 0.2f, "the bird does not slide before the pause");
        Assert.True(run.Roller.Position.Y > -7.5f, "the roller has not started");

        var pause = run.Popup(PopupType.PausePopup);
        run.RunTo(pauseClick + 1);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        var birdY = run.Bird.Transform.Position.Y;
        var rollerY = run.Roller.Position.Y;
        run.RunTo(resumeClick - 1);
        // Frames go on while game time stands still, so everything is read again just before the
        // resume click. The heights must be exactly equal, as even a small drift would mean
        // something still moves.
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.Equal(birdY, run.Bird.Transform.Position.Y);
        Assert.Equal(rollerY, run.Roller.Position.Y);
        // Still kinematic means the bird did not die during the pause.
        Assert.True(run.BirdBody.IsKinematic);

        // Resumed once the popup has gone: time runs again and the bird slides on.
        var resumed = run.RunUntil(() => run.Runtime.Time.TimeScale == 1f, resumeClick + 120);
        Assert.NotNull(resumed);
        // Half a second of play is enough to see both the bird and the roller move again.
        run.RunTo(resumed.Value + 30);
        Assert.False(pause.ActiveSelf);
        Assert.True(run.Bird.Transform.Position.Y < birdY - 0.3f, "the bird does not slide after the resume");
        Assert.True(run.Roller.Position.Y > rollerY);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void LosingTheWindowsFocusInARunPausesItAsTheMenuButtonWouldAndEnterOnTheFocusedResumeGoesOn()
    {
        var replay = ReplayFile.Load("focus-pause-and-resume.replay");
        // The first focus event is the loss of focus, and the last key in the recording is the
        // Enter that resumes.
        var focusOff = replay.FramesOf("focus")[0];
        var resumeKey = replay.FramesOf("key")[^1];
        using var run = new ReplayRun(folder, replay);

        run.RunTo(focusOff - 1);
        var pause = run.Popup(PopupType.PausePopup);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);

        // The focus goes: the pause popup opens and time stops, and the day's reminder is scheduled as before.
        run.RunTo(focusOff);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.Single(run.Services.Notifications.Pending);
        var birdY = run.Bird.Transform.Position.Y;

        // Coming back changes nothing until the player resumes; a second loss of focus opens no second popup.
        run.RunTo(resumeKey - 1);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(birdY, run.Bird.Transform.Position.Y);

        // The time scale returns to 1 some frames after the key, so the test waits for it, for at
        // most 120 frames.
        var resumed = run.RunUntil(() => run.Runtime.Time.TimeScale == 1f, resumeKey + 120);
        Assert.NotNull(resumed);
        run.RunTo(resumed.Value + 30);
        Assert.False(pause.ActiveSelf);
        Assert.True(run.Bird.Transform.Position.Y < birdY - 0.3f, "the bird does not slide after the resume");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void LosingFocusOnTheTitlePopupOpensNoPause()
    {
        // Without a replay there is no input, so the title is still open when the focus is lost.
        using var run = new ReplayRun(folder, replay: null);
        run.RunTo(30);
        run.Game.LoseFocus();
        run.RunTo(40);
        Assert.False(run.Popup(PopupType.PausePopup).ActiveSelf);
        Assert.True(run.Popup(PopupType.TitleScreenPopup).ActiveSelf);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void TheSoundButtonSilencesMusicAndEffectsAndTheNextStartKeepsThemSilent()
    {
        using (var run = new ReplayRun(folder, ReplayFile.Load("sound-off.replay")))
        {
            run.RunTo(20);
            // Confirms that sound is on before the recorded press, so the zeros at frame 120 come
            // from the button.
            Assert.Equal(1f, run.Store.FxVolume);
            run.RunTo(120);
            Assert.Equal(0f, run.Store.FxVolume);
            Assert.Equal(0f, run.Store.MusicVolume);
            // The store holds the setting and Sound what is applied, so both are checked: one
            // could change without the other.
            Assert.Equal(0f, run.Sound.GetFxVolume());
            Assert.Equal(0f, run.Sound.GetMusicVolume());
            Assert.Empty(run.Errors);
        }
        var saved = File.ReadAllText(Path.Combine(folder, "GameValues"));
        // The comma or brace after the zero makes sure that the whole value is 0; 0.5 would not
        // match.
        Assert.Matches(new Regex("\"fxVolume\":0[,}]"), saved);
        Assert.Matches(new Regex("\"musicVolume\":0[,}]"), saved);

        // Starts again on the same folder with no input, so the silence can only come from the
        // saved values.
        using var next = new ReplayRun(folder, replay: null);
        next.RunTo(60);
        Assert.Equal(0f, next.Store.FxVolume);
        Assert.Equal(0f, next.Sound.GetFxVolume());
        Assert.Equal(0f, next.Sound.GetMusicVolume());
        Assert.Empty(next.Errors);
    }

    /// <summary>
    /// xUnit calls this after each test, when the test's using statements have already closed its
    /// runs. Only an IOException is ignored; any other error still shows.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
