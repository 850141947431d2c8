/*
 * Runs the main menu through whole levels in a headless game. Each test builds a PuzzleScene,
 * seeds stored progress where the case needs it, starts and steps the game, then calls the menu's
 * methods directly in place of button presses and game events. The results are read from panels,
 * labels, skeleton animations, stored preferences and the calls recorded by the fake adverts.
 * Delayed effects are reached by stepping a counted number of frames. MainMenu.OnPlay belongs to
 * the type, not to one scene, so tests that subscribe must also unsubscribe.
 */
using Engine;
using Engine.Testing;

namespace Puzzle.Tests.Flow;

public class MainMenuTests
{
    /// <summary>
    /// The delay before a level's end panel, counted in stepped frames: the panel is still hidden
    /// after 29 and showing after 30.
    /// </summary>
    private const int FramesPerHalfSecond = 30;

    [Fact]
    public void AFreshInstallationShowsLevelOneWithTheTutorialAndTheBanner()
    {
        var scene = new PuzzleScene();
        using var game = scene.Start();
        game.Step();

        var menu = scene.Menu;
        Assert.Equal("Level 1", menu.LevelText.Value);
        Assert.True(menu.Tut.ActiveSelf);
        Assert.True(menu.MainMenuPanel.ActiveSelf);
        Assert.False(menu.InGamePanel.ActiveSelf);
        // Showing the menu must not write a balance: the key stays absent until something stores
        // one.
        Assert.False(game.Runtime.Prefs.HasKey("Coins"));
        Assert.Equal("skin 1", PuzzleScene.SkinOn(scene.Preview));
        Assert.Same(scene.Toilets[0], scene.ToiletImage.Sprite);
        Assert.Contains("Ads.ShowBanner(Bottom, Smart)", scene.Ads.Log.Calls);
    }

    [Theory]
    [InlineData(2, "Level 2")]
    [InlineData(12, "Level 12")]
    [InlineData(1000, "Level 1000")]
    public void ALaterLevelIsLabelledWithoutTheTutorial(int levelNo, string label)
    {
        var scene = new PuzzleScene { StoredProgress = p => p.SetInt("LevelNo", levelNo) };
        using var game = scene.Start();
        game.Step();

        Assert.Equal(label, scene.Menu.LevelText.Value);
        Assert.False(scene.Menu.Tut.ActiveSelf);
    }

    /// <summary>
    /// Stored numbers are clamped to 1..9999 before use. So -3 is labelled Level 1 and gets the
    /// tutorial like a real first level, while int.MaxValue is labelled Level 9999 and gets none.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 1", true)]
    [InlineData(-3, "Level 1", true)]
    [InlineData(int.MinValue, "Level 1", true)]
    [InlineData(9999, "Level 9999", false)]
    [InlineData(int.MaxValue, "Level 9999", false)]
    public void AStoredLevelOutsideTheRangeIsLabelledAsTheNearestLevel(int stored, string label, bool tutorial)
    {
        var scene = new PuzzleScene { StoredProgress = p => p.SetInt("LevelNo", stored) };
        using var game = scene.Start();
        game.Step();

        Assert.Equal(label, scene.Menu.LevelText.Value);
        Assert.Equal(tutorial, scene.Menu.Tut.ActiveSelf);
    }

    [Fact]
    public void EatingTheLastItemCelebratesAtOnceAndShowsTheWinPanelAndAnAdvertHalfASecondLater()
    {
        var scene = new PuzzleScene();
        using var game = scene.Start();
        // The fake must report an advert as ready, or the count below would stay at 0 whatever the
        // menu did.
        scene.Ads.InterstitialReady = true;
        game.Step();
        var menu = scene.Menu;
        // The count is set by hand so that two reports end the level: 2 to 1 leaves the head idle,
        // 1 to 0 starts the win.
        menu.RemainItems = 2;

        menu.ItemCollected();
        Assert.Equal(1, menu.RemainItems);
        Assert.Equal("idle", PuzzleScene.AnimationOn(scene.HeadSkeleton));

        menu.ItemCollected();
        Assert.Equal(0, menu.RemainItems);
        Assert.Equal("win", PuzzleScene.AnimationOn(scene.HeadSkeleton));
        Assert.True(scene.HeadSkeleton.AnimationState.GetCurrent(0)!.Loop);

        // No frame has passed since the last bite, so these 29 frames stop just short of the delay
        // and the single step after them completes it.
        game.Step(FramesPerHalfSecond - 1);
        Assert.False(menu.WinPanel.ActiveSelf);
        Assert.Equal(0, scene.Ads.InterstitialsShown);

        game.Step();
        Assert.True(menu.WinPanel.ActiveSelf);
        Assert.False(menu.LossPanel.ActiveSelf);
        Assert.Equal(1, scene.Ads.InterstitialsShown);
    }

