using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Down, up and click only, recorded as "label:event", so that several on one object can be told apart.</summary>
internal sealed class LabelledProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public string Label = "";
    public List<string> Events = new();

    public void OnPointerDown(PointerEventData e) => Events.Add($"{Label}:down");
    public void OnPointerUp(PointerEventData e) => Events.Add($"{Label}:up");
    public void OnPointerClick(PointerEventData e) => Events.Add($"{Label}:click");
}
