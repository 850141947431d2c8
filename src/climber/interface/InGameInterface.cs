using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Hopvale;

/// <summary>
/// The screen of every run: the distance, the counter ("Tap to start", then the countdown), the press-strength
/// label that follows the pointer, the menu button that pauses, and the gameplay button whose press, hold and
/// release it hands to the level manager.
/// </summary>
public sealed class InGameInterface : GenericInterfaceController
{
    private const string MenuButtonName = "MenuButton";
    private const string GameplayButtonName = "GameplayButton";
    private const string ZeroDistanceText = "0 m";
    // The label runs from 1.00 to 6.00 in hundredths: 501 texts, each built once on first use.
    private const int LowestHundredths = 100;
    private const int HighestHundredths = 600;

    /// <summary>The press-strength label, moved to the pointer while the gameplay button is held.</summary>
    public Text tapLength = null!;

    /// <summary>The counter: "Tap to start", then the countdown the level manager writes.</summary>
    public Text counterText = null!;

    /// <summary>The distance climbed, as "N m".</summary>
    public Text distanceText = null!;

    /// <summary>The button pressed to jump; its object is named "GameplayButton".</summary>
    public MyButton gameplayButton = null!;

    /// <summary>The menu button that pauses the run; its object is named "MenuButton".</summary>
    public MyButton? menuButton;

    /// <summary>The current run's distance in metres; the level-complete popup reads it.</summary>
    public static int currentDistance;

    private float pressStartTime;
    private bool pressing;
    private float pressLength;
    private readonly string tapToStartText = "Tap to start";

    // Texts built once and reused, so that neither a held press nor a landing builds a string: every press strength
    // and the first distances are built on a worker when the interface is made with the scene, so that neither the
    // start-up nor the first run pays for them; a run that climbs beyond them builds a thousand metres more at a time.
    private const int DistanceTextBlock = 1000;
    private const int DistanceTextsAhead = 5 * DistanceTextBlock;
    private readonly string?[] pressTexts = new string?[HighestHundredths - LowestHundredths + 1];
    private readonly List<string> distanceTexts = new(DistanceTextsAhead);
    private Task<(string[] Press, string[] Distances)>? textsAhead;
    private int shownDistance;
    private string shownDistanceText = ZeroDistanceText;
    // Made once, so that enabling and disabling the interface at each popup allocate nothing.
    private ButtonUp? onButtonUpHandler;

    /// <summary>Makes the release handler, and starts building the press and distance texts on a worker, in the culture of the game.</summary>
    protected override void Awake()
    {
        base.Awake();
        onButtonUpHandler = OnButtonUp;
        var culture = CultureInfo.CurrentCulture;
        textsAhead = Task.Run(() => BuildTextsAhead(culture));
    }

    /// <summary>The base start-up (the opening animation), the press and distance texts, then an empty press label.</summary>
    protected override void Start()
    {
        base.Start();
        TakeTextsAhead();
        for (var i = LowestHundredths; i <= HighestHundredths; i++) PressTextOf(i);
        AddDistanceTexts(0);
        tapLength.Value = "";
    }

    /// <summary>A popup opened from here closed: enable the interface again and let the game run at full speed.</summary>
    protected override void OnPopupClosed(string parent)
    {
        base.OnPopupClosed(parent);
        Runtime.Time.TimeScale = 1f;
    }

    /// <summary>The base enabling, then listening to clicks for the gameplay button's release.</summary>
    public override void EnableInterface()
    {
        base.EnableInterface();
        // Re-subscribing keeps a single subscription when the interface is enabled twice in a row, so one
        // disabling always stops the releases.
        UserInputManager.onButtonUp -= onButtonUpHandler ??= OnButtonUp;
        UserInputManager.onButtonUp += onButtonUpHandler ??= OnButtonUp;
    }

    /// <summary>The base disabling, then no more listening to clicks.</summary>
    public override void DisableInterface()
    {
        base.DisableInterface();
        UserInputManager.onButtonUp -= onButtonUpHandler ??= OnButtonUp;
    }

    /// <summary>The click sound; the menu button pauses and opens the pause popup; the gameplay button begins a press.</summary>
    protected override void OnButtonDown(GameObject button)
    {
        base.OnButtonDown(button);
        if (button.Name == MenuButtonName)
        {
            Runtime.Time.TimeScale = 0f;
            GetAssetsLoader().LoadPopup(PopupType.PausePopup, this);
        }
        if (button.Name == GameplayButtonName)
        {
            pressStartTime = Runtime.Time.Time;
            // Measured from zero: a press released before its first per-frame step is the shortest jump,
            // not a repeat of the previous press's strength.
            pressLength = 0f;
            pressing = true;
            LevelManager.Instance?.OnPressBegin();
        }
    }

    /// <summary>
    /// Losing the window's focus in a run pauses it as the menu button would, so nothing happens while the
    /// player looks away; with a popup open (or the interface closing) the button cannot be used and nothing changes.
    /// </summary>
    protected override void OnApplicationFocus(bool focus)
    {
        if (focus || !menuButton.IsAlive() || !menuButton.IsInteractable()) return;
        UserInputManager.RaiseButtonDown(menuButton.GameObject);
    }

