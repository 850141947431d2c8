/*
 * Draws the enemies' parts as separate sprites, so a face can change without redrawing the body,
 * and the two drops they leave. Body scales its drawing from Radius, while tops, eyes and mouths
 * use fixed coordinates on their own canvases and must be adjusted by hand if a radius changes.
 * Body, Top, Eyes and Mouth build a new sprite on each call; the coin and the gem are drawn at
 * first use and then shared. Within a drawing, later shapes cover earlier ones, so the order of
 * calls matters.
 */
using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The pictures of the enemies: a small green goblin and a big armoured red brute, with their faces.</summary>
public static class EnemyArt
{
    /// <summary>Body radius in world units of each kind.</summary>
    public static float Radius(EnemyKind kind) => kind == EnemyKind.Mega ? 0.62f : 0.4f;

    /// <summary>The body of a kind.</summary>
    public static Sprite Body(EnemyKind kind)
    {
        // ArtKit.Make uses 100 units to a world unit, so a brute's 0.62 becomes 62 units, on a
        // canvas of 62 * 2 + 24 = 148 with its centre at 74.
        var r = Radius(kind) * 100f;
        var size = r * 2f + 24f;
        return ArtKit.Make("enemy-body-" + kind, size, size, d =>
        {
            var c = size / 2f;
            if (kind == EnemyKind.Mega)
            {
                // Arms, then the bulky body with an armour plate.
                d.Blob(c - r * 0.95f, c + r * 0.3f, r * 0.3f, Color.FromHex("#B8323F"), 5f).Blob(c + r * 0.95f, c + r * 0.3f, r * 0.3f, Color.FromHex("#B8323F"), 5f);
                // Drawn after the arms so that it hides their inner halves: their centres lie
                // about 62 units from the middle, right on the body's edge.
                d.Circle(c, c + 3, r).DropShadow(Palette.Shadow, 0, 4, 5).Fill(Color.FromHex("#D6424F")).Highlight(Palette.Shine).InnerShadow(Palette.Shade).Circle(c, c, r).Outline(Palette.Ink, 6f);
                // The plate's lower corners are about 0.97 of the radius from the centre, so it
                // only just stays inside the round body.
                d.Box(c - r * 0.55f, c + r * 0.25f, r * 1.1f, r * 0.55f, 12, Palette.Steel, 5f);
                d.Circle(c - r * 0.35f, c + r * 0.52f, 4).Fill(Palette.Ink).Circle(c + r * 0.35f, c + r * 0.52f, 4).Fill(Palette.Ink);
            }
            else
            {
                // The feet come before the body, which covers their tops and leaves the lower rims
                // showing.
                d.Oval(c - r * 0.45f, c + r * 0.95f, r * 0.28f, r * 0.14f, Color.FromHex("#3E9E4F"), 4f).Oval(c + r * 0.45f, c + r * 0.95f, r * 0.28f, r * 0.14f, Color.FromHex("#3E9E4F"), 4f);
                d.Circle(c, c + 3, r).DropShadow(Palette.Shadow, 0, 4, 5).Fill(Color.FromHex("#6FD16B")).Highlight(Palette.Shine).InnerShadow(Palette.Shade).Circle(c, c, r).Outline(Palette.Ink, 5f);
                // The belly patch has no outline and is painted after the body's shading, so it
                // stays flat.
                d.Ellipse(c, c + r * 0.45f, r * 0.5f, r * 0.3f).Fill(Color.FromHex("#B6F0A8"));
            }
        });
    }

    /// <summary>What sits on top: little horns for the goblin, a spiked helmet for the brute.</summary>
    public static Sprite Top(EnemyKind kind)
    {
        // The helmet's dome runs from x 8 to 132, which is 124 units, the brute's body diameter.
        // Keep the two in step if Radius changes.
        if (kind == EnemyKind.Mega)
        {
            return ArtKit.Make("enemy-top-Mega", 140f, 80f, d =>
            {
                // The spikes go first so the dome overlaps their bases: its curve peaks at y 37,
                // while the middle spike's base is at y 40.
                for (var i = 0; i < 3; i++)
                {
                    var x = 40f + i * 30f;
                    d.Shape(Palette.Steel, 4f, new Vector2(x - 11, 40), new Vector2(x, 4), new Vector2(x + 11, 40));
                }
                // The same curve is written twice, once for the fill and once for the outline;
                // change both together.
                d.BeginPath().MoveTo(8, 76).CubicTo(8, 24, 132, 24, 132, 76).ClosePath().Fill(Color.FromHex("#8E96A8")).Highlight(Palette.Shine)
                    .BeginPath().MoveTo(8, 76).CubicTo(8, 24, 132, 24, 132, 76).ClosePath().Outline(Palette.Ink, 5f);
                // The brim covers the dome's flat closing edge at y 76.
                d.Box(4, 66, 132, 12, 6, Color.FromHex("#6E7690"), 4f);
            });
        }
        return ArtKit.Make("enemy-top-Ordinary", 90f, 50f, d =>
        {
            // The horns mirror each other about x 45, the middle of the canvas: 14 pairs with 76,
            // 10 with 80 and 32 with 58.
            d.Shape(Color.FromHex("#FFE6A8"), 4f, new Vector2(14, 46), new Vector2(10, 6), new Vector2(32, 40));
            d.Shape(Color.FromHex("#FFE6A8"), 4f, new Vector2(76, 46), new Vector2(80, 6), new Vector2(58, 40));
        });
    }

