/*
 * Creates placed child rectangles for canvas tests, each builder resting on the one before:
 * ButtonBox adds a Button to the object from ImageBox, which adds an Image to the object from Box.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Small builders for canvas test scenes.</summary>
internal static class UiBuild
{
    public static RectTransform Box(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size, Vector2? anchor = null)
    {
        var rect = parent.CreateUIChild(name);
        // Without an anchor the box is anchored to its parent's centre, as image and button boxes
        // are.
        rect.Place(anchor ?? new Vector2(0.5f, 0.5f), anchoredPosition, size);
        return rect;
    }

    public static Image ImageBox(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = Box(parent, name, anchoredPosition, size);
        return rect.GameObject.AddComponent<Image>();
    }

    public static Button ButtonBox(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size)
    {
        var image = ImageBox(parent, name, anchoredPosition, size);
        return image.GameObject.AddComponent<Button>();
    }
}
