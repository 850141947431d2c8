namespace Engine;

/// <summary>
/// The advertising package: one shared instance per process, kept across scene loads. Readiness is asked at
/// the moment of a call; nothing is queued or retried when an advert is not ready.
/// </summary>
public interface IAdvertising
{
    /// <summary>True once <see cref="Initialize"/> has been asked for.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the package; every request after the first is ignored.</summary>
    void Initialize();

    /// <summary>True when an interstitial can be shown now.</summary>
    bool IsInterstitialReady();

    /// <summary>Shows an interstitial full-screen; <paramref name="onClosed"/> (may be null) runs on the main thread when it closes.</summary>
    void ShowInterstitial(Action? onClosed = null);

    /// <summary>True when a rewarded video can be shown now.</summary>
    bool IsRewardedVideoReady();

    /// <summary>Shows a rewarded video; <paramref name="onClosed"/> gets whether it was watched to the end and a message.</summary>
    void ShowRewardedVideo(Action<bool, string>? onClosed);

    /// <summary>Shows a banner at a position and size until <see cref="HideBanners"/>; a second request replaces the first.</summary>
    void ShowBanner(BannerPosition position, BannerSize size);

    /// <summary>Removes any banner.</summary>
    void HideBanners();

    /// <summary>True while a banner is on screen.</summary>
    bool IsBannerShowing { get; }

    /// <summary>Where the banner on screen sits (meaningful while <see cref="IsBannerShowing"/>).</summary>
    BannerPosition BannerPosition { get; }

    /// <summary>Height in logical pixels of the banner on screen, 0 while none shows: layouts keep their controls clear of it.</summary>
    float BannerHeight { get; }
}
