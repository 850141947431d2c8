namespace Engine;

/// <summary>The size class of a banner advert, as advertising packages name them.</summary>
public enum BannerSize
{
    /// <summary>The classic 320 x 50 banner, centred.</summary>
    Standard,
    /// <summary>Full width; its height follows the screen's height (32, 50 or 90 device-independent pixels).</summary>
    Smart,
    /// <summary>Full width; its height follows the screen's width, between 50 and 90 device-independent pixels.</summary>
    Adaptive,
}
