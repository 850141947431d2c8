namespace Engine.UI;

/// <summary>Base of the canvas elements that draw in their rectangle and can be hit by the pointer: images and texts.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The element's colour; a sprite is multiplied by it.</summary>
    public Color Color = Color.White;

    /// <summary>Whether the pointer hits this element (and so whatever lies behind it does not). Transparency does not matter.</summary>
    public bool RaycastTarget = true;

    /// <summary>A multiplier a <see cref="Button"/> sets to show its state (normal, highlighted, pressed, disabled).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/> (the renderer multiplies group alpha in too).</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>The element's rectangle transform (added when missing).</summary>
    public RectTransform RectTransform => GameObject.GetOrAddRectTransform();
}
