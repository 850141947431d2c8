/*
 * Sends eight kinds of pointer callback through Record, which adds one text entry and the matching
 * event data. A test may assign the same Events list to several probes to see the order across
 * objects.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Appends "object:event" to a shared list for every pointer event it receives.</summary>
internal sealed class EventProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events = new();
    /// <summary>
    /// Stays with this probe, so its indexes match those of Events only while no other probe writes
    /// to that list.
    /// </summary>
    public List<PointerEventData> Data = new();

    public void OnPointerDown(PointerEventData e) => Record("down", e);
    public void OnPointerUp(PointerEventData e) => Record("up", e);
    public void OnPointerClick(PointerEventData e) => Record("click", e);
    public void OnPointerEnter(PointerEventData e) => Record("enter", e);
    public void OnPointerExit(PointerEventData e) => Record("exit", e);
    public void OnBeginDrag(PointerEventData e) => Record("begin-drag", e);
    public void OnDrag(PointerEventData e) => Record("drag", e);
    public void OnEndDrag(PointerEventData e) => Record("end-drag", e);

    private void Record(string name, PointerEventData e)
    {
        Events.Add($"{Name}:{name}");
        Data.Add(e);
    }
}
