using Engine;
using Engine.UI;

namespace Hopvale;

/// <summary>
/// An interface button that reports its pointer events as the class-wide events of <see cref="UserInputManager"/>,
/// after the standard button's own handling, while its own interactable setting is on (groups above do not count).
/// </summary>
public class MyButton : Button
{
    /// <summary>The standard handling, then <see cref="UserInputManager.RaiseButtonDown"/>.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Interactable) UserInputManager.RaiseButtonDown(GameObject);
    }

    /// <summary>The standard handling, then, while a finger is down, <see cref="UserInputManager.RaiseButtonHover"/> with the finger's id.</summary>
    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (!Interactable) return;
        var input = Runtime.Input;
        if (input.TouchCount == 0) return;
        var index = eventData.PointerId;
        // A pointer id that is no touch index is passed on as it is: on this platform it is the finger's own id.
        var id = index >= 0 && index < input.TouchCount ? input.GetTouch(index).FingerId : index;
        UserInputManager.RaiseButtonHover(GameObject, id);
    }

    /// <summary>The standard handling, then <see cref="UserInputManager.RaiseButtonHoverExit"/>.</summary>
    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (Interactable) UserInputManager.RaiseButtonHoverExit(GameObject);
    }

    /// <summary>The standard handling (the click listeners), then <see cref="UserInputManager.RaiseButtonUp"/>.</summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (Interactable) UserInputManager.RaiseButtonUp(GameObject);
    }
}
