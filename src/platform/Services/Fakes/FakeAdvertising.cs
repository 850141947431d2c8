namespace Engine.Testing;

/// <summary>
/// A recording advertising package for tests: every call is written to <see cref="Log"/>; readiness is set by
/// the test; shown adverts stay open until the test completes them with <see cref="CloseInterstitial"/> or
/// <see cref="CloseRewardedVideo"/>.
/// </summary>
public sealed class FakeAdvertising : IAdvertising
{
    private Action? interstitialClosed;
    private Action<bool, string>? rewardedClosed;

    /// <summary>A fake writing its calls to <paramref name="log"/>, or to a log of its own.</summary>
    public FakeAdvertising(ServiceCallLog? log = null) => Log = log ?? new ServiceCallLog();

    /// <summary>Every call made, prefixed "Ads.".</summary>
    public ServiceCallLog Log { get; }

    /// <summary>What <see cref="IsInterstitialReady"/> answers.</summary>
    public bool InterstitialReady { get; set; }

    /// <summary>What <see cref="IsRewardedVideoReady"/> answers.</summary>
    public bool RewardedVideoReady { get; set; }

    /// <summary>When true, showing an advert makes that kind not ready, as a real package would until it reloads.</summary>
    public bool ShowingUsesUpReadiness { get; set; }

    /// <summary>Number of <see cref="Initialize"/> requests, the ignored ones included.</summary>
    public int InitializeRequests { get; private set; }

    /// <summary>Interstitials shown so far.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>Rewarded videos shown so far.</summary>
    public int RewardedVideosShown { get; private set; }

    /// <summary>True while a shown interstitial has not been closed by the test.</summary>
    public bool InterstitialOpen { get; private set; }

    /// <summary>True while a shown rewarded video has not been closed by the test.</summary>
    public bool RewardedVideoOpen { get; private set; }

    /// <summary>The size of the banner on screen.</summary>
    public BannerSize BannerSize { get; private set; }

    /// <summary>The height reported while a banner shows; tests set it to check layouts.</summary>
    public float ShownBannerHeight { get; set; } = 75f;

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public bool IsBannerShowing { get; private set; }

    /// <inheritdoc />
    public BannerPosition BannerPosition { get; private set; }

    /// <inheritdoc />
    public float BannerHeight => IsBannerShowing ? ShownBannerHeight : 0f;

    /// <inheritdoc />
    public void Initialize()
    {
        Log.Add("Ads.Initialize()");
        InitializeRequests++;
        IsInitialized = true;
    }

    /// <inheritdoc />
    public bool IsInterstitialReady()
    {
        Log.Add("Ads.IsInterstitialReady()");
        return InterstitialReady;
    }

    /// <inheritdoc />
    public void ShowInterstitial(Action? onClosed = null)
    {
        Log.Add(onClosed is null ? "Ads.ShowInterstitial()" : "Ads.ShowInterstitial(callback)");
        InterstitialsShown++;
        InterstitialOpen = true;
        interstitialClosed = onClosed;
        if (ShowingUsesUpReadiness) InterstitialReady = false;
    }

    /// <inheritdoc />
    public bool IsRewardedVideoReady()
    {
        Log.Add("Ads.IsRewardedVideoReady()");
        return RewardedVideoReady;
    }

    /// <inheritdoc />
    public void ShowRewardedVideo(Action<bool, string>? onClosed)
    {
        Log.Add(onClosed is null ? "Ads.ShowRewardedVideo()" : "Ads.ShowRewardedVideo(callback)");
        RewardedVideosShown++;
        RewardedVideoOpen = true;
        rewardedClosed = onClosed;
        if (ShowingUsesUpReadiness) RewardedVideoReady = false;
    }

    /// <inheritdoc />
    public void ShowBanner(BannerPosition position, BannerSize size)
    {
        Log.Add($"Ads.ShowBanner({position}, {size})");
        IsBannerShowing = true;
        BannerPosition = position;
        BannerSize = size;
    }

    /// <inheritdoc />
    public void HideBanners()
    {
        Log.Add("Ads.HideBanners()");
        IsBannerShowing = false;
    }

    /// <summary>Closes the open interstitial and runs its completion callback, if it had one.</summary>
    public void CloseInterstitial()
    {
        if (!InterstitialOpen) throw new InvalidOperationException("No interstitial is open: show one before closing it.");
        InterstitialOpen = false;
        var callback = interstitialClosed;
        interstitialClosed = null;
        callback?.Invoke();
    }

    /// <summary>Closes the open rewarded video and runs its completion callback with <paramref name="watched"/> and <paramref name="message"/>.</summary>
    public void CloseRewardedVideo(bool watched, string message = "")
    {
        if (!RewardedVideoOpen) throw new InvalidOperationException("No rewarded video is open: show one before closing it.");
        RewardedVideoOpen = false;
        var callback = rewardedClosed;
        rewardedClosed = null;
        callback?.Invoke(watched, message);
    }
}
