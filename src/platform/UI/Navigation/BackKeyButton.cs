namespace Engine.UI;

/// <summary>Clicks the button on its object when the back key (Escape, or B on a gamepad) is pressed while the button can be used.</summary>
public sealed class BackKeyButton : Behaviour
{
    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!Runtime.Input.BackKeyDown) return;
        var button = GetComponent<Button>();
        if (button is not null && button.IsInteractable()) button.OnClick.Invoke();
    }
}
