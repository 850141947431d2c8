/*
 * Tests the desktop adverts: loading, closing, rewards, banners and the order of products. NewAds
 * builds the service on the clock, log sink and card stack held in the fields; xUnit makes a new
 * instance for each test case, so those start fresh. A typical test moves time on with Wait, asks
 * for an advert, takes the open AdvertCard from the top of the stack and clicks its buttons, then
 * checks callbacks, readiness and log lines. Full-screen adverts must be initialized and given
 * time to load first, otherwise a show call opens nothing.
 */
using System.Numerics;
using Desktop.Services;
using Engine;

namespace Desktop.Tests.Services;

public class DesktopAdvertisingTests
{
    private readonly ManualClock clock = new();
    private readonly ListLogSink sink = new();
    private readonly CardStack cards = new();

    private DesktopAdvertising NewAds(bool enabled = true) => new(new Log(sink), cards, 540, 960, enabled, clock);

    private void Wait(float seconds) => clock.Advance(TimeSpan.FromSeconds(seconds));

    [Fact]
    public void NothingIsReadyUntilAFewSecondsAfterTheOneInitialisation()
    {
        var ads = NewAds();
        Assert.False(ads.IsInterstitialReady());
        ads.Initialize();
        Assert.False(ads.IsInterstitialReady());

        Wait(DesktopAdvertising.FirstLoadSeconds);
        // This second call comes after loading and must not restart it; if it did, nothing would
        // be ready on the next line.
        ads.Initialize();

        Assert.True(ads.IsInterstitialReady());
        Assert.True(ads.IsRewardedVideoReady());
        Assert.Equal(new[] { "info: Ads: initialize", "info: Ads: initialize ignored (already initialized)" }, sink.Lines);
    }

    [Fact]
    public void AnInterstitialShowsOnlyWhenReadyAndIsReadyAgainAFewSecondsAfterItCloses()
    {
        var ads = NewAds();
        var closed = 0;
        // Too early, so no card opens and the callback is dropped: closed is 1, not 2, after the
        // real advert closes.
        ads.ShowInterstitial(() => closed++);
        Assert.Null(cards.Top);

        ads.Initialize();
        Wait(DesktopAdvertising.FirstLoadSeconds);
        ads.ShowInterstitial(() => closed++);
        var card = Assert.IsType<AdvertCard>(cards.Top);
        Assert.False(ads.IsInterstitialReady());
        Assert.False(ads.IsRewardedVideoReady());

        card.Click(card.CloseButton.Centre);
        Assert.Equal(1, closed);
        Assert.Null(cards.Top);
        // The wait after closing holds back interstitials only. Half a second short they are still
        // not ready, and the remaining half reaches ReloadSeconds, which has to be enough.
        Wait(DesktopAdvertising.ReloadSeconds - 0.5f);
        Assert.False(ads.IsInterstitialReady());
        Assert.True(ads.IsRewardedVideoReady());
        Wait(0.5f);
        Assert.True(ads.IsInterstitialReady());
        Assert.Contains("info: Ads: show interstitial ignored (not initialized)", sink.Lines);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(DesktopAdvertising.RewardedSeconds, true)]
    public void ARewardedVideoClosedBeforeTheCountdownEndsIsNotWatched(float openSeconds, bool watched)
    {
        var ads = NewAds();
        ads.Initialize();
        Wait(DesktopAdvertising.FirstLoadSeconds);
        var results = new List<(bool, string)>();
        ads.ShowRewardedVideo((w, m) => results.Add((w, m)));
        var card = Assert.IsType<AdvertCard>(cards.Top);
        Assert.False(card.CanClose);

        Wait(openSeconds);
        // The first case still has time left and leaves by the skip button; the second has waited
        // out the countdown, so the close button works.
        if (card.CanClose) card.Click(card.CloseButton.Centre);
        else card.Click(card.SkipButton.Centre);

        var (gotWatched, message) = Assert.Single(results);
        Assert.Equal(watched, gotWatched);
        Assert.NotEmpty(message);
    }

