/*
 * Adds one to a single integer for every down, up, click, enter or exit, so a test can prove that
 * events arrived without building strings or growing a list.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Counts pointer events without allocating, for allocation tests.</summary>
internal sealed class CountProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public int Count;

    public void OnPointerDown(PointerEventData e) => Count++;
    public void OnPointerUp(PointerEventData e) => Count++;
    public void OnPointerClick(PointerEventData e) => Count++;
    public void OnPointerEnter(PointerEventData e) => Count++;
    public void OnPointerExit(PointerEventData e) => Count++;
}
