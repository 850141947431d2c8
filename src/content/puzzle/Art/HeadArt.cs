/*
 * Draws the head as separate sprites: face and hat depend on a SkinLook, eyes and mouth on a state
 * string, and the drill on neither. Each of them passes ArtKit.Make a name, a canvas size and a
 * callback that paints on a VectorDrawing. Later calls paint over earlier ones, so statement order
 * is the layering, and y grows downward. Face calls Pattern, which borrows Star and Heart for two
 * of its prints. LevelArt and UiArt draw with Star too, and LevelArt embeds the picture of Drill
 * in its pickup, so changes here show there.
 */
using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The pictures of the player's head: the face of each skin, its hat, and the shared eyes, mouths and drill.</summary>
public static class HeadArt
{
    /// <summary>Radius of the head in drawing units (100 to a world unit).</summary>
    public const float Radius = 48f;

    /// <summary>The face of a skin: its colour, pattern, cheeks, highlight and outline.</summary>
    public static Sprite Face(SkinLook look) => ArtKit.Make("head-" + look.Name, 120f, 120f, d =>
    {
        // Centre of the 120-unit canvas; with Radius 48 it leaves 12 units around the head for the
        // outline and the shadow.
        const float c = 60f;
        d.Circle(c, c + 3f, Radius).DropShadow(Palette.Shadow, 0f, 3f, 4f).Fill(look.Body);
        // The print goes on after the body, which would hide it, and before the cheeks, highlight
        // and outline, which lie over it.
        Pattern(d, look, c, c);
        d.Circle(c - 28f, c + 16f, 8f).Fill(Color.FromHex("#FF7A8A").WithAlpha(0.55f));
        d.Circle(c + 28f, c + 16f, 8f).Fill(Color.FromHex("#FF7A8A").WithAlpha(0.55f));
        d.Circle(c, c, Radius).Highlight(Palette.Shine).InnerShadow(Palette.Shade).Circle(c, c, Radius).Outline(Palette.Ink, 5f);
    });

