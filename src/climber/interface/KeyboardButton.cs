using Engine;

namespace Hopvale;

/// <summary>
/// Lets a key hold and release a button on a desktop: the key going down raises the button's press and the
/// key coming up its click, through the same class-wide events as the pointer, while a pointer could use the button.
/// </summary>
public sealed class KeyboardButton : Behaviour
{
    /// <summary>The button the key stands for.</summary>
    public MyButton button = null!;

    /// <summary>The key that holds the button.</summary>
    public Key key = Key.Space;

    private bool held;

    /// <summary>Turns this frame's key changes into a press or a click of the button.</summary>
    protected override void Update()
    {
        var input = Runtime.Input;
        // Only while a pointer could use the button too: not behind a popup, not while its screen opens.
        if (input.GetKeyDown(key) && button.IsInteractable())
        {
            held = true;
            UserInputManager.RaiseButtonDown(button.GameObject);
        }
        if (!held || !input.GetKeyUp(key)) return;
        held = false;
        // A key let go where the button cannot be used is like a pointer released off it: no click.
        if (button.IsInteractable()) UserInputManager.RaiseButtonUp(button.GameObject);
    }

    /// <summary>A hidden button forgets a key held over it.</summary>
    protected override void OnDisable() => held = false;
}
