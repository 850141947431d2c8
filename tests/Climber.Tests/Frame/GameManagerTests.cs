/*
 * Starts the whole climber, or an empty headless game, and checks what the game manager does at
 * start-up, on a scene change, on focus changes and with a saved record. Tests built on ClimberRun
 * step one frame first and look at the managers, popups and service calls only after it. What the
 * manager did is then read from its object's components, the recorded service calls and the game's
 * log.
 */
using Engine;
using Engine.Testing;
using Hopvale.Tests.Support;

namespace Hopvale.Tests.Frame;

public class GameManagerTests
{
    [Fact]
    public void StartUpLoadsEverythingInOrderAndOpensTheTitlePopup()
    {
        using var run = new ClimberRun();
        run.Game.Step();

        var host = run.Manager.GameObject;
        Assert.True(run.Runtime.SurvivesSceneLoads(host));
        Assert.Equal(ScreenInfo.NeverSleep, run.Runtime.Screen.SleepTimeout);
        // The filter keeps the host's component order and leaves out components that are not
        // managers, so the list below shows the order in which the managers arrived.
        var managers = host.Components
            .Where(c => c is UserInputManager or AssetsLoaderManager or SoundLoaderManager or TweenManager)
            .Select(c => c.GetType().Name);
        // The tween manager arrives last, with the title popup's background fade.
        Assert.Equal(["UserInputManager", "AssetsLoaderManager", "SoundLoaderManager", "TweenManager"], managers);

        // The whole list is compared, so a service called twice, in another order or not at all
        // fails here.
        Assert.Equal(["Ads.Initialize()", "GameServices.LogIn()", "CrossPromo.Initialize(callback)", "Notifications.Initialize(True)"], run.Services.Calls.Calls);
        var firstRun = Assert.Single(run.Game.Log, l => l.StartsWith("info: Load failed ", StringComparison.Ordinal));
        Assert.Contains("GameValues", firstRun);

        Assert.Equal(["PopupBg(Clone)", "TitleScreenPopup", "PausePopup", "LevelCompletePopup"], run.PopupCanvasOrder());
        Assert.True(run.Popup(PopupType.TitleScreenPopup).ActiveSelf);
        Assert.False(run.Popup(PopupType.PausePopup).ActiveSelf);
        Assert.False(run.Popup(PopupType.LevelCompletePopup).ActiveSelf);
        Assert.False(run.Interface(InterfaceType.InGameInterface).ActiveSelf);
    }