    /// <summary>The eyes of a kind in a state: "eyes", "eyes_scared", "eyes_dead" or "eyes_glee".</summary>
    public static Sprite Eyes(EnemyKind kind, string state) => ArtKit.Make("enemy-" + kind + "-" + state, 90f, 50f, d =>
    {
        // The kind changes only the brow colour. The dead and gleeful eyes have no brows, so they
        // look the same for both kinds, though the sprite names differ.
        var brow = kind == EnemyKind.Mega ? Color.FromHex("#5A1420") : Palette.Ink;
        switch (state)
        {
            case "eyes_scared":
                // The pupils look down by 3, and the brows rise towards the middle, from y 10 to y
                // 4.
                d.Eye(26, 28, 16, 0, 3).Eye(64, 28, 16, 0, 3);
                d.BeginPath().MoveTo(12, 10).LineTo(34, 4).Stroke(brow, 5f).BeginPath().MoveTo(78, 10).LineTo(56, 4).Stroke(brow, 5f);
                break;
            case "eyes_dead":
                foreach (var x in new[] { 26f, 64f })
                {
                    d.BeginPath().MoveTo(x - 10, 18).LineTo(x + 10, 38).Stroke(Palette.Ink, 6f);
                    d.BeginPath().MoveTo(x + 10, 18).LineTo(x - 10, 38).Stroke(Palette.Ink, 6f);
                }
                break;
            case "eyes_glee":
                d.BeginPath().MoveTo(12, 32).QuadTo(26, 14, 40, 32).Stroke(Palette.Ink, 6f).BeginPath().MoveTo(50, 32).QuadTo(64, 14, 78, 32).Stroke(Palette.Ink, 6f);
                break;
            // Any unlisted state lands here, not just "eyes", so a misspelt one gives this scowl
            // without an error. The brows drop towards the middle and the pupils turn inwards.
            default:
                d.Eye(26, 30, 13, 3, 2).Eye(64, 30, 13, -3, 2);
                d.BeginPath().MoveTo(10, 12).LineTo(36, 20).Stroke(brow, 6f).BeginPath().MoveTo(80, 12).LineTo(54, 20).Stroke(brow, 6f);
                break;
        }
    });

    /// <summary>The mouth in a state: "mouth", "mouth_scared" or "mouth_laugh".</summary>
    public static Sprite Mouth(string state) => ArtKit.Make("enemy-" + state, 70f, 40f, d =>
    {
        // No kind is taken, so both enemies share these mouths; an unknown state falls to the
        // default frown.
        switch (state)
        {
            case "mouth_scared":
                d.Ellipse(35, 22, 10, 12).Fill(Color.FromHex("#5A1420")).Ellipse(35, 22, 10, 12).Outline(Palette.Ink, 4f);
                break;
            case "mouth_laugh":
                d.BeginPath().MoveTo(10, 8).QuadTo(35, 10, 60, 8).QuadTo(58, 36, 35, 36).QuadTo(12, 36, 10, 8).ClosePath().Fill(Color.FromHex("#5A1420")).Outline(Palette.Ink, 4f);
                // The teeth are drawn last and start at y 10, just under the upper lip, which runs
                // between y 8 and 9.
                d.Shape(Color.White, 2f, new Vector2(20, 10), new Vector2(26, 20), new Vector2(32, 10));
                d.Shape(Color.White, 2f, new Vector2(40, 10), new Vector2(46, 20), new Vector2(52, 10));
                break;
            default:
                d.BeginPath().MoveTo(14, 26).QuadTo(35, 12, 56, 26).Stroke(Palette.Ink, 5f);
                // The fangs' upper corners follow the lip's curve, about y 22 at x 22 and y 19 at
                // x 31, so bending the lip means moving them too.
                d.Shape(Color.White, 2.5f, new Vector2(22, 22), new Vector2(27, 32), new Vector2(31, 19));
                d.Shape(Color.White, 2.5f, new Vector2(39, 19), new Vector2(43, 32), new Vector2(48, 22));
                break;
        }
    });

    /// <summary>A gold coin, dropped by beaten enemies.</summary>
    public static readonly Lazy<Sprite> Coin = new(() => ArtKit.Make("drop-coin", 40f, 40f, d =>
        d.Blob(20, 20, 16, Palette.Gold, 4f).Circle(20, 20, 9).Outline(Color.FromHex("#E0A020"), 3f)));

    /// <summary>A blue gem, dropped by beaten brutes.</summary>
    public static readonly Lazy<Sprite> Gem = new(() => ArtKit.Make("drop-gem", 44f, 40f, d =>
        d.Shape(Color.FromHex("#5BC0EB"), 4f, new Vector2(8, 14), new Vector2(16, 4), new Vector2(28, 4), new Vector2(36, 14), new Vector2(22, 36))));
}
