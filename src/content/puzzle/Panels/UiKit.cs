using System.Numerics;
using Engine;
using Engine.UI;

namespace PuzzleContent;

/// <summary>Builders for the panels' pieces on the 1080 x 1920 canvas (y up), in scenes and templates alike.</summary>
public static class UiKit
{
    /// <summary>Bottom edge that keeps controls clear of the banner strip (150 canvas units) with a margin.</summary>
    public const float SafeBottom = 190f;

    /// <summary>A full-screen branch, with a backdrop of a colour when given (the backdrop catches the pointer).</summary>
    public static RectTransform Panel(GameObject parent, string name, Color? backdrop = null)
    {
        var rect = parent.CreateUIChild(name);
        rect.Stretch();
        if (backdrop is { } color) rect.GameObject.AddComponent<Image>().Color = color;
        return rect;
    }

    /// <summary>A picture that the pointer passes through.</summary>
    public static Image Picture(RectTransform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.CreateUIChild(name);
        rect.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A line of text centred in its box, the pointer passing through.</summary>
    public static Text Label(RectTransform parent, string name, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool bold = true)
    {
        var rect = parent.CreateUIChild(name);
        rect.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.Wrap = false;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A glossy button with a caption; <paramref name="onClick"/> should be a component's method so clones rebind it.</summary>
    public static Button Button(RectTransform parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick, float fontSize = 64f)
    {
        var rect = parent.CreateUIChild(name);
        rect.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = UiArt.Button(color, (int)size.X, (int)size.Y);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetImage = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        if (caption.Length > 0)
        {
            Label(rect, "Caption", caption, fontSize, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), size - new Vector2(40f, 40f));
        }
        return button;
    }

    /// <summary>A skeleton preview on the canvas, drawn at its rectangle's pivot.</summary>
    public static SkeletonGraphic Preview(RectTransform parent, string name, SkeletonData data, string skin, Vector2 anchor, Vector2 position, float unitsPerSkeletonUnit)
    {
        var rect = parent.CreateUIChild(name);
        rect.Place(anchor, position, new Vector2(unitsPerSkeletonUnit, unitsPerSkeletonUnit), new Vector2(0.5f, 0.5f));
        var preview = rect.GameObject.AddComponent<SkeletonGraphic>();
        preview.Data = data;
        preview.InitialSkin = skin;
        preview.AnimationName = "idle";
        preview.CanvasUnitsPerUnit = unitsPerSkeletonUnit;
        // The previews keep moving while a panel pauses nothing, and also under a paused clock.
        preview.UnscaledTime = true;
        return preview;
    }
}
