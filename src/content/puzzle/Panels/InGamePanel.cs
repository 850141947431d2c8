using System.Numerics;
using Engine;
using Engine.UI;
using Puzzle;

namespace PuzzleContent;

/// <summary>The in-game overlay: the stick over the lower part of the screen (clear of the banner) and the tutorial above it.</summary>
public static class InGamePanel
{
    /// <summary>Centre of the press area on the canvas, from the bottom middle.</summary>
    public static readonly Vector2 AreaCentre = new(0f, 620f);

    /// <summary>Where the stick's base shows while keys or a pad steer, from the bottom middle: the lower right, clear of the figure.</summary>
    public static readonly Vector2 StickRest = new(330f, 360f);

    private const float PressAreaWidth = 1020f;

    // Drawn once for every load of the scene, so the next level finds its picture ready.
    private static readonly Lazy<Sprite> PressArea = new(() =>
    {
        var height = 2f * (AreaCentre.Y - UiKit.SafeBottom) - 40f;
        return ArtKit.Make("ui-press-area", PressAreaWidth, height, d => d
            .RoundedRect(6, 6, PressAreaWidth - 12, height - 12, 60).Fill(Color.White.WithAlpha(0.07f))
            .RoundedRect(6, 6, PressAreaWidth - 12, height - 12, 60).Outline(Color.White.WithAlpha(0.55f), 6f));
    });

    /// <summary>Builds the overlay, wires it to the flow controller and returns its stick.</summary>
    public static Joystick Build(GameObject canvas, MainMenu flow)
    {
        var panel = UiKit.Panel(canvas, "InGamePanel");
        var areaHeight = 2f * (AreaCentre.Y - UiKit.SafeBottom);
        var stick = JoystickBuilder.Create(panel.GameObject, "Joystick", new Vector2(0.5f, 0f), AreaCentre, new Vector2(1080f, areaHeight), 300f, 150f);
        stick.SteerWithKeys = true;
        stick.SteerWithGamepad = true;
        // The base appears under the finger wherever it presses; keys and pads show it in the corner, clear of the figure.
        stick.Background!.AnchoredPosition = StickRest - AreaCentre;
        stick.ShowBaseAtRest = false;
        stick.RestHint = PressAreaHint(stick.GameObject.GetOrAddRectTransform(), areaHeight).GameObject;

        var corner = new Vector2(0f, 1f);
        // Wide enough for the longest label, "Level 9999".
        UiKit.Picture(panel, "LevelBadge", UiArt.Card(Palette.Paper, 380, 110), corner, new Vector2(230f, -90f), new Vector2(380f, 110f));
        var badge = UiKit.Label(panel, "LevelBadgeText", "", 56f, Palette.Ink, corner, new Vector2(230f, -84f), new Vector2(350f, 80f));
        badge.GameObject.AddComponent<TextMirror>().Source = flow.LevelText;

        var tut = panel.CreateUIChild("Tut");
        tut.Stretch();
        var group = tut.GameObject.AddComponent<CanvasGroup>();
        // The hint lies over the stick, so it must let every press through to it.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var bottom = new Vector2(0.5f, 0f);
        UiKit.Picture(tut, "HintCard", UiArt.Card(Palette.Paper, 900, 170), bottom, new Vector2(0f, 1600f), new Vector2(900f, 170f));
        UiKit.Label(tut, "Hint", "Hold and drag to stretch!", 62f, Palette.Ink, bottom, new Vector2(0f, 1606f), new Vector2(860f, 120f));
        var arrow = UiKit.Picture(tut, "Arrow", UiArt.Arrow.Value, bottom, StickRest + new Vector2(-150f, 190f), new Vector2(240f, 240f));
        // The drawn arrow points up and to the right; mirrored, it shows the drag up and to the left.
        arrow.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var knob = UiKit.Picture(tut, "GhostKnob", null, bottom, StickRest, new Vector2(150f, 150f));
        knob.Sprite = ArtKit.Make("ui-ghost-knob", 128f, 128f, d => d.Circle(64, 64, 56).Fill(Color.White.WithAlpha(0.7f)).Circle(64, 64, 56).Outline(Palette.Ink, 6f));
        var hand = UiKit.Picture(tut, "Hand", UiArt.Hand.Value, bottom, StickRest, new Vector2(180f, 225f));
        var guide = tut.GameObject.AddComponent<TutorialGuide>();
        guide.Hand = hand.RectTransform;
        guide.Knob = knob.RectTransform;
        guide.Stick = stick;
        guide.From = StickRest;
        guide.To = StickRest + new Vector2(-190f, 230f);
        guide.Flow = flow;

        flow.InGamePanel = panel.GameObject;
        flow.Tut = tut.GameObject;
        return stick;
    }

    // While the stick rests, the whole press area shows as a faint frame with a caption on its bottom edge, so the
    // player sees that a press anywhere in the lower part steers, and the figure shows through it. The caption sits
    // over the soil below the floor, where no level puts a piece, so it never hides what the player plans round.
    private static RectTransform PressAreaHint(RectTransform area, float areaHeight)
    {
        const float width = PressAreaWidth;
        var height = areaHeight - 40f;
        var hint = area.CreateUIChild("PressArea");
        hint.Transform.SetAsFirstSibling();
        hint.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        var frame = UiKit.Picture(hint, "Frame", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        frame.Sprite = PressArea.Value;
        var bottom = new Vector2(0.5f, 0f);
        UiKit.Picture(hint, "CaptionCard", UiArt.Card(Palette.Paper, 760, 84), bottom, new Vector2(0f, 0f), new Vector2(760f, 84f));
        UiKit.Label(hint, "Caption", "Press anywhere here to steer", 42f, Palette.Ink, bottom, new Vector2(0f, 2f), new Vector2(720f, 64f));
        return hint;
    }
}