    /// <summary>The hat of a skin, drawn to sit on top of the head.</summary>
    public static Sprite Hat(SkinLook look) => ArtKit.Make("hat-" + look.Name, 120f, 100f, d =>
    {
        // Sprout and TopHat ignore the accent and use fixed colours, so changing the accent of a
        // skin with either hat alters only its print. The switch has no default: a new HatKind
        // without a case gives an empty picture, not an error.
        var a = look.Accent;
        switch (look.Hat)
        {
            // Stroking one curve twice makes an outlined line: ink 10 wide, then green 5 wide,
            // leaves 2.5 of ink on each side. The flower, headphones and antennae do the same.
            case HatKind.Sprout:
                // A sprout of two leaves on a short stalk.
                d.BeginPath().MoveTo(60, 98).QuadTo(58, 76, 62, 62).Stroke(Palette.Ink, 10f).BeginPath().MoveTo(60, 98).QuadTo(58, 76, 62, 62).Stroke(Color.FromHex("#5CCB5F"), 5f);
                // The leaf's path is written out twice, once to fill and once to outline; change
                // both copies together or the ink drifts off the fill.
                d.BeginPath().MoveTo(62, 64).CubicTo(40, 66, 26, 50, 28, 36).CubicTo(46, 34, 60, 46, 62, 64).ClosePath().Fill(Color.FromHex("#7EDB6A")).Highlight(Palette.Shine)
                    .BeginPath().MoveTo(62, 64).CubicTo(40, 66, 26, 50, 28, 36).CubicTo(46, 34, 60, 46, 62, 64).ClosePath().Outline(Palette.Ink, 4.5f);
                d.BeginPath().MoveTo(62, 64).CubicTo(80, 62, 96, 46, 94, 30).CubicTo(76, 30, 62, 44, 62, 64).ClosePath().Fill(Color.FromHex("#5CCB5F")).Highlight(Palette.Shine)
                    .BeginPath().MoveTo(62, 64).CubicTo(80, 62, 96, 46, 94, 30).CubicTo(76, 30, 62, 44, 62, 64).ClosePath().Outline(Palette.Ink, 4.5f);
                break;
            case HatKind.PartyCone:
                d.Shape(a, 5f, new Vector2(30, 94), new Vector2(60, 18), new Vector2(90, 94));
                // The stripe ends follow the slanted sides: at y 60 the cone's left side is at x
                // 43.4, and the upper stripe starts at 44.
                d.BeginPath().MoveTo(44, 60).LineTo(76, 66).Stroke(Color.White, 6f).BeginPath().MoveTo(37, 78).LineTo(83, 86).Stroke(Color.White, 6f);
                d.Blob(60, 16, 11, Color.FromHex("#FFE066"), 4f);
                break;
            case HatKind.Cap:
                d.BeginPath().MoveTo(22, 92).CubicTo(22, 40, 98, 40, 98, 92).ClosePath().Fill(a).Highlight(Palette.Shine)
                    .BeginPath().MoveTo(22, 92).CubicTo(22, 40, 98, 40, 98, 92).ClosePath().Outline(Palette.Ink, 5f);
                d.Box(70, 82, 48, 14, 7, a.Darker(), 4f);
                // The dome's curve peaks at y 53 (a quarter of 92 plus three quarters of 40), so a
                // button centred at 46 with radius 6 sits just on top.
                d.Blob(60, 46, 6, Color.White, 3f);
                break;
            case HatKind.Crown:
                d.Shape(Palette.Gold, 5f, new Vector2(26, 94), new Vector2(22, 44), new Vector2(42, 66), new Vector2(60, 32), new Vector2(78, 66), new Vector2(98, 44), new Vector2(94, 94));
                d.Blob(60, 78, 7, a, 3f).Blob(38, 82, 5, Color.FromHex("#4DA3FF"), 3f).Blob(82, 82, 5, Color.FromHex("#5CCB5F"), 3f);
                break;
            case HatKind.Wizard:
                d.Shape(Color.FromHex("#5B3FA8"), 5f, new Vector2(14, 94), new Vector2(66, 6), new Vector2(106, 94));
                Star(d, 58, 62, 10, a);
                Star(d, 76, 40, 6, a);
                // The brim comes last to cover the cone's bottom edge at y 94.
                d.Box(10, 86, 100, 12, 6, Color.FromHex("#4A3290"), 4f);
                break;
            case HatKind.TopHat:
                d.Box(36, 22, 48, 66, 6, Color.FromHex("#2E2A3A"), 5f);
                // Inset 2 units from each side of the 48-wide body, so the band does not paint
                // over the whole of its ink outline.
                d.Rect(38, 68, 44, 10).Fill(Color.FromHex("#E0457B"));
                d.Box(18, 84, 84, 12, 6, Color.FromHex("#2E2A3A"), 5f);
                break;
            case HatKind.Flower:
                d.BeginPath().MoveTo(60, 96).QuadTo(54, 70, 60, 48).Stroke(Palette.Ink, 9f).BeginPath().MoveTo(60, 96).QuadTo(54, 70, 60, 48).Stroke(a, 4f);
                for (var i = 0; i < 5; i++)
                {
                    // Petals sit 72 degrees apart, 14 units from the centre. Neighbouring centres
                    // are about 16.5 apart and the petals 20 across, so they overlap into a closed
                    // ring; the middle, drawn afterwards, fills the gap left inside.
                    var angle = i * MathF.Tau / 5f;
                    d.Blob(60 + MathF.Cos(angle) * 14f, 38 + MathF.Sin(angle) * 14f, 10, Color.FromHex("#FF8FB1"), 4f);
                }
                d.Blob(60, 38, 9, Color.FromHex("#FFE066"), 4f);
                break;
            case HatKind.Headphones:
                // The band arches over the crown; the cups sit low on either side.
                d.BeginPath().MoveTo(18, 92).CubicTo(18, 28, 102, 28, 102, 92).Stroke(Palette.Ink, 14f).BeginPath().MoveTo(18, 92).CubicTo(18, 28, 102, 28, 102, 92).Stroke(a, 8f);
                // The cups are centred on x 18 and 102, where the band ends, and must follow the
                // band to hide its open ends.
                d.Box(4, 70, 28, 30, 10, a.Darker(), 4f).Box(88, 70, 28, 30, 10, a.Darker(), 4f);
                d.Blob(18, 85, 5, Color.White, 2f).Blob(102, 85, 5, Color.White, 2f);
                break;
            case HatKind.Antennae:
                // The two stalks mirror each other about x 60 and take the body colour, not the
                // accent; the bobbles drawn afterwards cover their tips.
                d.BeginPath().MoveTo(46, 96).QuadTo(34, 60, 30, 30).Stroke(Palette.Ink, 9f).BeginPath().MoveTo(46, 96).QuadTo(34, 60, 30, 30).Stroke(look.Body.Darker(), 4f);
                d.BeginPath().MoveTo(74, 96).QuadTo(86, 60, 90, 30).Stroke(Palette.Ink, 9f).BeginPath().MoveTo(74, 96).QuadTo(86, 60, 90, 30).Stroke(look.Body.Darker(), 4f);
                d.Blob(30, 24, 12, a, 4f).Blob(90, 24, 12, a, 4f);
                break;
        }
    });

