namespace Engine.UI;

/// <summary>Helpers that build interface objects, in scenes and in templates alike.</summary>
public static class RectTransformExtensions
{
    /// <summary>The object's rectangle transform, added (centred, 100 x 100) when it has none.</summary>
    public static RectTransform GetOrAddRectTransform(this GameObject go) =>
        go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Creates a child interface object with a rectangle transform.</summary>
    public static RectTransform CreateUIChild(this GameObject parent, string name) =>
        parent.CreateChild(name).GetOrAddRectTransform();

    /// <summary>Creates a child interface object with a rectangle transform.</summary>
    public static RectTransform CreateUIChild(this RectTransform parent, string name) =>
        parent.GameObject.CreateUIChild(name);

    /// <summary>Creates a root object holding an overlay canvas (with its rectangle) in the current scene.</summary>
    public static Canvas CreateCanvas(this Runtime runtime, string name, int sortOrder = 0)
    {
        var go = runtime.CreateObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
