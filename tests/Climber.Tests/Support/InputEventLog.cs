/*
 * Turns the static events of UserInputManager into lines of text, so a test can compare the order
 * and kind of input events as a list. The constructor subscribes one handler per event, each
 * handler appends one line, and Dispose unsubscribes them all. The two lists of subscriptions must
 * stay matched.
 */
using System.Numerics;
using Engine;

namespace Hopvale.Tests.Support;

/// <summary>Subscribes to every class-wide event of the input manager and records each raise as a line, until disposed.</summary>
public sealed class InputEventLog : IDisposable
{
    /// <summary>
    /// Lines exposes this same list, so a reference taken earlier keeps growing and is emptied by
    /// Clear. Copy it to keep a snapshot.
    /// </summary>
    private readonly List<string> lines = new();

    /// <summary>Starts recording.</summary>
    public InputEventLog()
    {
        // The events are static and outlive a test: a log that is not disposed stays referenced
        // and goes on recording.
        UserInputManager.onButtonPressed += OnButtonPressed;
        UserInputManager.onButtonDown += OnButtonDown;
        UserInputManager.onButtonUp += OnButtonUp;
        UserInputManager.onButtonHover += OnButtonHover;
        UserInputManager.onButtonHoverExit += OnButtonHoverExit;
        UserInputManager.onScreenTouch += OnScreenTouch;
        UserInputManager.onBeginScreenTouch += OnBeginScreenTouch;
        UserInputManager.onEndScreenTouch += OnEndScreenTouch;
        UserInputManager.onBackButtonPressed += OnBackButtonPressed;
    }

    /// <summary>The events raised so far, such as "Back", "Touch 10,20", "Down Play".</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Forgets the events so far.</summary>
    public void Clear() => lines.Clear();

    /// <inheritdoc />
    public void Dispose()
    {
        // Removal works because delegates compare by target and method, so a new delegate for the
        // same handler matches the subscribed one.
        UserInputManager.onButtonPressed -= OnButtonPressed;
        UserInputManager.onButtonDown -= OnButtonDown;
        UserInputManager.onButtonUp -= OnButtonUp;
        UserInputManager.onButtonHover -= OnButtonHover;
        UserInputManager.onButtonHoverExit -= OnButtonHoverExit;
        UserInputManager.onScreenTouch -= OnScreenTouch;
        UserInputManager.onBeginScreenTouch -= OnBeginScreenTouch;
        UserInputManager.onEndScreenTouch -= OnEndScreenTouch;
        UserInputManager.onBackButtonPressed -= OnBackButtonPressed;
    }

    /// <summary>
    /// The position is left out of the line; only the button's name is recorded.
    /// </summary>
    private void OnButtonPressed(GameObject button, Vector2 position) => lines.Add($"Pressed {button.Name}");

    private void OnButtonDown(GameObject button) => lines.Add($"Down {button.Name}");

    private void OnButtonUp(GameObject button) => lines.Add($"Up {button.Name}");

    /// <summary>
    /// The id follows the name, as in "Hover Play 0".
    /// </summary>
    private void OnButtonHover(GameObject button, int id) => lines.Add($"Hover {button.Name} {id}");

    private void OnButtonHoverExit(GameObject button) => lines.Add($"Exit {button.Name}");

    private void OnScreenTouch(Vector2 position) => lines.Add($"Touch {position.X},{position.Y}");

    private void OnBeginScreenTouch() => lines.Add("Begin");

    private void OnEndScreenTouch() => lines.Add("End");

    private void OnBackButtonPressed() => lines.Add("Back");
}
