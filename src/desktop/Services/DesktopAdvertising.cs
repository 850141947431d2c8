using Engine;

namespace Desktop.Services;

/// <summary>
/// Adverts a player can see on the desktop: a banner strip and pretend full-screen adverts that are closed with
/// a close button. Like a real package, nothing is ready until a few seconds after <see cref="Initialize"/>, and
/// each kind is ready again a few seconds after its advert closes, on real time so pausing the game changes
/// nothing. Switched off (--no-ads), nothing is ever ready and no banner shows. Every request is logged.
/// </summary>
internal sealed class DesktopAdvertising : IAdvertising
{
    /// <summary>Seconds from initialisation until the first adverts are ready.</summary>
    public const float FirstLoadSeconds = 2f;

    /// <summary>Seconds from an advert's close until that kind is ready again.</summary>
    public const float ReloadSeconds = 4f;

    /// <summary>Seconds a rewarded video must stay open to count as watched.</summary>
    public const float RewardedSeconds = 5f;

    private readonly Log log;
    private readonly CardStack cards;
    private readonly TimeProvider clock;
    private readonly int screenWidth;
    private readonly int screenHeight;
    private long interstitialReadyAt = long.MaxValue;
    private long rewardedReadyAt = long.MaxValue;
    // The one advert card, opened again for each advert, and what its opener asked to hear when it closes.
    private readonly AdvertCard card;
    private Action? interstitialClosed;
    private Action<bool, string>? rewardedClosed;
    private int shown;
    private bool bannerWanted;
    private BannerSize bannerSize;

    /// <summary>Adverts drawn over a logical screen of a size; <paramref name="enabled"/> false is --no-ads.</summary>
    public DesktopAdvertising(Log log, CardStack cards, int screenWidth, int screenHeight, bool enabled, TimeProvider? clock = null)
    {
        this.log = log;
        this.cards = cards;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        Enabled = enabled;
        this.clock = clock ?? TimeProvider.System;
        card = new AdvertCard(RewardedSeconds, screenWidth, screenHeight, this.clock, Closed);
    }

    /// <summary>False when adverts are switched off for the run.</summary>
    public bool Enabled { get; }

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public bool IsBannerShowing => Enabled && IsInitialized && bannerWanted;

    /// <inheritdoc />
    public BannerPosition BannerPosition { get; private set; }

    /// <summary>The banner's size class.</summary>
    public BannerSize BannerSize => bannerSize;

    /// <summary>The banner's rectangle on the logical screen (meaningful while it shows).</summary>
    public Box BannerBox => BannerMetrics.Layout(BannerPosition, bannerSize, screenWidth, screenHeight);

    /// <inheritdoc />
    public float BannerHeight => IsBannerShowing ? BannerBox.Height : 0f;

    /// <summary>The advert on screen, or null.</summary>
    public AdvertCard? OpenAdvert => card.IsClosed ? null : card;

    /// <inheritdoc />
    public void Initialize()
    {
        if (IsInitialized)
        {
            log.Info("Ads: initialize ignored (already initialized)");
            return;
        }
        IsInitialized = true;
        log.Info(Enabled ? "Ads: initialize" : "Ads: initialize (ads are off for this run)");
        if (!Enabled) return;
        interstitialReadyAt = rewardedReadyAt = After(FirstLoadSeconds);
    }

    /// <inheritdoc />
    public bool IsInterstitialReady() => IsReady(interstitialReadyAt);

    /// <inheritdoc />
    public bool IsRewardedVideoReady() => IsReady(rewardedReadyAt);

    /// <inheritdoc />
    public void ShowInterstitial(Action? onClosed = null)
    {
        if (!IsInterstitialReady())
        {
            log.Info("Ads: show interstitial ignored (" + NotReadyReason() + ")");
            return;
        }
        log.Info("Ads: show interstitial");
        interstitialReadyAt = long.MaxValue;
        interstitialClosed = onClosed;
        Open(rewarded: false);
    }

    /// <inheritdoc />
    public void ShowRewardedVideo(Action<bool, string>? onClosed)
    {
        if (!IsRewardedVideoReady())
        {
            log.Info("Ads: show rewarded video ignored (" + NotReadyReason() + ")");
            return;
        }
        log.Info("Ads: show rewarded video");
        rewardedReadyAt = long.MaxValue;
        rewardedClosed = onClosed;
        Open(rewarded: true);
    }

    /// <inheritdoc />
    public void ShowBanner(BannerPosition position, BannerSize size)
    {
        var note = !Enabled ? " (ads are off for this run)" : IsInitialized ? "" : " (shown once initialized)";
        log.Info($"Ads: show banner {position} {size}{note}");
        bannerWanted = true;
        BannerPosition = position;
        bannerSize = size;
    }

    /// <inheritdoc />
    public void HideBanners()
    {
        log.Info("Ads: hide banners");
        bannerWanted = false;
    }

    private void Open(bool rewarded)
    {
        cards.Push(card);
        card.Open(AdvertProduct.All[shown++ % AdvertProduct.All.Count], rewarded);
    }

    // The card closed: the kind shown reloads and its opener hears of it. The callback is let go of first, so that it
    // can open the next advert itself and is not kept alive by this service after it ran.
    private void Closed(bool watched)
    {
        if (card.Rewarded)
        {
            var message = watched ? "Rewarded video watched to the end" : "Rewarded video closed early";
            // Whole lines rather than a formatted bool, which the line's formatting would box.
            log.Info(watched ? "Ads: rewarded video closed (watched: True)" : "Ads: rewarded video closed (watched: False)");
            rewardedReadyAt = After(ReloadSeconds);
            var closed = rewardedClosed;
            rewardedClosed = null;
            closed?.Invoke(watched, message);
        }
        else
        {
            log.Info("Ads: interstitial closed");
            interstitialReadyAt = After(ReloadSeconds);
            var closed = interstitialClosed;
            interstitialClosed = null;
            closed?.Invoke();
        }
    }

    private bool IsReady(long readyAt) => Enabled && IsInitialized && OpenAdvert is null && clock.GetTimestamp() >= readyAt;

    private string NotReadyReason() =>
        !Enabled ? "ads are off for this run" : !IsInitialized ? "not initialized" : OpenAdvert is not null ? "an advert is already open" : "not ready";

    private long After(float seconds) => clock.GetTimestamp() + (long)(seconds * clock.TimestampFrequency);
}
