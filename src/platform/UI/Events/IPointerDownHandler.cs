namespace Engine.UI;

/// <summary>Implemented by a behaviour on a canvas object to receive PointerDown events.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on this object (or a child without its own handler).</summary>
    void OnPointerDown(PointerEventData eventData);
}