    [Fact]
    public void TheBannerHasARealPackagesHeightAndNoneOnceHidden()
    {
        var ads = NewAds();
        // Asked for too early, the banner is remembered and appears on Initialize without a second
        // call; until then its height is 0.
        ads.ShowBanner(BannerPosition.Bottom, BannerSize.Smart);
        Assert.Equal(0f, ads.BannerHeight);

        ads.Initialize();
        // 540 x 960 stands for a 360 x 640 dp phone: a smart banner is 50 dp, 1.5 logical pixels each.
        Assert.Equal(75f, ads.BannerHeight);
        Assert.Equal(960f - 75f, ads.BannerBox.Y);

        ads.HideBanners();
        Assert.False(ads.IsBannerShowing);
        Assert.Equal(0f, ads.BannerHeight);
        Assert.Contains("info: Ads: show banner Bottom Smart (shown once initialized)", sink.Lines);
    }

    /// <summary>
    /// At 1.5 logical pixels per dp the standard banner's 480 pixels are 320 dp, while the other
    /// sizes fill the width of the screen. Smart height follows the screen: 32 dp at 540 x 540, 50
    /// at 540 x 960 in the test above, 90 at 360 x 1280.
    /// </summary>
    [Theory]
    [InlineData(BannerSize.Standard, 540, 960, 50f, 480f)]
    [InlineData(BannerSize.Smart, 540, 540, 32f, 540f)]
    [InlineData(BannerSize.Smart, 360, 1280, 90f, 360f)]
    [InlineData(BannerSize.Adaptive, 540, 960, 56f, 540f)]
    public void BannerSizesFollowTheScreen(BannerSize size, int width, int height, float heightDp, float widthPixels)
    {
        Assert.Equal(heightDp, BannerMetrics.HeightDp(size, width, height));
        Assert.Equal(widthPixels, BannerMetrics.Layout(BannerPosition.Top, size, width, height).Width);
    }

    [Fact]
    public void WithAdsOffNothingIsEverReadyAndNoBannerShows()
    {
        var ads = NewAds(enabled: false);
        ads.Initialize();
        ads.ShowBanner(BannerPosition.Bottom, BannerSize.Smart);
        Wait(60f);

        Assert.False(ads.IsInterstitialReady());
        Assert.False(ads.IsRewardedVideoReady());
        Assert.False(ads.IsBannerShowing);
        Assert.Equal(0f, ads.BannerHeight);
        ads.ShowInterstitial();
        Assert.Null(cards.Top);
        Assert.Contains("info: Ads: show banner Bottom Smart (ads are off for this run)", sink.Lines);
    }

    [Fact]
    public void TheCallToActionDoesNotCloseTheAdvert()
    {
        var ads = NewAds();
        ads.Initialize();
        Wait(DesktopAdvertising.FirstLoadSeconds);
        ads.ShowInterstitial();
        var card = Assert.IsType<AdvertCard>(cards.Top);

        card.Click(card.ActionButton.Centre);
        // A click near the screen's corner must not close the advert either.
        card.Click(new Vector2(2f, 2f));

        Assert.True(card.ActionPressed);
        Assert.Same(card, cards.Top);
    }

