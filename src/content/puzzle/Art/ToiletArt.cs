using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The base the neck grows out of ("toilet"): a porcelain pot in the trim of each skin, one sprite per skin.</summary>
public static class ToiletArt
{
    /// <summary>Where the neck leaves the base, relative to the base's centre, in world units.</summary>
    public static readonly Vector2 Hole = new(0f, 0.3f);

    private static readonly Lazy<Sprite[]> Shared = new(() => SkinCatalog.All.Select(Draw).ToArray());

    /// <summary>The base of every skin, in shop order.</summary>
    public static Sprite[] All => Shared.Value;

    private static Sprite Draw(SkinLook look) => ArtKit.Make("toilet-" + look.Name, 170f, 130f, d =>
    {
        var porcelain = Color.FromHex("#F7F6FF");
        // The bowl, widest at its rim, on a short foot.
        d.Box(52, 70, 66, 50, 12, porcelain, 5f);
        d.BeginPath().MoveTo(14, 30).CubicTo(14, 96, 156, 96, 156, 30).ClosePath().DropShadow(Palette.Shadow, 0, 4, 5).Fill(porcelain)
            .Highlight(Palette.Shine).InnerShadow(Palette.Shade.WithAlpha(0.3f))
            .BeginPath().MoveTo(14, 30).CubicTo(14, 96, 156, 96, 156, 30).ClosePath().Outline(Palette.Ink, 5f);
        d.BeginPath().MoveTo(26, 58).CubicTo(50, 72, 120, 72, 144, 58).Stroke(Palette.Ink, 14f).BeginPath().MoveTo(26, 58).CubicTo(50, 72, 120, 72, 144, 58).Stroke(look.Trim, 8f);
        // The rim and the dark hole the neck comes out of.
        d.Oval(85, 30, 74, 18, porcelain, 5f);
        d.Ellipse(85, 31, 56, 11).Fill(Color.FromHex("#3C3452")).Ellipse(85, 31, 56, 11).Outline(Palette.Ink, 3f);
        d.Circle(40, 72, 4).Fill(Color.White.WithAlpha(0.8f));
    });
}
