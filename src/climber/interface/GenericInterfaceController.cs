using Engine;
using Engine.UI;

namespace Hopvale;

/// <summary>
/// Base of the climber's interfaces: animates in through the animator trigger "StartAnimation", takes button
/// presses and the back key only while enabled, plays the click sound, and is disabled while a popup it opened is open.
/// </summary>
public abstract class GenericInterfaceController : Behaviour
{
    private const string OpenState = "PopupInAnimation";

    private SoundLoaderManager? soundLoader;
    private SavedPropertiesStore? savedPropertiesStore;
    private AssetsLoaderManager? assetsLoader;
    private CanvasGroup? canvasGroup;
    private bool interfaceEnabled;
    private bool backHandled;
    private bool listeningForPopupClose;
    // The handlers are made once, so that subscribing and unsubscribing at each opening and closing allocate nothing.
    private DoneAnimation? onInterfaceAnimationDoneHandler;
    private PopupWasClosed? onPopupClosedHandler;
    private ButtonDown? onButtonDownHandler;
    private BackButtonPressed? handleBackButtonHandler;

    /// <summary>Makes the interface's handlers when it is made, so that its first showing and enabling, in the middle of play, make none.</summary>
    protected override void Awake()
    {
        onInterfaceAnimationDoneHandler ??= OnInterfaceAnimationDone;
        onPopupClosedHandler ??= OnPopupClosed;
        onButtonDownHandler ??= OnButtonDown;
        handleBackButtonHandler ??= HandleBackButton;
    }

    /// <summary>The first time the interface is shown: wait for the opening animation, then start it.</summary>
    protected override void Start()
    {
        AnimatorEventsTrigger.onDoneAnimation += onInterfaceAnimationDoneHandler ??= OnInterfaceAnimationDone;
        var animator = GetComponent<Animator>()!;
        animator.Enabled = true;
        animator.SetTrigger("StartAnimation");
    }

    /// <summary>A popup opened from this interface: disable it and wait for a popup's close notice.</summary>
    public virtual void OnPopupOpened(GenericPopup popup)
    {
        DisableInterface();
        if (listeningForPopupClose) return;
        AssetsLoaderManager.onPopupWasClosed += onPopupClosedHandler ??= OnPopupClosed;
        listeningForPopupClose = true;
    }

    /// <summary>A popup closed and asked for its interface back: stop listening and enable the interface.</summary>
    protected virtual void OnPopupClosed(string parent)
    {
        AssetsLoaderManager.onPopupWasClosed -= onPopupClosedHandler ??= OnPopupClosed;
        listeningForPopupClose = false;
        EnableInterface();
    }

    /// <summary>Makes the interface interactable and subscribes it to button presses and the back key.</summary>
    public virtual void EnableInterface()
    {
        if (interfaceEnabled) return;
        interfaceEnabled = true;
        // Each time the interface is given back it gets its own back press, as each opening of a popup does.
        backHandled = false;
        var group = GetCanvasGroup();
        if (group.IsAlive()) group.Interactable = true;
        UserInputManager.onButtonDown += onButtonDownHandler ??= OnButtonDown;
        UserInputManager.onBackButtonPressed += handleBackButtonHandler ??= HandleBackButton;
    }

    /// <summary>Makes the interface non-interactable and unsubscribes it from button presses and the back key.</summary>
    public virtual void DisableInterface()
    {
        if (!interfaceEnabled) return;
        interfaceEnabled = false;
        var group = GetCanvasGroup();
        if (group.IsAlive()) group.Interactable = false;
        UserInputManager.onButtonDown -= onButtonDownHandler ??= OnButtonDown;
        UserInputManager.onBackButtonPressed -= handleBackButtonHandler ??= HandleBackButton;
    }

    /// <summary>Any button pressed while enabled: the click sound.</summary>
    protected virtual void OnButtonDown(GameObject button) => GetSoundLoader().PlaySound(SoundNames.Button, false);

    /// <summary>Leaves every class-wide event it may still listen to.</summary>
    protected override void OnDestroy()
    {
        AssetsLoaderManager.onPopupWasClosed -= onPopupClosedHandler ??= OnPopupClosed;
        listeningForPopupClose = false;
        // An interface destroyed while it opens must not be enabled later by another screen's animation.
        AnimatorEventsTrigger.onDoneAnimation -= onInterfaceAnimationDoneHandler ??= OnInterfaceAnimationDone;
        DisableInterface();
    }

    /// <summary>The back key, the first time in each enabled spell of the interface; nothing in the base.</summary>
    protected virtual void OnBackButton()
    {
    }

    /// <summary>The sound loader of the game manager, resolved on first use.</summary>
    protected SoundLoaderManager GetSoundLoader()
    {
        if (!soundLoader.IsAlive()) soundLoader = GameManager.Instance!.GetSoundLoader();
        return soundLoader;
    }

    /// <summary>The saved properties of the game manager, resolved on first use.</summary>
    protected SavedPropertiesStore GetSavedPropertiesStore() => savedPropertiesStore ??= GameManager.Instance!.GetSavedPropertiesStore();

    /// <summary>The assets loader of the game manager, resolved on first use.</summary>
    protected AssetsLoaderManager GetAssetsLoader()
    {
        if (!assetsLoader.IsAlive()) assetsLoader = GameManager.Instance!.GetAssetsLoader();
        return assetsLoader;
    }

    private CanvasGroup? GetCanvasGroup()
    {
        if (!canvasGroup.IsAlive()) canvasGroup = GetComponent<CanvasGroup>();
        return canvasGroup;
    }

    private void OnInterfaceAnimationDone(AnimatorStateInfo stateinfo)
    {
        if (!stateinfo.IsName(OpenState)) return;
        AnimatorEventsTrigger.onDoneAnimation -= onInterfaceAnimationDoneHandler ??= OnInterfaceAnimationDone;
        EnableInterface();
    }

    private void HandleBackButton()
    {
        if (backHandled) return;
        backHandled = true;
        OnBackButton();
    }
}
