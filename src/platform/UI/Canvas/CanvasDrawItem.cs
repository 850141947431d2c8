namespace Engine.UI;

/// <summary>
/// One thing a canvas draws, back to front: an <see cref="Image"/>, a <see cref="Text"/> or a behaviour that
/// implements <see cref="IPartsSource"/>, with its rectangle and the product of the group alphas above it.
/// </summary>
public readonly record struct CanvasDrawItem(Component Element, RectTransform Rect, float Alpha);
