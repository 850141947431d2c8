using Engine;
using Engine.UI;

namespace Hopvale;

/// <summary>The first screen after start-up: the play button starts the first run, the sound button switches all sound on and off.</summary>
public sealed class TitleScreenPopup : GenericPopup
{
    /// <summary>The sound button's image.</summary>
    public Image soundButton = null!;

    /// <summary>The sound button's picture while sound is on.</summary>
    public Sprite onTexture = null!;

    /// <summary>The sound button's picture while sound is off.</summary>
    public Sprite offTexture = null!;

    /// <summary>The play button's label, which the code leaves as it is.</summary>
    public Text playText = null!;

    private Action? startGame;

    /// <summary>The base handlers, and the play button's action, made once with the popup.</summary>
    protected override void Awake()
    {
        base.Awake();
        startGame = StartGame;
    }

    /// <summary>The base opening, then the sound button and both volumes brought in line with the saved effects volume.</summary>
    public override void Initialize()
    {
        base.Initialize();
        RefreshSoundButton();
    }

    /// <summary>The click sound; "PlayButton" closes the popup and starts the game; "SoundButton" switches the sound.</summary>
    protected override void OnButtonUp(GameObject button)
    {
        base.OnButtonUp(button);
        if (button.Name == "PlayButton")
        {
            Runtime.Services.Get<ICrossPromotion>()?.ShowIfAllowed(null);
            // No interface waits behind the title popup, so no notice is asked for.
            ClosePopup(false, startGame ??= StartGame);
        }
        if (button.Name == "SoundButton")
        {
            var store = GetSavedPropertiesStore();
            store.FxVolume = store.FxVolume == 0f ? 1f : 0f;
            RefreshSoundButton();
        }
    }

    /// <summary>The back key does nothing here.</summary>
    /// <remarks>
    /// The title is the climber's root: nothing opened it and nothing would open it again, so closing it would
    /// leave an empty shaft with no way to start a run. The window's close button quits.
    /// </remarks>
    protected override void OnBackButton()
    {
    }

    private void RefreshSoundButton()
    {
        var store = GetSavedPropertiesStore();
        soundButton.Sprite = store.FxVolume != 0f ? onTexture : offTexture;
        // The music follows the effects.
        store.MusicVolume = store.FxVolume;
        var sound = GetSoundLoader();
        sound.SetFxVolume(store.FxVolume);
        sound.SetMusicVolume(store.MusicVolume);
        store.Save();
    }

    private void StartGame()
    {
        GetAssetsLoader().ShowInterface(InterfaceType.InGameInterface);
        LevelManager.Instance?.StartRun();
    }
}
