using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Only pointer down and click: a handler that lets up, enter, exit and drags bubble past it.</summary>
internal sealed class ClickProbe : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public List<string> Events = new();

    public void OnPointerDown(PointerEventData e) => Events.Add($"{Name}:down");
    public void OnPointerClick(PointerEventData e) => Events.Add($"{Name}:click");

    public void Clicked() => Events.Add($"{Name}:listener");
}
