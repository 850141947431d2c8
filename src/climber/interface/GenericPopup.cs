using Engine;
using Engine.UI;

namespace Hopvale;

/// <summary>
/// Base of the climber's popups: each opening dims the screen behind the popup with a fading background and
/// animates in; clicks and the back key count only while the popup is fully open; a close animates out, runs
/// the close action and may tell the interface behind to accept input again.
/// </summary>
public abstract class GenericPopup : Behaviour
{
    private const string OpenState = "PopupInAnimation";
    private const string CloseState = "PopupOutAnimation";

    private AssetsLoaderManager? assetsLoader;
    private SoundLoaderManager? soundLoader;
    private SavedPropertiesStore? savedPropertiesStore;
    private CanvasGroup? popupGroup;
    private CanvasGroup? backgroundGroup;
    private Action? closeAction;
    private GameObject? background;
    private bool enableInterfaceOnClose;
    private bool backHandled;
    private bool popupEnabled;
    private readonly float backgroundAlpha = 0.5f;
    // The handlers are made once, so that subscribing and unsubscribing at each opening and closing allocate nothing.
    private DoneAnimation? onOpenAnimationDoneHandler;
    private DoneAnimation? onCloseAnimationDoneHandler;
    private ButtonUp? onButtonUpHandler;
    private BackButtonPressed? handleBackButtonHandler;
    private Action<float>? setBackgroundAlpha;

    /// <summary>Makes the popup's handlers when the popup is made, so that its first opening and closing, in the middle of play, make none.</summary>
    protected override void Awake()
    {
        onOpenAnimationDoneHandler ??= OnOpenAnimationDone;
        onCloseAnimationDoneHandler ??= OnCloseAnimationDone;
        onButtonUpHandler ??= OnButtonUp;
        handleBackButtonHandler ??= HandleBackButton;
        setBackgroundAlpha ??= SetBackgroundAlpha;
        // The background too is made now, hidden and outside the canvas until the first opening puts it behind the popup.
        MakeBackground();
    }

