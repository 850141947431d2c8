using Engine;

namespace Puzzle;

/// <summary>
/// The puzzle's one entry point to the advertising package: the first facade to come alive survives scene
/// loads and every later one removes itself, so a single facade serves every reload of the puzzle scene.
/// </summary>
public sealed class EasyAds : Behaviour
{
    /// <summary>The live facade; callers test its liveness before every call (a destroyed facade counts as absent).</summary>
    public static EasyAds? instance;

    private IAdvertising? Package => Runtime.Services.Get<IAdvertising>();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // A duplicate is only queued for destruction at its creation, so it still reaches its first frame.
        if (instance != this) return;
        var package = Package;
        if (package is null)
        {
            Runtime.Log.Warning("No advertising package is registered: the puzzle shows no adverts.");
            return;
        }
        package.Initialize();
    }

    /// <summary>Shows a smart-size banner at the bottom of the screen.</summary>
    public void ShowBanner() => Package?.ShowBanner(BannerPosition.Bottom, BannerSize.Smart);

    /// <summary>Shows an interstitial if one is ready, else a rewarded video if one is ready, else nothing.</summary>
    public void ShowAd()
    {
        var package = Package;
        if (package is null) return;
        if (package.IsInterstitialReady())
        {
            package.ShowInterstitial();
            return;
        }
        if (package.IsRewardedVideoReady()) package.ShowRewardedVideo(RewardedAdClosed);
    }

    /// <summary>Shows a rewarded video if one is ready, else nothing; it grants nothing.</summary>
    public void ShowRewardedAd()
    {
        var package = Package;
        if (package is not null && package.IsRewardedVideoReady()) package.ShowRewardedVideo(RewardedAdClosed);
    }

    /// <summary>Removes any banner.</summary>
    public void HideBanner() => Package?.HideBanners();

    // Static, so that the compiler makes its delegate once for every advert.
    private static void RewardedAdClosed(bool watched, string message)
    {
        // Watched or skipped, a rewarded video shown through the facade grants nothing.
    }
}
