namespace Engine.UI;

/// <summary>Implemented by a behaviour on a canvas object to receive EndDrag events.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer dragging this object came up.</summary>
    void OnEndDrag(PointerEventData eventData);
}
