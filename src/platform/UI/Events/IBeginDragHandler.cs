namespace Engine.UI;

/// <summary>Implemented by a behaviour on a canvas object to receive BeginDrag events.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer pressed on this object moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
