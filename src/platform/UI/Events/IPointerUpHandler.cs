namespace Engine.UI;

/// <summary>Implemented by a behaviour on a canvas object to receive PointerUp events.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on this object came up, wherever it is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}
