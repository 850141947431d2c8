using System.Numerics;
using Engine;
using Engine.UI;
using Puzzle;

namespace PuzzleContent;

/// <summary>The in-game overlay: the stick over the lower part of the screen (clear of the banner) and the tutorial above it.</summary>
public static class InGamePanel
{
    /// <summary>Centre of the stick's resting base on the canvas, from the bottom middle.</summary>
    public static readonly Vector2 StickRest = new(0f, 620f);

    /// <summary>Builds the overlay, wires it to the flow controller and returns its stick.</summary>
    public static Joystick Build(GameObject canvas, MainMenu flow)
    {
        var panel = UiKit.Panel(canvas, "InGamePanel");
        var areaHeight = 2f * (StickRest.Y - UiKit.SafeBottom);
        var stick = JoystickBuilder.Create(panel.GameObject, "Joystick", new Vector2(0.5f, 0f), new Vector2(0f, StickRest.Y), new Vector2(1080f, areaHeight), 300f, 150f);

        var tut = panel.CreateUIChild("Tut");
        tut.Stretch();
        var group = tut.GameObject.AddComponent<CanvasGroup>();
        // The hint lies over the stick, so it must let every press through to it.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var bottom = new Vector2(0.5f, 0f);
        UiKit.Picture(tut, "HintCard", UiArt.Card(Palette.Paper, 900, 170), bottom, new Vector2(0f, 1130f), new Vector2(900f, 170f));
        UiKit.Label(tut, "Hint", "Hold and drag to stretch!", 62f, Palette.Ink, bottom, new Vector2(0f, 1136f), new Vector2(860f, 120f));
        UiKit.Picture(tut, "Arrow", UiArt.Arrow.Value, bottom, StickRest + new Vector2(150f, 170f), new Vector2(240f, 240f));
        var knob = UiKit.Picture(tut, "GhostKnob", null, bottom, StickRest, new Vector2(150f, 150f));
        knob.Sprite = ArtKit.Make("ui-ghost-knob", 128f, 128f, d => d.Circle(64, 64, 56).Fill(Color.White.WithAlpha(0.7f)).Circle(64, 64, 56).Outline(Palette.Ink, 6f));
        var hand = UiKit.Picture(tut, "Hand", UiArt.Hand.Value, bottom, StickRest, new Vector2(180f, 225f));
        var guide = tut.GameObject.AddComponent<TutorialGuide>();
        guide.Hand = hand.RectTransform;
        guide.Knob = knob.RectTransform;
        guide.Stick = stick;
        guide.From = StickRest;
        guide.To = StickRest + new Vector2(190f, 230f);

        flow.InGamePanel = panel.GameObject;
        flow.Tut = tut.GameObject;
        return stick;
    }
}