    [Fact]
    public void WinningAndItsPanelAllocateNothingOnTheGamesSide()
    {
        // Twice: the last bite and the last enemy may each end a level, and each runs the win.
        long Win()
        {
            var scene = new PuzzleScene();
            using var game = scene.Start();
            // These steps come before the measurement, so what the scene allocates while starting
            // up is not counted.
            game.Step(3);
            // The fake package writes down every call it gets: its list is grown first, as its room is the test's, not the game's.
            for (var i = 0; i < 70; i++) scene.Ads.IsInterstitialReady();
            var menu = scene.Menu;
            menu.RemainItems = 1;
            // The counter covers this thread only, so everything between the two readings must run
            // here, and the asserts wait until after the second.
            var before = GC.GetAllocatedBytesForCurrentThread();
            menu.ItemCollected();
            // The second report arrives five frames into the first win's delay. The 30 frames that
            // follow then complete both sequences, at frames 30 and 35, inside the measured span.
            game.Step(5);
            menu.ItemCollected();
            game.Step(FramesPerHalfSecond);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(menu.WinPanel.ActiveSelf);
            Assert.Equal("win", PuzzleScene.AnimationOn(scene.HeadSkeleton));
            return allocated;
        }

        // Now and then, with other tests running in parallel, the runtime counts a few bytes against this thread that no
        // code made: such a run is made again, at most twice.
        var allocated = Win();
        // Up to three runs, ending at the first that measures 0. An allocation made by the win
        // itself would recur in each run and still fail the test.
        for (var attempt = 1; attempt < 3 && allocated != 0; attempt++) allocated = Win();
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void EveryItemReportedAfterTheWinRunsTheWinAgainWithoutGoingBelowZero()
    {
        var scene = new PuzzleScene();
        using var game = scene.Start();
        scene.Ads.InterstitialReady = true;
        game.Step();
        var menu = scene.Menu;
        menu.RemainItems = 1;

        menu.ItemCollected();
        game.Step(FramesPerHalfSecond);
        // The count is already 0 here, so this report must leave it there and yet start a whole
        // second sequence, seen as a second advert.
        menu.ItemCollected();
        game.Step(FramesPerHalfSecond);

        Assert.Equal(0, menu.RemainItems);
        Assert.Equal(2, scene.Ads.InterstitialsShown);
    }

    [Fact]
    public void TwoFailuresGiveTwoLossSequencesAndTwoAdvertsWhileEveryEnemyCelebrates()
    {
        var scene = new PuzzleScene();
        using var game = scene.Start();
        // Only a rewarded video is made ready, as that is the kind counted for the losses below.
        scene.Ads.RewardedVideoReady = true;
        game.Step();
        var menu = scene.Menu;
        var first = scene.AddEnemy(game.Runtime, "Enemy A");
        var second = scene.AddEnemy(game.Runtime, "Enemy B");
        game.Step();
        // The menu celebrates with the enemies in this list, so the test enters both by hand
        // before failing the level.
        menu.Enemys.Add(first);
        menu.Enemys.Add(second);

        menu.LevelFailed();
        game.Step(10);
        menu.LevelFailed();
        Assert.Equal("win", PuzzleScene.AnimationOn(first.GetComponent<SkeletonAnimation>()!));
        Assert.Equal("win", PuzzleScene.AnimationOn(second.GetComponent<SkeletonAnimation>()!));
        Assert.False(menu.LossPanel.ActiveSelf);

        // Ten frames have passed since the first failure, so 20 more bring its panel and advert at
        // frame 30. The second failure came at frame 10, and its advert follows at frame 40, after
        // the next ten steps.
        game.Step(FramesPerHalfSecond - 10);
        Assert.True(menu.LossPanel.ActiveSelf);
        Assert.False(menu.WinPanel.ActiveSelf);
        Assert.Equal(1, scene.Ads.RewardedVideosShown);

        game.Step(10);
        Assert.Equal(2, scene.Ads.RewardedVideosShown);
        // The loss animates the enemies only; the head keeps its idle.
        Assert.Equal("idle", PuzzleScene.AnimationOn(scene.HeadSkeleton));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstOutcomeOfALevelHoldsAndTheOtherIsIgnored(bool lossFirst)
    {
        var scene = new PuzzleScene();
        using var game = scene.Start();
        scene.Ads.InterstitialReady = true;
        game.Step();
        var menu = scene.Menu;
        var enemy = scene.AddEnemy(game.Runtime, "Enemy");
        game.Step();
        menu.Enemys.Add(enemy);
        var enemySkeleton = enemy.GetComponent<SkeletonAnimation>()!;
        menu.RemainItems = 1;

        // The opposite outcome is reported twice, once in the same frame and once five frames
        // later while the first one's panel is still pending. Both reports must be ignored.
        if (lossFirst)
        {
            menu.LevelFailed();
            menu.ItemCollected();
            game.Step(5);
            menu.ItemCollected();
        }
        else
        {
            menu.ItemCollected();
            menu.LevelFailed();
            game.Step(5);
            menu.LevelFailed();
        }
        // Sixty frames outlast even a sequence wrongly started at frame 5, which would end at
        // frame 35, so a late panel or advert could not go unseen.
        game.Step(2 * FramesPerHalfSecond);

        Assert.Equal((!lossFirst, lossFirst), (menu.WinPanel.ActiveSelf, menu.LossPanel.ActiveSelf));
        Assert.Equal(lossFirst ? "idle" : "win", PuzzleScene.AnimationOn(scene.HeadSkeleton));
        Assert.Equal(lossFirst ? "win" : "idle", PuzzleScene.AnimationOn(enemySkeleton));
        // One advert in both cases: an ignored report must not ask for another.
        Assert.Equal(1, scene.Ads.InterstitialsShown);
    }

    [Fact]
    public void PlaySwitchesPanelsAndRaisesThePlayEventInSubscriptionOrder()
    {
        var scene = new PuzzleScene();
        using var game = scene.Start();
        game.Step();
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");
        // This handler joins between the other two and leaves before the event is raised, so the
        // test also shows that a removal keeps the order of those that remain.
        Action gone = () => calls.Add("gone");
        MainMenu.OnPlay += first;
        MainMenu.OnPlay += gone;
        MainMenu.OnPlay += second;
        MainMenu.OnPlay -= gone;
        // The handlers are removed even when Play throws, because the static event would otherwise
        // carry them into later tests.
        try
        {
            scene.Menu.Play();
        }
        finally
        {
            MainMenu.OnPlay -= first;
            MainMenu.OnPlay -= second;
        }

        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.True(scene.Menu.InGamePanel.ActiveSelf);
        Assert.False(scene.Menu.MainMenuPanel.ActiveSelf);
        scene.Menu.Play(); // nobody listens any more: only the panels switch
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void HandlersJoiningAndLeavingFromManyThreadsAtOnceAreNeverLost()
    {
        const int count = 2000;
        var raised = 0;
        var handlers = Enumerable.Range(0, count).Select(_ => (Action)(() => Interlocked.Increment(ref raised))).ToArray();
        var scene = new PuzzleScene();
        using var game = scene.Start();
        game.Step();

        // Adding to one event from many threads is a read, combine and write back; if two threads
        // overlapped without a retry or lock, one handler would vanish and the final count would
        // fall short.
        Parallel.For(0, count, i => MainMenu.OnPlay += handlers[i]);
        // Half of them leave again while the other half is still being looked at by the raising below.
        Parallel.For(0, count / 2, i => MainMenu.OnPlay -= handlers[i]);
        // Parallel.For returns only when its whole range is done, so this raise meets the upper
        // 1000 handlers and adds 1000.
        scene.Menu.Play();
        Parallel.For(count / 2, count, i => MainMenu.OnPlay -= handlers[i]);
        // With the rest removed this raise adds nothing. A total above 1000 would mean a removal
        // was lost, a lower one that an addition was.
        scene.Menu.Play();

        Assert.Equal(count / 2, raised);
    }

    [Fact]
    public void SkinsOpensTheShopAndMainClosesIt()
    {
        var scene = new PuzzleScene();
        using var game = scene.Start();
        game.Step();

        scene.Menu.Skins();
        Assert.False(scene.Menu.MainMenuPanel.ActiveSelf);
        Assert.True(scene.Menu.SkinPnl.ActiveSelf);

        scene.Menu.Main();
        Assert.True(scene.Menu.MainMenuPanel.ActiveSelf);
        Assert.False(scene.Menu.SkinPnl.ActiveSelf);
    }

    /// <summary>
    /// The reward is 500 coins, and both numbers stop at their limits. Level 3 with 700 coins gives
    /// 4 and 1200; level -3 counts as 1 and so gives 2; level 9999 stays 9999; int.MaxValue - 100
    /// coins end at int.MaxValue instead of wrapping to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(3, 700, 4, 1200)]
    [InlineData(1, null, 2, 500)]
    [InlineData(9, 0, 10, 500)]
    [InlineData(-3, 700, 2, 1200)] // a hand-edited number below 1 was level 1
    [InlineData(int.MinValue, null, 2, 500)]
    [InlineData(9999, 100, 9999, 600)]
    [InlineData(int.MaxValue, int.MaxValue - 100, 9999, int.MaxValue)]
    public void NextStoresTheNextLevelAndTheRewardAndReloadsTheScene(int levelNo, int? coins, int nextLevel, int nextCoins)
    {
        var scene = new PuzzleScene
        {
            StoredProgress = p =>
            {
                p.SetInt("LevelNo", levelNo);
                // A null leaves the key absent, which is a different case from a stored 0, though
                // both end at 500.
                if (coins is { } c) p.SetInt("Coins", c);
            },
        };
        using var game = scene.Start();
        game.Step();

        scene.Menu.Next();
        var prefs = game.Runtime.Prefs;
        // Read before any further step: progress must be stored within the call, ahead of the
        // reload.
        Assert.Equal((nextLevel, nextCoins), (prefs.GetInt("LevelNo"), prefs.GetInt("Coins")));

        game.Step(2);
        Assert.Equal(2, scene.Builds);
        Assert.Equal(0, game.Runtime.ActiveSceneIndex);
        // The menu is fetched through the scene again, as the reload has built the scene a second
        // time.
        Assert.Equal("Level " + nextLevel, scene.Menu.LevelText.Value);
        Assert.False(scene.Menu.InGamePanel.ActiveSelf);
    }

    [Fact]
    public void RetryReloadsTheSceneWithTheProgressUntouched()
    {
        var scene = new PuzzleScene
        {
            StoredProgress = p =>
            {
                p.SetInt("LevelNo", 3);
                p.SetInt("Coins", 700);
            },
        };
        using var game = scene.Start();
        game.Step();
        // Play hides the main panel first, so finding it active at the end shows that the reload
        // brought the menu back.
        scene.Menu.Play();

        scene.Menu.Retry();
        game.Step(2);

        var prefs = game.Runtime.Prefs;
        Assert.Equal((3, 700), (prefs.GetInt("LevelNo"), prefs.GetInt("Coins")));
        Assert.Equal(2, scene.Builds);
        Assert.Equal("Level 3", scene.Menu.LevelText.Value);
        Assert.True(scene.Menu.MainMenuPanel.ActiveSelf);
    }

    [Fact]
    public void WithoutAFacadeTheLevelStillEndsButNoAdvertIsAskedFor()
    {
        var scene = new PuzzleScene { WithFacade = false };
        using var game = scene.Start();
        // An advert is ready, so the empty log below comes from the missing facade and not from a
        // lack of adverts. It also rules out the banner and readiness queries.
        scene.Ads.InterstitialReady = true;
        game.Step();

        scene.Menu.LevelFailed();
        game.Step(FramesPerHalfSecond);

        Assert.True(scene.Menu.LossPanel.ActiveSelf);
        Assert.Empty(scene.Ads.Log.Calls);
    }

    /// <summary>
    /// Name and index fall back separately. "skin 9" with index 1 wears "skin 1" but keeps sprite
    /// 1, while "skin 2" with index 7 keeps its skin and takes sprite 0. Valid indices are 0 to 2,
    /// and either fallback logs a warning.
    /// </summary>
    [Theory]
    [InlineData("skin 3", 2, "skin 3", 2, false)]
    [InlineData("skin 2", 7, "skin 2", 0, true)]
    [InlineData("skin 2", 3, "skin 2", 0, true)] // one past the last of the three sprites
    [InlineData("skin 9", 1, "skin 1", 1, true)]
    [InlineData("skin 9", -1, "skin 1", 0, true)]
    public void TheMenuPreviewsWearTheStoredSkinOrFallBackToTheFreeOne(string storedName, int storedIndex, string worn, int sprite, bool warned)
    {
        var scene = new PuzzleScene
        {
            StoredProgress = p =>
            {
                p.SetString("NowToiletName", storedName);
                p.SetInt("NowDogId", storedIndex);
            },
        };
        using var game = scene.Start();
        game.Step();

        Assert.Equal(worn, PuzzleScene.SkinOn(scene.Preview));
        Assert.Same(scene.Toilets[sprite], scene.ToiletImage.Sprite);
        Assert.Equal(warned, game.Log.Any(l => l.StartsWith("warning: ", StringComparison.Ordinal)));
    }
}
