namespace Engine.UI;

/// <summary>Implemented by a behaviour on a canvas object to receive PointerExit events.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left this object and all its children.</summary>
    void OnPointerExit(PointerEventData eventData);
}
