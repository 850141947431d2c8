using System.Numerics;

namespace Engine.UI;

/// <summary>Builds a ready-made <see cref="Joystick"/>: a transparent press area holding a base ring and a knob, in the flat cartoon look.</summary>
public static class JoystickBuilder
{
    private static readonly Color Ink = Color.FromHex("#2B2140");

    // One drawing each for every stick built: a scene built again (the next level) then finds their pictures ready.
    private static readonly Lazy<VectorDrawing> Base = new(BaseDrawing);
    private static readonly Lazy<VectorDrawing> Knob = new(KnobDrawing);

    /// <summary>
    /// Creates the stick under a canvas object: the area (anchored at <paramref name="anchor"/>, in canvas units) takes presses,
    /// the base of <paramref name="baseDiameter"/> rests at the area's centre and the knob of <paramref name="knobDiameter"/> at the base's.
    /// </summary>
    public static Joystick Create(GameObject parent, string name, Vector2 anchor, Vector2 anchoredPosition, Vector2 areaSize, float baseDiameter, float knobDiameter)
    {
        var area = parent.CreateUIChild(name);
        area.Place(anchor, anchoredPosition, areaSize);
        // The area must be hit by the pointer yet draw nothing.
        area.GameObject.AddComponent<Image>().Color = Color.Clear;

        var background = area.CreateUIChild("Background");
        background.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(baseDiameter, baseDiameter));
        var baseImage = background.GameObject.AddComponent<Image>();
        baseImage.Sprite = new Sprite("JoystickBase", Base.Value);
        baseImage.RaycastTarget = false;

        var handle = background.CreateUIChild("Handle");
        handle.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(knobDiameter, knobDiameter));
        var knobImage = handle.GameObject.AddComponent<Image>();
        knobImage.Sprite = new Sprite("JoystickKnob", Knob.Value);
        knobImage.RaycastTarget = false;

        var joystick = area.GameObject.AddComponent<Joystick>();
        joystick.Background = background;
        joystick.Handle = handle;
        return joystick;
    }

    private static VectorDrawing BaseDrawing() =>
        new VectorDrawing("JoystickBase", 256f, 256f)
            .Circle(128f, 128f, 120f).Fill(Ink.WithAlpha(0.25f)).InnerShadow(Ink.WithAlpha(0.3f)).Outline(Color.White.WithAlpha(0.8f), 8f);

    private static VectorDrawing KnobDrawing() =>
        new VectorDrawing("JoystickKnob", 128f, 128f)
            .Circle(64f, 64f, 56f).DropShadow(Ink.WithAlpha(0.35f), 0f, 4f, 6f).Fill(Color.FromHex("#F4F1FA")).Highlight(Color.White.WithAlpha(0.6f)).Outline(Ink, 6f);
}
