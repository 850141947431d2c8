using System.Numerics;
using Engine;
using Engine.Drawing;

namespace ClimberContent;

/// <summary>
/// The chicken's parts, drawn facing right: the round body with its face, a
/// dazed face for the fall, the wing, the tail, the feet, the shield bubble and the loose feathers.
/// </summary>
public static class ChickenArt
{
    private const float Ppu = ShaftArt.PixelsPerUnit;

    private static readonly Lazy<Sprite> face = new(() => new Sprite("ChickenFace", FaceDrawing("ChickenFace", dazed: false), Ppu, new Vector2(0.5f, 0.47f)));
    private static readonly Lazy<Sprite> dazedFace = new(() => new Sprite("ChickenFaceDazed", FaceDrawing("ChickenFaceDazed", dazed: true), Ppu, new Vector2(0.5f, 0.47f)));
    private static readonly Lazy<Sprite> wing = new(() => new Sprite("ChickenWing", WingDrawing(), Ppu, new Vector2(0.86f, 0.6f)));
    private static readonly Lazy<Sprite> tail = new(() => new Sprite("ChickenTail", TailDrawing(), Ppu, new Vector2(0.9f, 0.45f)));
    private static readonly Lazy<Sprite> feet = new(() => new Sprite("ChickenFeet", FeetDrawing(), Ppu, new Vector2(0.5f, 0.92f)));
    private static readonly Lazy<Sprite> bubble = new(() => new Sprite("ShieldBubble", BubbleDrawing(), Ppu));
    private static readonly Lazy<Sprite> feather = new(() => new Sprite("Feather", FeatherDrawing("Feather", LevelPalette.Feather), Ppu));
    private static readonly Lazy<Sprite> creamFeather = new(() => new Sprite("CreamFeather", FeatherDrawing("CreamFeather", Color.FromHex("#FFF1D6")), Ppu));
    private static readonly Lazy<Sprite> puff = new(() => new Sprite("Puff", PuffDrawing(), Ppu));

    /// <summary>The body with the face: the part squashed while the button is held.</summary>
    public static Sprite Face => face.Value;

    /// <summary>The same body with crossed-out eyes and an open beak, shown while the chicken falls.</summary>
    public static Sprite DazedFace => dazedFace.Value;

    /// <summary>The wing, turning about its shoulder.</summary>
    public static Sprite Wing => wing.Value;

    /// <summary>The tail feathers, behind the body.</summary>
    public static Sprite Tail => tail.Value;

    /// <summary>The two feet, hanging from the hips.</summary>
    public static Sprite Feet => feet.Value;

    /// <summary>The shield: a glassy bubble around the chicken.</summary>
    public static Sprite Bubble => bubble.Value;

    /// <summary>A white feather.</summary>
    public static Sprite Feather => feather.Value;

    /// <summary>A cream feather, for variety in the bursts.</summary>
    public static Sprite CreamFeather => creamFeather.Value;

    /// <summary>A little puff of down.</summary>
    public static Sprite Puff => puff.Value;

    private static VectorDrawing FaceDrawing(string name, bool dazed)
    {
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing(name, 124f, 120f);
        // The comb sits behind the head, so the body's outline cuts it cleanly.
        d.Circle(50f, 26f, 10f).Fill(LevelPalette.Comb).Outline(ink, 5f);
        d.Circle(78f, 25f, 10f).Fill(LevelPalette.Comb).Outline(ink, 5f);
        d.Circle(64f, 19f, 12f).Fill(LevelPalette.Comb).Highlight(Color.White.WithAlpha(0.35f)).Outline(ink, 5f);

        d.Ellipse(60f, 66f, 44f, 42f)
            .Fill(LevelPalette.Feather)
            .InnerShadow(LevelPalette.FeatherShade)
            .Highlight(Color.White.WithAlpha(0.8f))
            .Outline(ink, 6f);
        // A tuft of head feathers and a soft belly curve.
        d.BeginPath().MoveTo(40f, 34f).QuadTo(44f, 24f, 52f, 30f).Stroke(ink, 3.5f);
        d.BeginPath().MoveTo(30f, 86f).QuadTo(50f, 100f, 72f, 94f).Stroke(LevelPalette.FeatherShade, 4f);

        // The beak points at the wall ahead, with the wattle under it.
        d.Circle(96f, 80f, 7f).Fill(LevelPalette.Comb).Outline(ink, 4f);
        if (dazed)
        {
            d.Polygon(new Vector2(94f, 56f), new Vector2(118f, 58f), new Vector2(98f, 65f)).Fill(LevelPalette.Beak).Outline(ink, 4f);
            d.Polygon(new Vector2(96f, 68f), new Vector2(114f, 76f), new Vector2(94f, 76f)).Fill(LevelPalette.Beak).Outline(ink, 4f);
            // Crossed-out eyes: the chicken is out.
            d.BeginPath().MoveTo(72f, 44f).LineTo(86f, 58f).MoveTo(86f, 44f).LineTo(72f, 58f).Stroke(ink, 5f);
            d.BeginPath().MoveTo(48f, 48f).LineTo(58f, 58f).MoveTo(58f, 48f).LineTo(48f, 58f).Stroke(ink, 4f);
        }
        else
        {
            d.Polygon(new Vector2(94f, 58f), new Vector2(118f, 66f), new Vector2(94f, 74f)).Fill(LevelPalette.Beak).Highlight(Color.White.WithAlpha(0.4f)).Outline(ink, 4f);
            d.BeginPath().MoveTo(97f, 66f).LineTo(110f, 66f).Stroke(ink, 2.5f);
            d.Circle(79f, 51f, 11f).Fill(Color.White).Outline(ink, 4f);
            d.Circle(83f, 52f, 6f).Fill(ink);
            d.Circle(85f, 49.5f, 2.2f).Fill(Color.White);
            d.Circle(54f, 53f, 8f).Fill(Color.White).Outline(ink, 3.5f);
            d.Circle(57f, 54f, 4.5f).Fill(ink);
        }
        d.Ellipse(68f, 76f, 9f, 5.5f).Fill(LevelPalette.Blush.WithAlpha(0.7f));
        return d;
    }