    [Fact]
    public void AdvertsOpenedAndClosedAgainAllocateNothingAndLogTheirUsualLines()
    {
        // The buffer gets its size up front and the log goes through a writer, because a growing
        // stream or a list of lines would itself allocate and spoil the count.
        using var stream = new MemoryStream(64 * 1024);
        using var text = new StreamWriter(stream);
        var ads = new DesktopAdvertising(new Log(new TextWriterLogSink(text, ownsWriter: false)), cards, 540, 960, enabled: true, clock);
        var overlay = new ServiceOverlay(cards, ads, 540, 960);
        var input = new InputSnapshot();
        var closes = 0;
        var watched = 0;
        // Both delegates are made once, outside the measured rounds; a lambda written in the call
        // would allocate each time, as it captures a local.
        Action interstitialClosed = () => closes++;
        Action<bool, string> rewardedClosed = (w, _) => watched += w ? 1 : 0;
        ads.Initialize();

        // An interstitial closed with a click on its close button, then a rewarded video watched to the end and closed
        // with Escape, each shown through the overlay's input as a player would.
        void Round()
        {
            // In the first round this wait covers the initial load too, so Round relies on
            // ReloadSeconds being at least FirstLoadSeconds; otherwise no advert would open for
            // the click below.
            Wait(DesktopAdvertising.ReloadSeconds);
            ads.ShowInterstitial(interstitialClosed);
            var close = ads.OpenAdvert!.CloseButton.Centre;
            input.PointerPosition = close;
            input.PointerPressed = input.PointerHeld = true;
            overlay.HandleInput(input);
            input.PointerPressed = input.PointerHeld = false;
            input.PointerReleased = true;
            overlay.HandleInput(input);
            input.PointerReleased = false;

            Wait(DesktopAdvertising.ReloadSeconds);
            ads.ShowRewardedVideo(rewardedClosed);
            Wait(DesktopAdvertising.RewardedSeconds);
            // Not removed here: the overlay takes Escape out of the set when it closes the card.
            input.KeysPressed.Add(Key.Escape);
            overlay.HandleInput(input);
            overlay.HandleInput(input);
        }

        // The first round is left out: it is the one that may meet the runtime's first-use work.
        Round();
        // Now and then, with other tests running in parallel, the runtime counts a few bytes against this thread that no
        // code made: such a round is measured again, at most twice. A round that allocates still fails every time.
        var allocating = new List<string>();
        for (var round = 0; round < 5; round++)
        {
            long allocated = 0;
            for (var attempt = 0; attempt < 3; attempt++)
            {
                // Counts this thread only, so what parallel tests allocate on theirs is left out.
                var before = GC.GetAllocatedBytesForCurrentThread();
                Round();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (allocated == 0) break;
            }
            if (allocated > 0) allocating.Add($"round {round}: {allocated} bytes");
        }

        Assert.Empty(allocating);
        Assert.Null(cards.Top);
        // Each round closes one interstitial and one fully watched video, so the two counts match
        // however many attempts were repeated.
        Assert.Equal(closes, watched);
        text.Flush();
        var lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        // One line comes from Initialize and four from each round: with no repeats there are 6
        // rounds, so 1 + 4 * 6 = 25.
        Assert.Equal(1 + 4 * closes, lines.Count);
        Assert.Equal(
            ["info: Ads: show interstitial", "info: Ads: interstitial closed", "info: Ads: show rewarded video", "info: Ads: rewarded video closed (watched: True)"],
            lines[^4..]);
    }

    [Fact]
    public void TheAdvertsTakeTheProductsInTurnAndEachOpensAfresh()
    {
        var ads = NewAds();
        ads.Initialize();
        var shown = new List<string>();
        // One advert more than there are products, to see the turn wrap round to the first.
        // Interstitials (even i) and rewarded videos (odd i) share one turn.
        for (var i = 0; i < AdvertProduct.All.Count + 1; i++)
        {
            Wait(DesktopAdvertising.ReloadSeconds);
            if (i % 2 == 0) ads.ShowInterstitial();
            else ads.ShowRewardedVideo(null);
            var card = Assert.IsType<AdvertCard>(cards.Top);
            Assert.Single(cards.Open);
            Assert.False(card.ActionPressed);
            Assert.Equal((i % 2 == 1, i % 2 == 1 ? DesktopAdvertising.RewardedSeconds : 0f), (card.Rewarded, card.SecondsLeft));
            shown.Add(card.Product.Name);
            // Pressed so that the next card's ActionPressed check would catch a state carried
            // over.
            card.Click(card.ActionButton.Centre);
            // Back closes a rewarded video even with its countdown unfinished, which leaves the
            // stack free for the next advert.
            card.Back();
        }

        Assert.Equal([.. AdvertProduct.All.Select(p => p.Name), AdvertProduct.All[0].Name], shown);
    }
}
