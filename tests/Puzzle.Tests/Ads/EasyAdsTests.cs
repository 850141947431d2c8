/*
 * Checks which calls the EasyAds facade makes to the advertising service, and that a single facade
 * outlives scene reloads. Most tests get a running scene with an emptied call log from Started,
 * set what the fake reports as ready, call the facade and compare the log. The reload test keeps
 * the full log instead, because it counts calls from the first load on.
 */
using Engine;
using Engine.Testing;

namespace Puzzle.Tests.Ads;

public class EasyAdsTests
{
    /// <summary>
    /// These texts must equal the fake's log lines exactly, as whole call lists are compared, order
    /// included.
    /// </summary>
    private const string AskInterstitial = "Ads.IsInterstitialReady()";
    private const string AskRewarded = "Ads.IsRewardedVideoReady()";
    private const string Interstitial = "Ads.ShowInterstitial()";
    private const string Rewarded = "Ads.ShowRewardedVideo(callback)";

    /// <summary>
    /// Each row holds interstitial ready, rewarded ready and the expected calls. A ready
    /// interstitial ends the search, so the rewarded video is not even asked about in the first two
    /// rows.
    /// </summary>
    public static TheoryData<bool, bool, string[]> AdvertOrder => new()
    {
        { true, true, new[] { AskInterstitial, Interstitial } },
        { true, false, new[] { AskInterstitial, Interstitial } },
        { false, true, new[] { AskInterstitial, AskRewarded, Rewarded } },
        { false, false, new[] { AskInterstitial, AskRewarded } },
    };

    /// <summary>
    /// The interstitial is ready in both rows, so its absence from the calls shows that it is
    /// passed over and not merely unavailable.
    /// </summary>
    public static TheoryData<bool, bool, string[]> RewardedOnly => new()
    {
        { true, true, new[] { AskRewarded, Rewarded } },
        { true, false, new[] { AskRewarded } },
    };

    /// <summary>
    /// The step lets the facade start and make its opening calls. Clearing the log afterwards
    /// leaves each test with only the calls it causes itself.
    /// </summary>
    private static (PuzzleScene Scene, HeadlessGame Game) Started()
    {
        var scene = new PuzzleScene();
        var game = scene.Start();
        game.Step();
        scene.Ads.Log.Clear();
        return (scene, game);
    }

    [Theory]
    [MemberData(nameof(AdvertOrder))]
    public void AnInterstitialComesBeforeARewardedVideoAndNothingIsShownWhenNoneIsReady(bool interstitial, bool rewarded, string[] calls)
    {
        var (scene, game) = Started();
        // The tuple cannot be deconstructed into a using declaration, so this second variable is
        // what disposes the game at the end of the test.
        using var _ = game;
        scene.Ads.InterstitialReady = interstitial;
        scene.Ads.RewardedVideoReady = rewarded;

        scene.Facade.ShowAd();

        Assert.Equal(calls, scene.Ads.Log.Calls);
    }

    [Theory]
    [MemberData(nameof(RewardedOnly))]
    public void ShowRewardedAdAsksForARewardedVideoAlone(bool interstitial, bool rewarded, string[] calls)
    {
        var (scene, game) = Started();
        using var _ = game;
        scene.Ads.InterstitialReady = interstitial;
        scene.Ads.RewardedVideoReady = rewarded;

        scene.Facade.ShowRewardedAd();

        Assert.Equal(calls, scene.Ads.Log.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingARewardedVideoWatchedOrSkippedChangesNothing(bool watched)
    {
        var (scene, game) = Started();
        using var _ = game;
        scene.Ads.RewardedVideoReady = true;
        var prefs = game.Runtime.Prefs;
        // The default of -1 sets a missing key apart from a stored 0, so even writing a zero would
        // be noticed.
        var before = (prefs.GetInt("Coins", -1), prefs.GetInt("LevelNo", -1), scene.Menu.RemainItems);

        scene.Facade.ShowAd();
        // Called for both outcomes, since a video watched to its end must bring no reward either.
        scene.Ads.CloseRewardedVideo(watched, "closed");
        game.Step();

        Assert.Equal(before, (prefs.GetInt("Coins", -1), prefs.GetInt("LevelNo", -1), scene.Menu.RemainItems));
        Assert.False(prefs.HasUnsavedChanges);
    }

    [Fact]
    public void BannersShowAtTheBottomInTheSmartSizeAndHide()
    {
        var (scene, game) = Started();
        using var _ = game;

        scene.Facade.ShowBanner();
        Assert.True(scene.Ads.IsBannerShowing);
        Assert.Equal((BannerPosition.Bottom, BannerSize.Smart), (scene.Ads.BannerPosition, scene.Ads.BannerSize));

        scene.Facade.HideBanner();
        Assert.False(scene.Ads.IsBannerShowing);
    }

    [Fact]
    public void ThreeReloadsLeaveExactlyOneFacadeTheFirstInitialisedOnce()
    {
        // Started is not used here, because clearing the log would lose the first initialisation
        // and the first banner.
        var scene = new PuzzleScene();
        using var game = scene.Start();
        game.Step();
        var first = EasyAds.instance;
        Assert.Same(scene.Facade, first);

        for (var reload = 0; reload < 3; reload++)
        {
            scene.Menu.Retry();
            // The scene is rebuilt while stepping, so each retry needs its steps before the next
            // one.
            game.Step(2);
        }

        // One first load and three retries make four builds.
        Assert.Equal(4, scene.Builds);
        Assert.Same(first, Assert.Single(game.Runtime.FindObjectsOfType<EasyAds>()));
        Assert.Same(first, EasyAds.instance);
        // The scene's Facade now refers to the copy made by the latest build, which gave way to
        // the first one.
        Assert.True(scene.Facade.IsDestroyed);
        Assert.Equal(1, scene.Ads.InitializeRequests);
        // Every build asks for the banner again, four in all, although the service was initialised
        // once.
        Assert.Equal(4, scene.Ads.Log.Matching("Ads.ShowBanner(").Count);
    }

    [Fact]
    public void AFacadeWithoutAnAdvertisingPackageWarnsOnceAndShowsNothing()
    {
        // No advertising service is registered, and the two different requests below must share
        // one warning.
        using var game = new HeadlessGame(rt => rt.CreateObject("Ads").AddComponent<EasyAds>());
        game.Step();

        EasyAds.instance!.ShowAd();
        EasyAds.instance.ShowBanner();

        Assert.Single(game.Log, l => l.StartsWith("warning: No advertising package", StringComparison.Ordinal));
    }
}
