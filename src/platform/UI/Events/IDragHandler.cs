namespace Engine.UI;

/// <summary>Implemented by a behaviour on a canvas object to receive Drag events.</summary>
public interface IDragHandler
{
    /// <summary>The pointer dragging this object moved this frame.</summary>
    void OnDrag(PointerEventData eventData);
}
