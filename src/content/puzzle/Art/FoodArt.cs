/*
 * Draws six foods as vector sprites and hands them out as one shared array. Nothing is drawn until
 * All is first read; after that every read returns the same array and sprites. Each picture is
 * layered from back to front, so moving a call changes what covers what.
 */
using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The food pictures the food items and the character's bubble choose from.</summary>
public static class FoodArt
{
    /// <summary>
    /// Callers receive this very array, not a copy, so writing to an entry would change it for
    /// everyone. Its order sets which index gives which food.
    /// </summary>
    private static readonly Lazy<Sprite[]> Shared = new(() => new[] { Apple(), Cherry(), Donut(), Candy(), Cupcake(), Burger() });

    /// <summary>Every food picture, about half a world unit across.</summary>
    public static Sprite[] All => Shared.Value;

    private static Sprite Apple() => ArtKit.Make("food-apple", 64f, 64f, d =>
    {
        // The stem ends at y 18, just above the dip at y 20 where the apple's path starts and
        // closes.
        d.BeginPath().MoveTo(32, 18).QuadTo(34, 8, 40, 4).Stroke(Color.FromHex("#6B4A2B"), 5f);
        d.Oval(44, 11, 9, 5, Color.FromHex("#5CCB5F"), 3f);
        // The path is mirrored about x 32 and repeated for the outline, so an edit has to be made
        // in four places.
        d.BeginPath().MoveTo(32, 20).CubicTo(6, 4, 0, 44, 20, 58).QuadTo(32, 64, 44, 58).CubicTo(64, 44, 58, 4, 32, 20).ClosePath()
            .Fill(Color.FromHex("#F2545B")).Highlight(Palette.Shine).InnerShadow(Palette.Shade)
            .BeginPath().MoveTo(32, 20).CubicTo(6, 4, 0, 44, 20, 58).QuadTo(32, 64, 44, 58).CubicTo(64, 44, 58, 4, 32, 20).ClosePath().Outline(Palette.Ink, 4f);
    });

    private static Sprite Cherry() => ArtKit.Make("food-cherry", 64f, 64f, d =>
    {
        // Both stems meet at (42, 6), where the leaf hides the join. Their lower ends lie inside
        // the fruits, which are drawn later and cover them.
        d.BeginPath().MoveTo(20, 40).QuadTo(26, 14, 42, 6).Stroke(Color.FromHex("#6B4A2B"), 4f);
        d.BeginPath().MoveTo(44, 44).QuadTo(42, 20, 42, 6).Stroke(Color.FromHex("#6B4A2B"), 4f);
        d.Oval(50, 8, 10, 5, Color.FromHex("#5CCB5F"), 3f);
        d.Blob(20, 44, 14, Color.FromHex("#D7263D"), 4f).Blob(44, 46, 14, Color.FromHex("#E63946"), 4f);
    });

    private static Sprite Donut() => ArtKit.Make("food-donut", 64f, 64f, d =>
    {
        d.Blob(32, 34, 26, Color.FromHex("#E0A458"), 4f);
        d.BeginPath().MoveTo(10, 30).CubicTo(10, 8, 54, 8, 54, 30).QuadTo(50, 40, 44, 34).QuadTo(38, 44, 32, 36).QuadTo(24, 44, 18, 36).QuadTo(12, 40, 10, 30).ClosePath()
            .Fill(Color.FromHex("#FF8FB1")).Highlight(Palette.Shine);
        // The hole is a painted pale disc, not a gap, so what lies behind the sprite does not show
        // through.
        d.Circle(32, 32, 8).Fill(Color.FromHex("#E6F8FF")).Circle(32, 32, 8).Outline(Palette.Ink, 4f);
        // Each pair is a sprinkle's top-left corner. The nearest one reaches (26, 23), about 10.8
        // from the hole's centre, clear of its radius of 8.
        foreach (var (x, y, c) in new[] { (20f, 20f, "#FFE066"), (40f, 18f, "#4DA3FF"), (46f, 26f, "#5CCB5F"), (26f, 14f, "#FFFFFF") })
            d.RoundedRect(x, y, 6, 3, 1.5f).Fill(Color.FromHex(c));
    });

    private static Sprite Candy() => ArtKit.Make("food-candy", 72f, 48f, d =>
    {
        // The wrapper ends point inwards to x 20 and 52, just under the sweet's edges at 19 and
        // 53, so no gap shows.
        d.Shape(Color.FromHex("#FFB3C7"), 4f, new Vector2(20, 24), new Vector2(4, 8), new Vector2(6, 40));
        d.Shape(Color.FromHex("#FFB3C7"), 4f, new Vector2(52, 24), new Vector2(68, 8), new Vector2(66, 40));
        d.Blob(36, 24, 17, Color.FromHex("#FF5D8F"), 4f);
        d.BeginPath().MoveTo(26, 14).QuadTo(36, 24, 30, 38).Stroke(Color.White.WithAlpha(0.8f), 4f);
        d.BeginPath().MoveTo(38, 8).QuadTo(48, 20, 44, 36).Stroke(Color.White.WithAlpha(0.8f), 4f);
    });

    private static Sprite Cupcake() => ArtKit.Make("food-cupcake", 64f, 68f, d =>
    {
        d.Shape(Color.FromHex("#4DA3FF"), 4f, new Vector2(12, 36), new Vector2(52, 36), new Vector2(46, 62), new Vector2(18, 62));
        d.BeginPath().MoveTo(24, 38).LineTo(26, 60).Stroke(Palette.Ink.WithAlpha(0.5f), 2.5f).BeginPath().MoveTo(40, 38).LineTo(38, 60).Stroke(Palette.Ink.WithAlpha(0.5f), 2.5f);
        // The icing's base at y 38 overlaps the paper cup's top edge at y 36, so it must be drawn
        // after the cup.
        d.BeginPath().MoveTo(8, 38).CubicTo(6, 20, 20, 18, 24, 18).CubicTo(26, 6, 40, 6, 42, 18).CubicTo(50, 18, 60, 24, 56, 38).ClosePath()
            .Fill(Color.FromHex("#FFF1F5")).Highlight(Palette.Shine).InnerShadow(Palette.Shade)
            .BeginPath().MoveTo(8, 38).CubicTo(6, 20, 20, 18, 24, 18).CubicTo(26, 6, 40, 6, 42, 18).CubicTo(50, 18, 60, 24, 56, 38).ClosePath().Outline(Palette.Ink, 4f);
        d.Blob(33, 8, 6, Color.FromHex("#E63946"), 3f);
    });

    private static Sprite Burger() => ArtKit.Make("food-burger", 68f, 60f, d =>
    {
        d.BeginPath().MoveTo(8, 26).CubicTo(8, 2, 60, 2, 60, 26).ClosePath().Fill(Color.FromHex("#F4A259")).Highlight(Palette.Shine)
            .BeginPath().MoveTo(8, 26).CubicTo(8, 2, 60, 2, 60, 26).ClosePath().Outline(Palette.Ink, 4f);
        foreach (var (x, y) in new[] { (22f, 14f), (34f, 10f), (44f, 16f) }) d.Ellipse(x, y, 2.5f, 1.5f).Fill(Color.White);
        // The layers overlap by one unit, as with the box ending at y 34 and the next starting at
        // 33, so no seam opens between them.
        d.Box(6, 26, 56, 8, 4, Color.FromHex("#5CCB5F"), 3f);
        d.Box(8, 33, 52, 10, 5, Color.FromHex("#7A4A2A"), 3f);
        d.Box(8, 42, 52, 12, 6, Color.FromHex("#F4A259"), 4f);
    });
}
