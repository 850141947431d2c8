using System.Numerics;
using Engine;
using Engine.UI;

namespace PuzzleContent;

/// <summary>
/// Animates the tutorial: a hand presses where the stick rests and drags a ghost knob up and to the right, again and
/// again; while the player holds the real stick the hint fades back so it never hides the level, and it is hidden
/// while the win or loss panel shows.
/// </summary>
public sealed class TutorialGuide : Behaviour
{
    /// <summary>The pointing hand.</summary>
    public RectTransform? Hand;

    /// <summary>The ghost knob the hand drags.</summary>
    public RectTransform? Knob;

    /// <summary>The real stick, whose presses fade the hint.</summary>
    public Joystick? Stick;

    /// <summary>Where the drag starts, in the parent's canvas units.</summary>
    public Vector2 From;

    /// <summary>Where the drag ends.</summary>
    public Vector2 To;

    /// <summary>The flow controller, whose win and loss panels the hint must never show over.</summary>
    public Puzzle.MainMenu? Flow;

    /// <summary>Seconds per demonstration.</summary>
    public float Period = 2.2f;

    private CanvasGroup? group;
    private float clock;

    /// <inheritdoc />
    protected override void Start() => group = GetComponent<CanvasGroup>();

    /// <inheritdoc />
    protected override void Update()
    {
        clock += Runtime.Time.UnscaledDeltaTime;
        var phase = clock % Period / Period;
        // Press (0 to 0.15), drag out (to 0.6), hold (to 0.8), lift and return.
        var t = phase < 0.15f ? 0f : phase < 0.6f ? Easing.Evaluate(Ease.InOutQuad, (phase - 0.15f) / 0.45f) : phase < 0.8f ? 1f : 1f - (phase - 0.8f) / 0.2f;
        var at = Vector2.Lerp(From, To, t);
        var pressed = phase is > 0.1f and < 0.8f;
        if (Knob is not null) Knob.AnchoredPosition = at;
        if (Hand is not null)
        {
            Hand.AnchoredPosition = at + new Vector2(40f, pressed ? -90f : -120f);
            Hand.Transform.LocalScale = pressed ? new Vector3(0.92f, 0.92f, 1f) : Vector3.One;
        }
        if (group is not null)
        {
            // The flow shows the win and loss panels over the in-game panel, which still holds the hint.
            if (Flow.IsAlive() && (Shows(Flow.WinPanel) || Shows(Flow.LossPanel)))
            {
                group.Alpha = 0f;
                return;
            }
            var target = Stick.IsAlive() && (Stick.IsPressed || Stick.IsSteeredByButtons) ? 0.25f : 1f;
            group.Alpha += (target - group.Alpha) * MathF.Min(1f, Runtime.Time.UnscaledDeltaTime * 6f);
        }
    }

    private static bool Shows(GameObject? panel) => panel.IsAlive() && panel.ActiveInHierarchy;
}