    /// <summary>The eyes in one of their states: "eyes", "eyes_happy", "eyes_hurt" or "eyes_focus".</summary>
    public static Sprite Eyes(string state) => ArtKit.Make("head-" + state, 90f, 46f, d =>
    {
        // The state picks the drawing and also becomes part of the sprite's name. "eyes" has no
        // case of its own: it and any unknown string reach the default, so a misspelt state shows
        // plain open eyes without an error.
        switch (state)
        {
            case "eyes_happy":
                d.BeginPath().MoveTo(14, 28).QuadTo(26, 10, 38, 28).Stroke(Palette.Ink, 6f);
                d.BeginPath().MoveTo(52, 28).QuadTo(64, 10, 76, 28).Stroke(Palette.Ink, 6f);
                break;
            case "eyes_hurt":
                // The same two centres, 26 and 64, serve all four states, so the eyes stay in
                // place across when the state changes.
                foreach (var x in new[] { 26f, 64f })
                {
                    d.BeginPath().MoveTo(x - 10, 13).LineTo(x + 10, 33).Stroke(Palette.Ink, 6f);
                    d.BeginPath().MoveTo(x + 10, 13).LineTo(x - 10, 33).Stroke(Palette.Ink, 6f);
                }
                break;
            case "eyes_focus":
                d.Eye(26, 26, 14, 0, -3).Eye(64, 26, 14, 0, -3);
                // The brows mirror each other about x 45 and drop from y 6 to 12 towards the
                // middle, which gives the frown.
                d.BeginPath().MoveTo(12, 6).LineTo(38, 12).Stroke(Palette.Ink, 6f).BeginPath().MoveTo(78, 6).LineTo(52, 12).Stroke(Palette.Ink, 6f);
                break;
            default:
                d.Eye(26, 24, 15, 2, 2).Eye(64, 24, 15, 2, 2);
                break;
        }
    });

    /// <summary>The mouth in one of its states: "mouth", "mouth_open", "mouth_ouch" or "mouth_grin".</summary>
    public static Sprite Mouth(string state) => ArtKit.Make("head-" + state, 70f, 44f, d =>
    {
        // As with the eyes, "mouth" and any unknown state fall through to the default smile.
        switch (state)
        {
            case "mouth_open":
                d.BeginPath().MoveTo(12, 10).QuadTo(35, 12, 58, 10).QuadTo(56, 40, 35, 40).QuadTo(14, 40, 12, 10).ClosePath().Fill(Color.FromHex("#7A2635")).Outline(Palette.Ink, 5f);
                // The tongue spans y 26 to 38, just above the mouth's lowest point at 40, and
                // needs the dark fill beneath it first.
                d.Ellipse(35, 32, 12, 6).Fill(Color.FromHex("#FF7A8A"));
                break;
            case "mouth_ouch":
                d.BeginPath().MoveTo(12, 26).LineTo(22, 18).LineTo(30, 28).LineTo(40, 18).LineTo(48, 28).LineTo(58, 20).Stroke(Palette.Ink, 6f);
                break;
            case "mouth_grin":
                d.BeginPath().MoveTo(12, 12).QuadTo(35, 14, 58, 12).QuadTo(52, 36, 35, 36).QuadTo(18, 36, 12, 12).ClosePath().Fill(Color.White).Outline(Palette.Ink, 5f);
                d.BeginPath().MoveTo(14, 20).LineTo(56, 20).Stroke(Palette.Ink, 3f);
                break;
            default:
                // The curve goes only halfway to its control point: the smile's lowest point is y
                // 26, not 38.
                d.BeginPath().MoveTo(14, 14).QuadTo(35, 38, 56, 14).Stroke(Palette.Ink, 6f);
                break;
        }
    });

    /// <summary>The drill the head wears in rocket form, point up.</summary>
    public static readonly Lazy<Sprite> Drill = new(() => ArtKit.Make("head-drill", 90f, 90f, d =>
    {
        d.Shape(Palette.Steel, 5f, new Vector2(16, 84), new Vector2(45, 6), new Vector2(74, 84));
        d.BeginPath().MoveTo(26, 64).LineTo(62, 50).Stroke(Palette.Ink, 4f).BeginPath().MoveTo(22, 78).LineTo(70, 62).Stroke(Palette.Ink, 4f)
            .BeginPath().MoveTo(34, 40).LineTo(54, 32).Stroke(Palette.Ink, 4f);
        // Drawn last so that the collar hides the cone's base at y 84 and the lower end of the
        // bottom groove.
        d.Box(10, 76, 70, 12, 6, Palette.Danger, 4f);
    }));