    /// <summary>Each opening: a background directly behind the popup fades in over 0.5 s, the "Woosh" plays and the opening animation starts.</summary>
    public virtual void Initialize()
    {
        // Each opening gets its own back press: a popup closed with the back key once must close with it again.
        backHandled = false;
        // Opening an open popup again starts its one background's fade again, so no dimming stays behind after the
        // close, and takes its input away until the new pop-in ends: the pop-in's end enables only a disabled popup.
        DisablePopup();

        // The background is made with the popup, joins the canvas at the first opening and is hidden at each close, so
        // that no opening makes anything.
        if (!background.IsAlive()) MakeBackground();
        var shown = background!;
        if (!shown.Transform.Parent.IsAlive()) shown.Transform.SetParent(Runtime.Find("PopupCanvas")?.Transform, false);
        shown.SetActive(true);
        PlaceBackgroundBehind(shown.Transform);
        backgroundGroup!.Alpha = 0f;
        popupGroup = GetComponent<CanvasGroup>();
        GetSoundLoader().PlaySound(SoundNames.Woosh, false);
        GameManager.Instance!.GetTweenManager().TweenValue(0f, backgroundAlpha, 0.5f, setBackgroundAlpha ??= SetBackgroundAlpha);
        AnimatorEventsTrigger.onDoneAnimation += onOpenAnimationDoneHandler ??= OnOpenAnimationDone;
        var animator = GetComponent<Animator>()!;
        animator.Enabled = true;
        animator.SetTrigger("StartAnimation");
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(background))]
    private void MakeBackground()
    {
        background = Instantiate(Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.PopupBackground));
        background.SetActive(false);
        backgroundGroup = background.GetComponent<CanvasGroup>()!;
    }

    /// <summary>Sets the current background's transparency; a background already hidden or destroyed is left alone.</summary>
    protected virtual void SetBackgroundAlpha(float alpha)
    {
        // A fade may still be stepping after a close has hidden the background it was started for.
        if (backgroundGroup.IsAlive() && backgroundGroup.GameObject.ActiveSelf) backgroundGroup.Alpha = alpha;
    }

    /// <summary>The opening animation ended (any screen's "PopupInAnimation"): enable the popup.</summary>
    protected virtual void OnOpenAnimationDone(AnimatorStateInfo stateinfo)
    {
        if (!stateinfo.IsName(OpenState)) return;
        AnimatorEventsTrigger.onDoneAnimation -= onOpenAnimationDoneHandler ??= OnOpenAnimationDone;
        EnablePopup();
    }

    /// <summary>Subscribes the popup to clicks and the back key and makes it interactable.</summary>
    protected virtual void EnablePopup()
    {
        if (popupEnabled) return;
        popupEnabled = true;
        UserInputManager.onButtonUp += onButtonUpHandler ??= OnButtonUp;
        UserInputManager.onBackButtonPressed += handleBackButtonHandler ??= HandleBackButton;
        if (popupGroup.IsAlive()) popupGroup.Interactable = true;
    }

    /// <summary>Unsubscribes the popup from clicks and the back key and makes it non-interactable.</summary>
    protected virtual void DisablePopup()
    {
        if (!popupEnabled) return;
        popupEnabled = false;
        UserInputManager.onButtonUp -= onButtonUpHandler ??= OnButtonUp;
        UserInputManager.onBackButtonPressed -= handleBackButtonHandler ??= HandleBackButton;
        if (popupGroup.IsAlive()) popupGroup.Interactable = false;
    }

    /// <summary>Any button clicked while the popup is open: the click sound.</summary>
    protected virtual void OnButtonUp(GameObject button) => GetSoundLoader().PlaySound(SoundNames.Button, false);

    /// <summary>Closes the popup: input stops at once, the background clears over 0.3 s and the closing animation starts; <paramref name="actionWhenPopupCLoses"/>, when given, runs once it has ended.</summary>
    public virtual void ClosePopup(bool _enableInterface, Action? actionWhenPopupCLoses)
    {
        if (actionWhenPopupCLoses is not null) closeAction = actionWhenPopupCLoses;
        DisablePopup();
        enableInterfaceOnClose = _enableInterface;
        GameManager.Instance!.GetTweenManager().TweenValue(backgroundAlpha, 0f, 0.3f, setBackgroundAlpha ??= SetBackgroundAlpha);
        AnimatorEventsTrigger.onDoneAnimation += onCloseAnimationDoneHandler ??= OnCloseAnimationDone;
        GetComponent<Animator>()!.SetTrigger("EndAnimation");
    }

    /// <summary>After the closing animation: the close action, then the popup hides, its background goes and, if asked, the interface is told.</summary>
    protected virtual void FinishClose()
    {
        var action = closeAction;
        if (action is not null)
        {
            action();
            closeAction = null;
        }
        GameObject.SetActive(false);
        if (background.IsAlive()) background.SetActive(false);
        if (enableInterfaceOnClose) AssetsLoaderManager.RaisePopupWasClosed(GameObject.Name);
    }

    /// <summary>The back key, the first time in this opening of the popup: close it and give the interface back.</summary>
    protected virtual void OnBackButton() => ClosePopup(true, null);

    /// <summary>The closing animation ended (any screen's "PopupOutAnimation"): finish the close.</summary>
    public void OnCloseAnimationDone(AnimatorStateInfo stateinfo)
    {
        if (!stateinfo.IsName(CloseState)) return;
        AnimatorEventsTrigger.onDoneAnimation -= onCloseAnimationDoneHandler ??= OnCloseAnimationDone;
        FinishClose();
    }

    /// <summary>A destroyed popup leaves every class-wide event it may still listen to, and takes its background with it.</summary>
    protected override void OnDestroy()
    {
        if (background.IsAlive()) Destroy(background);
        AnimatorEventsTrigger.onDoneAnimation -= onOpenAnimationDoneHandler ??= OnOpenAnimationDone;
        AnimatorEventsTrigger.onDoneAnimation -= onCloseAnimationDoneHandler ??= OnCloseAnimationDone;
        DisablePopup();
    }

    /// <summary>The assets loader of the game manager, resolved on first use.</summary>
    protected AssetsLoaderManager GetAssetsLoader()
    {
        if (!assetsLoader.IsAlive()) assetsLoader = GameManager.Instance!.GetAssetsLoader();
        return assetsLoader;
    }

    /// <summary>The sound loader of the game manager, resolved on first use.</summary>
    protected SoundLoaderManager GetSoundLoader()
    {
        if (!soundLoader.IsAlive()) soundLoader = GameManager.Instance!.GetSoundLoader();
        return soundLoader;
    }

    /// <summary>The saved properties of the game manager, resolved on first use.</summary>
    protected SavedPropertiesStore GetSavedPropertiesStore() => savedPropertiesStore ??= GameManager.Instance!.GetSavedPropertiesStore();

    // Directly behind this popup among the canvas's children: where a new background is put, and where one made at an
    // earlier opening already is unless the popups have moved since.
    private void PlaceBackgroundBehind(Transform backgroundTransform)
    {
        var index = Transform.GetSiblingIndex();
        var own = backgroundTransform.GetSiblingIndex();
        if (own == index - 1 && backgroundTransform.Parent == Transform.Parent) return;
        backgroundTransform.SetSiblingIndex(own < index && backgroundTransform.Parent == Transform.Parent ? index - 1 : index);
    }

    private void HandleBackButton()
    {
        if (!backHandled) OnBackButton();
        backHandled = true;
    }
}
