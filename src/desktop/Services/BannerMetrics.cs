using Engine;

namespace Desktop.Services;

/// <summary>
/// Banner sizes as phone advertising packages give them, in device-independent pixels (dp), turned into the
/// logical screen's pixels by treating its width as a 360 dp phone's.
/// </summary>
internal static class BannerMetrics
{
    /// <summary>Width in dp of the phone the logical screen stands for.</summary>
    public const float PhoneWidthDp = 360f;

    /// <summary>Logical pixels per dp for a screen width.</summary>
    public static float PixelsPerDp(int screenWidth) => screenWidth / PhoneWidthDp;

    /// <summary>The banner's height in dp.</summary>
    public static float HeightDp(BannerSize size, int screenWidth, int screenHeight)
    {
        var heightDp = screenHeight / PixelsPerDp(screenWidth);
        return size switch
        {
            BannerSize.Standard => 50f,
            // Smart banners follow the screen's height: 32 dp up to 400 dp, 50 dp up to 720 dp, 90 dp above.
            BannerSize.Smart => heightDp <= 400f ? 32f : heightDp <= 720f ? 50f : 90f,
            // Anchored adaptive banners keep the 320 x 50 aspect across the width, within 50 to 90 dp and 15% of the height.
            _ => Math.Clamp(MathF.Round(PhoneWidthDp * 50f / 320f), 50f, MathF.Max(50f, MathF.Min(90f, heightDp * 0.15f))),
        };
    }

    /// <summary>The banner's rectangle on the logical screen.</summary>
    public static Box Layout(BannerPosition position, BannerSize size, int screenWidth, int screenHeight)
    {
        var scale = PixelsPerDp(screenWidth);
        var height = MathF.Round(HeightDp(size, screenWidth, screenHeight) * scale);
        var width = size == BannerSize.Standard ? MathF.Min(screenWidth, MathF.Round(320f * scale)) : screenWidth;
        var x = (screenWidth - width) / 2f;
        var y = position == BannerPosition.Top ? 0f : screenHeight - height;
        return new Box(x, y, width, height);
    }
}
