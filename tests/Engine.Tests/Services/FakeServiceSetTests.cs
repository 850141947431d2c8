/*
 * Checks the fake services that stand in for ads, game services, notifications and the like in
 * tests. FakeServiceSet registers them with a runtime and gives them one shared call log, while a
 * fake can also be made and used alone. Showing something only records it; the test then plays the
 * user's part by completing it.
 */
using Engine.Testing;

namespace Engine.Tests.Services;

public class FakeServiceSetTests
{
    [Fact]
    public void OneCallRegistersEveryFakeAndTheSharedLogKeepsTheOrder()
    {
        using var game = new HeadlessGame(_ => { });
        var fakes = FakeServiceSet.Register(game.Runtime);
        var services = game.Runtime.Services;

        services.Require<IAdvertising>().Initialize();
        services.Require<IGameServices>().LogIn();
        services.Require<ICrossPromotion>().Initialize((_, _) => { });
        services.Require<ILocalNotifications>().Initialize(true);
        services.Require<IRatePrompt>().ShowIfConditionsMet();
        services.Require<IAdvertising>().ShowBanner(BannerPosition.Bottom, BannerSize.Smart);

        // The calls go to five different services, so this order can only come from a log they
        // share.
        Assert.Equal(
            new[]
            {
                "Ads.Initialize()", "GameServices.LogIn()", "CrossPromo.Initialize(callback)",
                "Notifications.Initialize(True)", "RatePrompt.ShowIfConditionsMet()", "Ads.ShowBanner(Bottom, Smart)",
            },
            fakes.Calls.Calls);
        Assert.Same(fakes.Advertising, services.Get<IAdvertising>());
    }

    [Fact]
    public void CallbacksRunOnlyWhenTheTestCompletesThem()
    {
        // Readiness is set by hand, as no real video is loaded.
        var ads = new FakeAdvertising { RewardedVideoReady = true };
        var results = new List<string>();
        ads.ShowRewardedVideo((watched, message) => results.Add($"{watched} {message}"));
        Assert.Empty(results);
        Assert.True(ads.RewardedVideoOpen);

        ads.CloseRewardedVideo(false, "skipped");

        Assert.Equal(new[] { "False skipped" }, results);
        // Closing ends the open video, so a second close has none to complete and throws.
        Assert.Throws<InvalidOperationException>(() => ads.CloseRewardedVideo(true));
    }

    [Fact]
    public void TheBannerHeightIsZeroOnceBannersAreHidden()
    {
        var ads = new FakeAdvertising { ShownBannerHeight = 90f };
        ads.ShowBanner(BannerPosition.Top, BannerSize.Adaptive);
        // The height set up front is reported while a banner shows, and drops to 0 after hiding
        // although ShownBannerHeight was not changed.
        Assert.Equal(90f, ads.BannerHeight);

        ads.HideBanners();

        Assert.False(ads.IsBannerShowing);
        Assert.Equal(0f, ads.BannerHeight);
    }
}
