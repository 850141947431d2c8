namespace Engine.UI;

/// <summary>Implemented by a behaviour on a canvas object to receive PointerClick events.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer went down and came up on this object.</summary>
    void OnPointerClick(PointerEventData eventData);
}
