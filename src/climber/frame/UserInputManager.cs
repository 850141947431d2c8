using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>
/// Turns the platform's input into the climber's class-wide events: the back key, touches or mouse presses
/// on the screen, and (through <see cref="MyButton"/>) presses on the interface's buttons.
/// </summary>
/// <remarks>
/// Handlers may subscribe or unsubscribe during a raise; the change takes effect from the next raise.
/// </remarks>
public sealed class UserInputManager : Behaviour
{
    /// <summary>A button is held at a position.</summary>
    public static event ButtonPressed? onButtonPressed;

    /// <summary>The pointer went down on a button.</summary>
    public static event ButtonDown? onButtonDown;

    /// <summary>A button was clicked.</summary>
    public static event ButtonUp? onButtonUp;

    /// <summary>A finger moved onto a button.</summary>
    public static event ButtonHover? onButtonHover;

    /// <summary>The pointer left a button.</summary>
    public static event ButtonHoverExit? onButtonHoverExit;

    /// <summary>The screen is touched at a position: every frame while the mouse is held, once per touch as it begins.</summary>
    public static event ScreenTouch? onScreenTouch;

    /// <summary>A touch (finger 0) or a mouse press began.</summary>
    public static event BeginScreenTouch? onBeginScreenTouch;

    /// <summary>A touch (finger 0) or a mouse press ended.</summary>
    public static event EndScreenTouch? onEndScreenTouch;

    /// <summary>The back key was pressed.</summary>
    public static event BackButtonPressed? onBackButtonPressed;

    // The platform's physics has no ray cast, so the optional cast against buttons is not made and its
    // hit record and ray are not kept; no climber button depends on it.
    private Touch currentTouch;

    /// <summary>Calls every <see cref="onButtonPressed"/> handler in subscription order.</summary>
    public static void RaiseButtonPressed(GameObject button, Vector2 position) => onButtonPressed?.Invoke(button, position);

    /// <summary>Calls every <see cref="onButtonDown"/> handler in subscription order.</summary>
    public static void RaiseButtonDown(GameObject button) => onButtonDown?.Invoke(button);

    /// <summary>Calls every <see cref="onButtonUp"/> handler in subscription order.</summary>
    public static void RaiseButtonUp(GameObject button) => onButtonUp?.Invoke(button);

    /// <summary>Calls every <see cref="onButtonHover"/> handler in subscription order.</summary>
    public static void RaiseButtonHover(GameObject button, int id) => onButtonHover?.Invoke(button, id);

    /// <summary>Calls every <see cref="onButtonHoverExit"/> handler in subscription order.</summary>
    public static void RaiseButtonHoverExit(GameObject button) => onButtonHoverExit?.Invoke(button);

    /// <summary>Calls every <see cref="onScreenTouch"/> handler in subscription order.</summary>
    public static void RaiseScreenTouch(Vector2 position) => onScreenTouch?.Invoke(position);

    /// <summary>Calls every <see cref="onBeginScreenTouch"/> handler in subscription order.</summary>
    public static void RaiseBeginScreenTouch() => onBeginScreenTouch?.Invoke();

    /// <summary>Calls every <see cref="onEndScreenTouch"/> handler in subscription order.</summary>
    public static void RaiseEndScreenTouch() => onEndScreenTouch?.Invoke();

    /// <summary>Calls every <see cref="onBackButtonPressed"/> handler in subscription order.</summary>
    public static void RaiseBackButtonPressed() => onBackButtonPressed?.Invoke();

    /// <summary>The poll: the back key first, then the touches or the mouse.</summary>
    protected override void Update()
    {
        var input = Runtime.Input;
        // The platform reports the phone's back key as the escape key, or a gamepad's B.
        if (input.BackKeyDown) RaiseBackButtonPressed();

        if (GameUtilities.IsTouchInput())
        {
            if (input.TouchCount > 0)
            {
                if (input.GetTouch(0).Phase == TouchPhase.Began) RaiseBeginScreenTouch();
                if (input.GetTouch(0).Phase == TouchPhase.Ended) RaiseEndScreenTouch();
            }
            for (var i = 0; i < input.TouchCount; i++)
            {
                currentTouch = input.GetTouch(i);
                if (currentTouch.Phase == TouchPhase.Began) RaiseScreenTouch(currentTouch.Position);
            }
            return;
        }

        if (input.GetMouseButton(0)) RaiseScreenTouch(input.MousePosition);
        if (input.GetMouseButtonUp(0)) RaiseEndScreenTouch();
        if (input.GetMouseButtonDown(0)) RaiseBeginScreenTouch();
    }
}
