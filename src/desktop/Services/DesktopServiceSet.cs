using Engine;

namespace Desktop.Services;

/// <summary>
/// The desktop's player services for one game run, and the overlay that shows their cards and banner.
/// <see cref="Register"/> builds the set and puts every service in the runtime's registry in one call.
/// </summary>
internal sealed class DesktopServiceSet
{
    private DesktopServiceSet(Runtime runtime, bool adsEnabled, TimeProvider clock)
    {
        var log = runtime.Log;
        var width = runtime.Screen.Width;
        var height = runtime.Screen.Height;
        var folder = runtime.Application.PersistentDataPath;
        Cards = new CardStack();
        Advertising = new DesktopAdvertising(log, Cards, width, height, adsEnabled, clock);
        GameServices = new DesktopGameServices(log, Cards, width, height);
        // Their files are written on the runtime's writer, which the run waits for at its end, like the saves.
        var writer = runtime.FileWriter;
        Notifications = new StoredNotifications(folder, log, clock, writer);
        CrossPromotion = new DesktopCrossPromotion(log);
        RatePrompt = new DesktopRatePrompt(new RatePromptRules(folder, log, writer: writer), log, Cards, width, height);
        Overlay = new ServiceOverlay(Cards, Advertising, width, height);
    }

    /// <summary>The cards open over the game.</summary>
    public CardStack Cards { get; }

    /// <summary>Adverts: banner strip and full-screen cards.</summary>
    public DesktopAdvertising Advertising { get; }

    /// <summary>Offline game services.</summary>
    public DesktopGameServices GameServices { get; }

    /// <summary>Notifications kept in the game's data folder.</summary>
    public StoredNotifications Notifications { get; }

    /// <summary>Offline cross promotion.</summary>
    public DesktopCrossPromotion CrossPromotion { get; }

    /// <summary>The rate prompt.</summary>
    public DesktopRatePrompt RatePrompt { get; }

    /// <summary>What the window host calls each frame: input first, drawing after the game.</summary>
    public ServiceOverlay Overlay { get; }

    /// <summary>
    /// Builds the services for <paramref name="runtime"/> (its log, logical screen and data folder), counts this
    /// launch for the rate prompt (on a worker when <paramref name="countLaunchAside"/>: then call <see cref="Finish"/>
    /// before the process ends) and registers every service; <paramref name="adsEnabled"/> is false with --no-ads.
    /// Call once per run, before the first scene starts.
    /// </summary>
    public static DesktopServiceSet Register(Runtime runtime, bool adsEnabled, TimeProvider? clock = null, bool countLaunchAside = false)
    {
        var set = new DesktopServiceSet(runtime, adsEnabled, clock ?? TimeProvider.System);
        if (countLaunchAside) set.RatePrompt.CountLaunchAside();
        else set.RatePrompt.Rules.RecordLaunch();
        var services = runtime.Services;
        services.Register<IAdvertising>(set.Advertising);
        services.Register<IGameServices>(set.GameServices);
        services.Register<ILocalNotifications>(set.Notifications);
        services.Register<ICrossPromotion>(set.CrossPromotion);
        services.Register<IRatePrompt>(set.RatePrompt);
        return set;
    }

    /// <summary>Finishes what the services write in the background (this launch's count, the files' writes); call it once the run is over.</summary>
    public void Finish()
    {
        RatePrompt.FinishLaunchCount();
        RatePrompt.Rules.Flush();
        Notifications.Flush();
    }
}
