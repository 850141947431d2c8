using Engine;

namespace Hopvale;

/// <summary>
/// Lets a key or gamepad buttons hold and release a button on a desktop: the key (or one of the pad buttons)
/// going down raises the button's press and its coming up the click, through the same class-wide events as the
/// pointer, while a pointer could use the button. Of several keys held together, the first one down holds the button.
/// </summary>
public sealed class KeyboardButton : Behaviour
{
    /// <summary>The button the key stands for.</summary>
    public MyButton button = null!;

    /// <summary>The key that holds the button; <see cref="Key.None"/> for none.</summary>
    public Key key = Key.Space;

    /// <summary>Gamepad buttons (on any pad) that hold the button as the key does.</summary>
    public GamepadButton[] padButtons = [];

    private bool held;
    private GamepadButton heldBy;

    /// <summary>Turns this frame's key changes into a press or a click of the button.</summary>
    protected override void Update()
    {
        var input = Runtime.Input;
        // Only while a pointer could use the button too: not behind a popup, not while its screen opens.
        if (!held && button.IsInteractable())
        {
            var padDown = PadButtonDown(input);
            if ((key != Key.None && input.GetKeyDown(key)) || padDown != GamepadButton.None)
            {
                held = true;
                heldBy = padDown;
                UserInputManager.RaiseButtonDown(button.GameObject);
            }
        }
        if (!held) return;
        var letGo = heldBy == GamepadButton.None ? input.GetKeyUp(key) : input.GetGamepadButtonUp(heldBy);
        if (!letGo) return;
        held = false;
        // A key let go where the button cannot be used is like a pointer released off it: no click.
        if (button.IsInteractable()) UserInputManager.RaiseButtonUp(button.GameObject);
    }

    private GamepadButton PadButtonDown(Input input)
    {
        for (var i = 0; i < padButtons.Length; i++)
        {
            if (input.GetGamepadButtonDown(padButtons[i])) return padButtons[i];
        }
        return GamepadButton.None;
    }

    /// <summary>A hidden button forgets a key held over it.</summary>
    protected override void OnDisable() => held = false;
}
