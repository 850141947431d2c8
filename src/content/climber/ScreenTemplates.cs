using System.Numerics;
using Engine;
using Engine.UI;
using Hopvale;

namespace ClimberContent;

/// <summary>
/// Builds the templates of the climber's screens: a full-screen root with the screen component, a group, an
/// animator running <see cref="ScreenAnimations"/>, and, for now, a plain panel with the screen's title.
/// Each builder returns the root so that a screen's own controls can be added to it.
/// </summary>
public static class ScreenTemplates
{
    /// <summary>The canvas width the panels are laid out in (the canvases' reference resolution).</summary>
    public const float CanvasWidth = 1080f;

    /// <summary>A popup template named <paramref name="name"/> carrying the popup component <typeparamref name="TPopup"/>.</summary>
    public static GameObject Popup<TPopup>(Runtime runtime, string name, string title) where TPopup : GenericPopup, new()
    {
        var root = Screen(runtime, name);
        root.AddComponent<TPopup>();
        Panel(root, title);
        return root;
    }

    /// <summary>An interface template named <paramref name="name"/> carrying the interface component <typeparamref name="TInterface"/>.</summary>
    public static GameObject Interface<TInterface>(Runtime runtime, string name) where TInterface : GenericInterfaceController, new()
    {
        var root = Screen(runtime, name);
        root.AddComponent<TInterface>();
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

    private static GameObject Screen(Runtime runtime, string name)
    {
        var root = runtime.CreateTemplate(name);
        root.GetOrAddRectTransform().Stretch();
        // Hidden until the pop-in poses it, so a screen never shows for a frame before its animation.
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        var animator = root.AddComponent<Animator>();
        animator.Controller = ScreenAnimations.CreateController(name);
        // Popups open over a paused run (time scale 0), so their animations follow real time.
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        return root;
    }

    private static void Panel(GameObject root, string title)
    {
        var panel = root.CreateUIChild("Panel");
        var size = new Vector2(860f, 1100f);
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        panel.GameObject.AddComponent<Image>().Sprite = new Sprite("ClimberPanel", PanelDrawing(size.X, size.Y));

        var banner = panel.CreateUIChild("Banner");
        banner.Place(new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(700f, 170f));
        var bannerImage = banner.GameObject.AddComponent<Image>();
        bannerImage.Sprite = new Sprite("ClimberBanner", BannerDrawing(700f, 170f));
        bannerImage.RaycastTarget = false;

        var label = banner.GameObject.CreateUIChild("Title");
        label.Stretch();
        var text = label.GameObject.AddComponent<Text>();
        text.Value = title;
        text.FontSize = 84f;
        text.Bold = true;
        text.Color = ScreenColors.Ink;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
    }

    private static VectorDrawing PanelDrawing(float width, float height) =>
        new VectorDrawing("ClimberPanel", width, height)
            .RoundedRect(10f, 10f, width - 20f, height - 20f, 70f)
            .Fill(ScreenColors.Paper)
            .InnerShadow(ScreenColors.Ink.WithAlpha(0.12f))
            .Outline(ScreenColors.Ink, 10f);

    private static VectorDrawing BannerDrawing(float width, float height) =>
        new VectorDrawing("ClimberBanner", width, height)
            .RoundedRect(8f, 8f, width - 16f, height - 16f, (height - 16f) / 2f)
            .Fill(ScreenColors.Corn)
            .Highlight(Color.White.WithAlpha(0.4f))
            .Outline(ScreenColors.Ink, 8f);
}
