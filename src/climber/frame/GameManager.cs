using System.Globalization;
using Engine;

namespace Hopvale;

/// <summary>
/// The climber's one persistent object: it owns the saved properties and the sound, assets and tween managers,
/// starts the player services, opens the title popup, and schedules a reminder whenever the application loses focus.
/// </summary>
public sealed class GameManager : SingleReference<GameManager>
{
    private const string ReminderTitle = "Hopvale";
    private const string ReminderText = "It is time to beat your high score";
    private const string ReminderPayload = "Opened from notification";
    private static readonly TimeSpan ReminderDelay = new(24, 0, 0);

    private SavedPropertiesStore? savedPropertiesStore;
    private AssetsLoaderManager? assetsLoader;
    private SoundLoaderManager? soundLoader;
    private TweenManager? tweenManager;

    /// <summary>The saved properties, created as a plain object on the first call.</summary>
    public SavedPropertiesStore GetSavedPropertiesStore() => savedPropertiesStore ??= new SavedPropertiesStore(Runtime);

    /// <summary>The assets loader on this object, added when it is missing.</summary>
    public AssetsLoaderManager GetAssetsLoader()
    {
        if (!assetsLoader.IsAlive()) assetsLoader = GameObject.AddComponent<AssetsLoaderManager>();
        return assetsLoader;
    }

    /// <summary>The sound loader on this object, added when it is missing.</summary>
    public SoundLoaderManager GetSoundLoader()
    {
        if (!soundLoader.IsAlive()) soundLoader = GameObject.AddComponent<SoundLoaderManager>();
        return soundLoader;
    }

    /// <summary>The tween manager on this object, added when it is missing.</summary>
    public TweenManager GetTweenManager()
    {
        if (!tweenManager.IsAlive()) tweenManager = GameObject.AddComponent<TweenManager>();
        return tweenManager;
    }

    /// <summary>The start-up: survive scene loads, keep the screen awake, load everything, start the music and services, open the title popup.</summary>
    protected override void Start()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        Runtime.Screen.SleepTimeout = ScreenInfo.NeverSleep;
        GameObject.AddComponent<UserInputManager>();

        var store = GetSavedPropertiesStore();
        store.Load();
        Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"GameManager: saved properties loaded (music volume {store.MusicVolume}, effects volume {store.FxVolume}, high score {store.GetHighScore()})"));

        GetAssetsLoader().LoadAll();
        Runtime.Log.Info("GameManager: interfaces and popups loaded");

        var sounds = GetSoundLoader();
        sounds.Configure(GameObject, store.FxVolume, store.MusicVolume);
        Runtime.Log.Info("GameManager: sound loader configured");
        sounds.PlayMusic(SoundNames.Music, true, true);
        Runtime.Log.Info("GameManager: music started");

        // None of these is waited for, and their failures stay inside the services.
        var services = Runtime.Services;
        services.Get<IAdvertising>()?.Initialize();
        services.Get<IGameServices>()?.LogIn();
        services.Get<ICrossPromotion>()?.Initialize(OnCrossPromoInitialized);
        services.Get<ILocalNotifications>()?.Initialize(true);
        Runtime.Log.Info("GameManager: services initialised");

        OpenTitleScreen();
        Runtime.Log.Info("GameManager: title popup opened");
    }

    /// <summary>Gaining focus withdraws a pending reminder; losing it schedules one a day ahead.</summary>
    protected override void OnApplicationFocus(bool focus)
    {
        var notifications = Runtime.Services.Get<ILocalNotifications>();
        if (notifications is null) return;
        if (focus) notifications.Initialize(true);
        else notifications.Schedule(ReminderTitle, ReminderText, ReminderDelay, "", "", ReminderPayload);
    }

    private void OnCrossPromoInitialized(bool success, string message) =>
        Runtime.Log.Info((success ? "True" : "False") + " " + message);

    private void OpenTitleScreen() => GetAssetsLoader().LoadPopup(PopupType.TitleScreenPopup, null);
}