    [Fact]
    public void TheMusicStartsAtOnceAtVolumeZeroAndFadesInToTheSavedVolume()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        var music = run.Manager.GetComponent<AudioSource>()!;
        Assert.Equal("Music", music.Clip!.Name);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);

        // A first run has no record, so the volume to reach is the default 1; the fade must be
        // over within these 0.6 s.
        run.Game.StepSeconds(0.6f);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void AfterStartUpTheAccessorsReturnTheManagersAlreadyThere()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        var manager = run.Manager;
        // Counted before the accessors run, so that a getter which adds a component instead of
        // finding the one there fails the last assertion.
        var before = manager.GameObject.Components.Count;

        Assert.Same(manager.GetAssetsLoader(), manager.GetAssetsLoader());
        Assert.Same(manager.GetComponent<AssetsLoaderManager>(), manager.GetAssetsLoader());
        Assert.Same(manager.GetComponent<SoundLoaderManager>(), manager.GetSoundLoader());
        Assert.Same(manager.GetComponent<TweenManager>(), manager.GetTweenManager());
        Assert.Same(manager.GetSavedPropertiesStore(), manager.GetSavedPropertiesStore());
        Assert.Equal(before, manager.GameObject.Components.Count);
    }

    [Fact]
    public void ADestroyedManagerComponentIsAddedAgainOnTheNextCall()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        var manager = run.Manager;
        var tweens = manager.GetTweenManager();
        run.Runtime.DestroyImmediate(tweens);

        // The variable tweens still refers to the destroyed component, so a getter that returned
        // its old reference would fail NotSame.
        var again = manager.GetTweenManager();
        Assert.NotSame(tweens, again);
        Assert.True(again.IsAlive());
    }

    [Fact]
    public void ASecondGameManagerInALaterSceneRemovesItselfAtOnceAndTheFirstKeepsRunning()
    {
        var scenes = new SceneRegistry();
        var duplicateAliveAfterCreation = true;
        scenes.Add(1, "Later", rt =>
        {
            // AddComponent runs inside the scene's build callback, so the flag records the state
            // before the new scene comes alive.
            var duplicate = rt.CreateObject("Second manager");
            duplicate.AddComponent<GameManager>();
            duplicateAliveAfterCreation = duplicate.IsAlive();
        });
        using var run = new ClimberRun(scenes: scenes);
        run.Game.Step();
        var first = run.Manager;
        var sounds = first.GetSoundLoader();

        run.Runtime.LoadScene(1);
        run.Game.Step();
        run.Game.Step();

        // The warning names the duplicate's object, which tells that the newcomer went and not the
        // first manager; the lines below check that the first kept its sound loader and its music.
        Assert.Contains("warning: Second manager Has been destroyed. Another instance of Hopvale.GameManager already exists", run.Game.Log);
        Assert.Same(first, GameManager.Instance);
        Assert.Single(run.Runtime.FindObjectsOfType<GameManager>());
        Assert.Same(sounds, first.GetSoundLoader());
        Assert.Single(first.GameObject.GetComponents<SoundLoaderManager>());
        Assert.True(first.GetComponent<AudioSource>()!.IsPlaying);
        // The duplicate's creation happens while the scene is built, so it is gone only once the scene comes alive.
        Assert.True(duplicateAliveAfterCreation);
    }

    [Fact]
    public void WithoutAGameManagerInstanceLogsTheErrorAndReturnsNothing()
    {
        using var game = new HeadlessGame(_ => { });
        // Reading Instance is what logs the error, so this line has to come before the look at the
        // log.
        Assert.Null(GameManager.Instance);
        Assert.Contains("error: An instance of Hopvale.GameManager is needed in the scene, but there is none.", game.Log);
    }

    /// <summary>
    /// The logged line is the success flag as C# prints a bool, a space, then the service's
    /// message.
    /// </summary>
    [Theory]
    [InlineData(true, "info: True ready")]
    [InlineData(false, "info: False no network")]
    public void TheCrossPromotionResultIsLogged(bool success, string line)
    {
        using var run = new ClimberRun();
        run.Game.Step();
        run.Services.CrossPromotion.CompleteInitialize(success, success ? "ready" : "no network");
        Assert.Contains(line, run.Game.Log);
    }

    [Fact]
    public void LosingFocusSchedulesADailyReminderAndGainingFocusCancelsIt()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        // Start-up has already recorded its service calls; clearing them leaves only those caused
        // by focus.
        run.Services.Calls.Clear();

        run.Game.LoseFocus();
        run.Game.Step();
        var reminder = Assert.Single(run.Services.Notifications.Pending);
        Assert.Equal(("Hopvale", "It is time to beat your high score", "", "", "Opened from notification"),
            (reminder.Title, reminder.Text, reminder.SmallIcon, reminder.LargeIcon, reminder.Payload));
        Assert.Equal(TimeSpan.FromHours(24), reminder.DueUtc - new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero));

        run.Game.GainFocus();
        run.Game.Step();
        Assert.Empty(run.Services.Notifications.Pending);

        run.Game.LoseFocus();
        run.Game.Step();
        Assert.Single(run.Services.Notifications.Pending);
        // Schedule calls are cut to their name so that their arguments do not matter here. No
        // separate cancel call is expected: between the two schedules stands only
        // Initialize(True), after which the pending list was empty.
        Assert.Equal(["Notifications.Schedule", "Notifications.Initialize(True)", "Notifications.Schedule"],
            run.Services.Calls.Calls.Select(c => c.StartsWith("Notifications.Schedule", StringComparison.Ordinal) ? "Notifications.Schedule" : c));
    }

    /// <summary>
    /// The first record is whole, and its zeros must not be taken for missing values. The second
    /// breaks off inside a key and the third is no JSON, so both give volume 1 and score 0.
    /// </summary>
    [Theory]
    [InlineData("{\"musicVolume\":0,\"fxVolume\":0,\"highScore\":42}", 0f, 42, false)]
    [InlineData("{\"musicVolume\":1,\"fxVolume\":1,\"high", 1f, 0, true)]
    [InlineData("not json at all", 1f, 0, true)]
    public void TheSavedRecordSetsTheVolumesAndABrokenOneFallsBackToTheDefaults(string file, float volume, int highScore, bool fallsBack)
    {
        var folder = Directory.CreateTempSubdirectory("climber-test-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "GameValues"), file);
            // Disposed when the try block ends, so the run is over before the finally block
            // deletes its folder.
            using var run = new ClimberRun(dataFolder: folder);
            run.Game.Step();

            var store = run.Manager.GetSavedPropertiesStore();
            Assert.Equal((volume, volume, highScore), (store.MusicVolume, store.FxVolume, store.GetHighScore()));
            Assert.Equal(volume, run.Manager.GetSoundLoader().GetFxVolume());
            Assert.Equal(volume, run.Manager.GetSoundLoader().GetMusicVolume());
            Assert.Equal(fallsBack, run.Game.Log.Any(l => l.StartsWith("info: Load failed ", StringComparison.Ordinal)));
            // A missing file logs only the info line, while a broken one must also warn.
            if (fallsBack) Assert.Contains(run.Game.Log, l => l.StartsWith("warning: ", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
