using System.Numerics;
using Engine;
using Engine.UI;
using Hopvale;

namespace ClimberContent;

/// <summary>The pieces every dressed screen is built from: the root that the loader and the bases need, panels, labels and buttons.</summary>
public static class ScreenParts
{
    /// <summary>A full-screen template root carrying <typeparamref name="TScreen"/>, a group (hidden until the pop-in) and the screens' animator.</summary>
    public static GameObject Root<TScreen>(Runtime runtime, string name) where TScreen : Behaviour, new()
    {
        var root = runtime.CreateTemplate(name);
        root.GetOrAddRectTransform().Stretch();
        // Hidden until the pop-in poses it, so a screen never shows for a frame before its animation.
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        var animator = root.AddComponent<Animator>();
        animator.Controller = ScreenAnimations.CreateController(name);
        // Popups open over a paused run (time scale 0), so their animations follow real time.
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        root.AddComponent<TScreen>();
        return root;
    }

    /// <summary>The popup background "Loading/PopupBg": a full-screen dimming image with a group at its root.</summary>
    public static GameObject PopupBackground(Runtime runtime)
    {
        var root = runtime.CreateTemplate("PopupBg");
        root.GetOrAddRectTransform().Stretch();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Image>().Color = ScreenColors.Dim;
        return root;
    }

    /// <summary>A paper panel of a size, centred on the screen a little above the middle.</summary>
    public static RectTransform Panel(GameObject root, string spriteName, Vector2 size)
    {
        var panel = root.CreateUIChild("Panel");
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), size);
        Picture(panel.GameObject, ScreenArt.Panel(spriteName, size.X, size.Y));
        return panel;
    }

    /// <summary>The title ribbon across the top edge of a panel, with its label.</summary>
    public static Text Banner(RectTransform panel, string spriteName, string title, float width)
    {
        var banner = panel.CreateUIChild("Banner");
        banner.Place(new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(width, 190f));
        Picture(banner.GameObject, ScreenArt.Banner(spriteName, width, 190f));
        var text = Label(banner, "Title", title, 92f, ScreenColors.Ink);
        text.RectTransform.Stretch();
        return text;
    }

    /// <summary>A bold label that the pointer passes through, stretched over nothing until placed.</summary>
    public static Text Label(RectTransform parent, string name, string value, float fontSize, Color color)
    {
        var child = parent.CreateUIChild(name);
        var text = child.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        // Labels never take a press meant for the button or the play area behind them.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button object with its picture and a <see cref="MyButton"/> that does not grey out while its screen animates.</summary>
    public static MyButton Button(RectTransform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position)
    {
        var rect = parent.CreateUIChild(name);
        rect.Place(anchor, position, sprite.PixelSize);
        rect.GameObject.AddComponent<Image>().Sprite = sprite;
        var button = rect.GameObject.AddComponent<MyButton>();
        // The screens are not interactable while they pop in and out: the buttons keep their colours then.
        button.DisabledColor = Color.White;
        button.HighlightedColor = new Color(1f, 0.97f, 0.9f);
        button.PressedColor = new Color(0.82f, 0.82f, 0.82f);
        return button;
    }

    /// <summary>A label on a wide button's face: centred above the lip, beside the icon when there is one.</summary>
    public static Text ButtonLabel(MyButton button, string value, float fontSize, bool besideIcon)
    {
        var rect = button.GameObject.GetOrAddRectTransform();
        var text = Label(rect, "Label", value, fontSize, ScreenColors.Ink);
        var faceHeight = rect.SizeDelta.Y - ScreenArt.Lip;
        // The icon's right edge lies at 0.8 of the face's height from the button's left end.
        var left = besideIcon ? faceHeight * 0.8f + 24f : 20f;
        text.RectTransform.Stretch(new Padding(left, 24f, 0f, ScreenArt.Lip));
        return text;
    }

    /// <summary>An image that the pointer passes through.</summary>
    public static Image Picture(GameObject go, Sprite sprite)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