    /// <summary>A five-pointed star, filled and outlined.</summary>
    public static void Star(VectorDrawing d, float x, float y, float r, Color fill)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, with even points on the outer radius and
            // odd ones on the inner. For r = 10, point 0 is (x, y - 10) and point 1, at radius
            // 4.5, is about (x + 2.6, y - 3.6).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = new Vector2(x + MathF.Cos(angle) * radius, y + MathF.Sin(angle) * radius);
        }
        // The ink stays 2.5 wide whatever r is, so it looks heavy on a star of radius 5 and thin
        // on one of 54.
        d.Polygon(points).Fill(fill).Polygon(points).Outline(Palette.Ink, 2.5f);
    }

    /// <summary>A small heart, filled.</summary>
    public static void Heart(VectorDrawing d, float x, float y, float s, Color fill) =>
        d.BeginPath().MoveTo(x, y + s * 0.9f).CubicTo(x - s * 1.4f, y, x - s * 0.6f, y - s * 1.1f, x, y - s * 0.3f)
            .CubicTo(x + s * 0.6f, y - s * 1.1f, x + s * 1.4f, y, x, y + s * 0.9f).ClosePath().Fill(fill);

    private static void Pattern(VectorDrawing d, SkinLook look, float cx, float cy)
    {
        // Lets a quarter of the body colour show through the print.
        var a = look.Accent.WithAlpha(0.75f);
        switch (look.Pattern)
        {
            case PatternKind.Freckles:
                foreach (var (x, y) in new[] { (-32f, 4f), (-24f, 8f), (-30f, 12f), (24f, 8f), (32f, 4f), (30f, 12f) }) d.Circle(cx + x, cy + y, 2.2f).Fill(a);
                break;
            case PatternKind.Dots:
                // The outermost dots, at (±18, 34), lie about 38.5 from the centre; with their
                // radius of 6 they reach 44.5, inside the head's 48.
                foreach (var (x, y) in new[] { (-26f, -26f), (0f, -36f), (26f, -26f), (-38f, -4f), (38f, -4f), (-18f, 34f), (18f, 34f) }) d.Circle(cx + x, cy + y, 6f).Fill(a);
                break;
            case PatternKind.Stripes:
                foreach (var y in new[] { -34f, -18f, 30f })
                {
                    // Half the width of the head at this height, by Pythagoras, less 3 to keep
                    // clear of the outline. At y = -34 that is 33.9 - 3 = 30.9, a stripe about 62
                    // wide. A y beyond ±Radius would give NaN.
                    var half = MathF.Sqrt(Radius * Radius - y * y) - 3f;
                    d.RoundedRect(cx - half, cy + y - 4f, half * 2f, 8f, 4f).Fill(a);
                }
                break;
            case PatternKind.Spots:
                d.Circle(cx - 22, cy - 26, 11).Fill(a).Circle(cx + 28, cy - 18, 8).Fill(a).Circle(cx + 20, cy + 32, 9).Fill(a).Circle(cx - 34, cy + 22, 6).Fill(a);
                break;
            case PatternKind.Stars:
                // Star adds its own opaque ink outline, so only the fill of these marks is
                // translucent.
                Star(d, cx - 26, cy - 26, 8, a);
                Star(d, cx + 28, cy - 22, 6, a);
                Star(d, cx + 4, cy - 38, 5, a);
                Star(d, cx + 30, cy + 30, 6, a);
                break;
            case PatternKind.Tiger:
                foreach (var y in new[] { -22f, -4f, 14f })
                {
                    // Each pair mirrors about cx, with the points facing inward and stopping 28
                    // units from the centre line, which leaves the middle of the face clear.
                    d.Shape(a, 0.5f, new Vector2(cx - 47, cy + y - 6), new Vector2(cx - 28, cy + y), new Vector2(cx - 46, cy + y + 6));
                    d.Shape(a, 0.5f, new Vector2(cx + 47, cy + y - 6), new Vector2(cx + 28, cy + y), new Vector2(cx + 46, cy + y + 6));
                }
                d.Shape(a, 0.5f, new Vector2(cx - 8, cy - 46), new Vector2(cx, cy - 30), new Vector2(cx + 8, cy - 46));
                break;
            case PatternKind.Hearts:
                // The position given is not the heart's middle: at size 8 the tip is 7.2 below it
                // and the notch 2.4 above.
                Heart(d, cx - 26, cy - 24, 8, a);
                Heart(d, cx + 24, cy - 28, 7, a);
                Heart(d, cx + 34, cy + 26, 6, a);
                Heart(d, cx - 34, cy + 26, 6, a);
                break;
        }
    }
}