    /// <summary>Each frame of a press: the press length, the label at the pointer, and the hold for the level manager.</summary>
    protected override void Update()
    {
        if (pressing) UpdatePress();
    }

    /// <summary>A fresh run: "Tap to start" shown, no press, 0 m, the gameplay button usable.</summary>
    public void ResetInterface()
    {
        counterText.Value = tapToStartText;
        ShowCounter(true);
        pressing = false;
        tapLength.Value = "";
        currentDistance = 0;
        ShowDistance();
        EnableGameplayButton();
    }

    /// <summary>The run has ended: a press in progress is dropped with its label, and the gameplay button stays unusable until the next run.</summary>
    public void EndPresses()
    {
        pressing = false;
        tapLength.Value = "";
        gameplayButton.Interactable = false;
    }

    /// <summary>Writes the counter.</summary>
    public void SetCounterText(string text) => counterText.Value = text;

    /// <summary>Shows or hides the counter.</summary>
    public void ShowCounter(bool visible) => counterText.GameObject.SetActive(visible);

    /// <summary>Lets the gameplay button raise its events again.</summary>
    public void EnableGameplayButton() => gameplayButton.Interactable = true;

    /// <summary>Raises the distance to <paramref name="metres"/> if that is more, and shows it; the shown distance never falls.</summary>
    public void UpdateDistance(int metres)
    {
        if (currentDistance < metres) currentDistance = metres;
        ShowDistance();
    }

    /// <summary>Opens the level-complete popup over this interface.</summary>
    public void OpenLevelCompletePopup() => GetAssetsLoader().LoadPopup(PopupType.LevelCompletePopup, this);

    private void OnButtonUp(GameObject button)
    {
        if (button.Name == GameplayButtonName && pressing) ReleasePress();
    }

    private void UpdatePress()
    {
        pressLength = MathF.Min(Runtime.Time.Time - pressStartTime, 1f);
        tapLength.RectTransform.ScreenPosition = PointerPosition();
        tapLength.Value = PressText(pressLength * 5f + 1f);
        LevelManager.Instance?.OnPressHold(pressLength);
    }

    private void ReleasePress()
    {
        pressing = false;
        tapLength.Value = "";
        gameplayButton.Interactable = false;
        LevelManager.Instance?.OnPressRelease(pressLength);
    }

    private Vector2 PointerPosition()
    {
        var input = Runtime.Input;
        if (GameUtilities.IsTouchInput() && input.TouchCount > 0) return input.GetTouch(0).Position;
        return input.MousePosition;
    }

    private string PressText(float strength)
    {
        var hundredths = Math.Clamp((int)MathF.Round(strength * 100f), LowestHundredths, HighestHundredths);
        return PressTextOf(hundredths);
    }

    private static (string[] Press, string[] Distances) BuildTextsAhead(CultureInfo culture)
    {
        var press = new string[HighestHundredths - LowestHundredths + 1];
        for (var i = 0; i < press.Length; i++) press[i] = ((i + LowestHundredths) / 100f).ToString("F2", culture);
        var distances = new string[DistanceTextsAhead];
        for (var metres = 0; metres < distances.Length; metres++) distances[metres] = string.Create(culture, $"{metres} m");
        return (press, distances);
    }

    // The worker's texts, once: waited for if it is still at them (it has had the whole title screen for it).
    private void TakeTextsAhead()
    {
        if (textsAhead is not { } ahead) return;
        textsAhead = null;
        var (press, distances) = ahead.GetAwaiter().GetResult();
        for (var i = 0; i < press.Length; i++) pressTexts[i] ??= press[i];
        if (distanceTexts.Count == 0) distanceTexts.AddRange(distances);
    }

    private string PressTextOf(int hundredths)
    {
        TakeTextsAhead();
        ref var text = ref pressTexts[hundredths - LowestHundredths];
        return text ??= (hundredths / 100f).ToString("F2", CultureInfo.CurrentCulture);
    }

    private void AddDistanceTexts(int upTo)
    {
        TakeTextsAhead();
        if (upTo < distanceTexts.Count) return;
        var end = (upTo / DistanceTextBlock + 1) * DistanceTextBlock;
        distanceTexts.EnsureCapacity(end);
        for (var metres = distanceTexts.Count; metres < end; metres++) distanceTexts.Add(string.Create(CultureInfo.CurrentCulture, $"{metres} m"));
    }

    private void ShowDistance()
    {
        // The text is rebuilt only when the number changed since it was last built.
        if (currentDistance != shownDistance)
        {
            shownDistance = currentDistance;
            AddDistanceTexts(currentDistance);
            shownDistanceText = currentDistance < 0 ? currentDistance.ToString(CultureInfo.CurrentCulture) + " m" : distanceTexts[currentDistance];
        }
        distanceText.Value = shownDistanceText;
    }
}
