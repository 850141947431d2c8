using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop;

/// <summary>
/// The input of <c>--autoplay</c>: the climber's automatic player does the jumping; this presses the title's play
/// button and the level-complete popup's restart button once each has been open a moment, and closes any service
/// card with the back key, so that run follows run for as long as the process lives.
/// </summary>
internal sealed class AutoplayInput
{
    // A popup's buttons are pressed once it has been open this long, as a player would after a look at it.
    private const int LookFrames = 45;

    // The back key is pressed this often while a card covers the game.
    private const int CardFrames = 30;

    private static readonly (string Popup, string Button)[] Buttons =
    {
        ("TitleScreenPopup", "PlayButton"),
        ("LevelCompletePopup", "RestartButton"),
    };

    private GameObject? popups;
    private int openFor;
    private int cardFor;
    private bool releaseNext;
    private Vector2 pressedAt;

    /// <summary>Runs since the start (the first included).</summary>
    public int RunsStarted { get; private set; }

    /// <summary>Adds the automatic player to the running scene; call once the scene is loaded.</summary>
    public static void AddPlayer(Runtime runtime)
    {
        var bot = runtime.CreateObject("AutoPlayer");
        bot.AddComponent<Hopvale.AutoPlayer>();
        runtime.DontDestroyOnLoad(bot);
    }

    /// <summary>Adds this frame's presses to the game's input (before the service cards take theirs).</summary>
    public void Apply(Runtime runtime, InputSnapshot input, bool cardOpen)
    {
        if (releaseNext)
        {
            releaseNext = false;
            input.PointerPosition = pressedAt;
            input.PointerHeld = false;
            input.PointerReleased = true;
            return;
        }
        if (cardOpen)
        {
            if (++cardFor % CardFrames == 0) input.KeysPressed.Add(Key.Escape);
            return;
        }
        cardFor = 0;

        if (!popups.IsAlive()) popups = runtime.Find("PopupCanvas");
        var button = popups is null ? null : OpenButton(popups.Transform);
        if (button is null)
        {
            openFor = 0;
            return;
        }
        if (++openFor < LookFrames) return;
        openFor = 0;
        var rect = button.GetOrAddRectTransform().ScreenRect;
        pressedAt = new Vector2(rect.X + rect.Width / 2f, runtime.Screen.Height - (rect.Y + rect.Height / 2f));
        input.PointerPosition = pressedAt;
        input.PointerHeld = true;
        input.PointerPressed = true;
        releaseNext = true;
        RunsStarted++;
    }

    // The button to press on the popup that is open and takes input, if any.
    private static GameObject? OpenButton(Transform popupCanvas)
    {
        foreach (var (popupName, buttonName) in Buttons)
        {
            var popup = Named(popupCanvas, popupName);
            if (popup is null || !popup.GameObject.ActiveInHierarchy) continue;
            var group = popup.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && !group.Interactable) continue;
            var button = Named(popup, buttonName);
            if (button is not null && button.GameObject.ActiveInHierarchy) return button.GameObject;
        }
        return null;
    }

    private static Transform? Named(Transform t, string name)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.Name == name) return child;
            if (Named(child, name) is { } found) return found;
        }
        return null;
    }
}
