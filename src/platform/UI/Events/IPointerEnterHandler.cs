namespace Engine.UI;

/// <summary>Implemented by a behaviour on a canvas object to receive PointerEnter events.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer moved onto this object or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