    // The shoulder is on the right, by the face; the tip points back toward the tail.
    private static VectorDrawing WingDrawing()
    {
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing("ChickenWing", 70f, 48f);
        d.BeginPath().MoveTo(62f, 20f)
            .CubicTo(52f, 4f, 20f, 2f, 6f, 14f)
            .QuadTo(8f, 22f, 16f, 24f)
            .QuadTo(12f, 32f, 22f, 35f)
            .QuadTo(22f, 43f, 34f, 42f)
            .CubicTo(48f, 42f, 62f, 34f, 62f, 20f)
            .ClosePath()
            .Fill(LevelPalette.FeatherShade)
            .Highlight(Color.White.WithAlpha(0.7f))
            .Outline(ink, 5f);
        d.BeginPath().MoveTo(46f, 24f).QuadTo(34f, 20f, 22f, 22f).Stroke(ink.WithAlpha(0.45f), 3f);
        return d;
    }

    private static VectorDrawing TailDrawing()
    {
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing("ChickenTail", 52f, 56f);
        d.BeginPath().MoveTo(48f, 26f)
            .QuadTo(20f, 24f, 6f, 6f)
            .QuadTo(20f, 30f, 4f, 30f)
            .QuadTo(22f, 40f, 10f, 50f)
            .QuadTo(34f, 44f, 48f, 36f)
            .ClosePath()
            .Fill(LevelPalette.Feather)
            .InnerShadow(LevelPalette.FeatherShade)
            .Outline(ink, 5f);
        return d;
    }

    private static VectorDrawing FeetDrawing()
    {
        var ink = LevelPalette.Ink;
        var orange = LevelPalette.Beak;
        var d = new VectorDrawing("ChickenFeet", 64f, 40f);
        foreach (var x in new[] { 20f, 42f })
        {
            d.BeginPath().MoveTo(x, 2f).LineTo(x, 26f).Stroke(ink, 9f);
            d.BeginPath().MoveTo(x - 8f, 34f).LineTo(x, 26f).LineTo(x + 10f, 33f).MoveTo(x, 26f).LineTo(x + 2f, 36f).Stroke(ink, 9f);
            d.BeginPath().MoveTo(x, 2f).LineTo(x, 26f).Stroke(orange, 4.5f);
            d.BeginPath().MoveTo(x - 8f, 34f).LineTo(x, 26f).LineTo(x + 10f, 33f).MoveTo(x, 26f).LineTo(x + 2f, 36f).Stroke(orange, 4.5f);
        }
        return d;
    }

    private static VectorDrawing BubbleDrawing()
    {
        const float size = 176f, c = 88f, r = 80f;
        var d = new VectorDrawing("ShieldBubble", size, size);
        d.Circle(c, c, r).Fill(DrawingPaint.Radial(new Vector2(c, c), r,
            new GradientStop(0f, LevelPalette.Shield.WithAlpha(0.04f)),
            new GradientStop(0.7f, LevelPalette.Shield.WithAlpha(0.16f)),
            new GradientStop(1f, LevelPalette.Shield.WithAlpha(0.55f))));
        d.Circle(c, c, r).Stroke(Color.White.WithAlpha(0.85f), 5f);
        d.Circle(c, c, r + 3f).Stroke(LevelPalette.SparkGlow.WithAlpha(0.6f), 3f);
        // The glint that makes it read as glass.
        d.BeginPath().Arc(c, c, r - 14f, 200f, 55f).Stroke(Color.White.WithAlpha(0.85f), 9f);
        d.Circle(c + 44f, c + 40f, 6f).Fill(Color.White.WithAlpha(0.6f));
        return d;
    }

    private static VectorDrawing FeatherDrawing(string name, Color color)
    {
        var d = new VectorDrawing(name, 46f, 20f);
        d.BeginPath().MoveTo(3f, 10f)
            .QuadTo(14f, 1f, 43f, 6f)
            .QuadTo(36f, 16f, 3f, 10f)
            .ClosePath()
            .Fill(color)
            .Highlight(Color.White)
            .Outline(Color.FromHex("#9AA5CC"), 2f);
        d.BeginPath().MoveTo(3f, 10f).QuadTo(22f, 8f, 40f, 7f).Stroke(LevelPalette.FeatherShade, 1.5f);
        return d;
    }

    private static VectorDrawing PuffDrawing()
    {
        var d = new VectorDrawing("Puff", 30f, 30f);
        d.Circle(15f, 15f, 12f).Fill(Color.White).InnerShadow(LevelPalette.FeatherShade).Outline(Color.FromHex("#B4BEDF"), 1.5f);
        return d;
    }
}
