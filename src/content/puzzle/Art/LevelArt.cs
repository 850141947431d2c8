using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The scenery of the levels: sky, hills, clouds, the drill pickup, the wanted-food bubble and the hit effect's sparkle and puff.</summary>
public static class LevelArt
{
    /// <summary>The sky with far hills, filling the portrait view.</summary>
    public static readonly Lazy<Sprite> Sky = new(() => ArtKit.Make("sky", 640f, 1100f, d =>
    {
        d.Rect(0, 0, 640, 1100).FillLinear(0, 0, 0, 1100, Palette.SkyTop, Palette.SkyBottom);
        d.Circle(520, 150, 60).Fill(Color.FromHex("#FFF3B0").WithAlpha(0.9f)).Circle(520, 150, 80).Fill(Color.FromHex("#FFF3B0").WithAlpha(0.25f));
        d.BeginPath().MoveTo(0, 900).CubicTo(120, 780, 260, 800, 340, 880).CubicTo(430, 790, 560, 780, 640, 860).LineTo(640, 1100).LineTo(0, 1100).ClosePath().Fill(Color.FromHex("#BFE8B4"));
        d.BeginPath().MoveTo(0, 960).CubicTo(160, 890, 300, 930, 420, 980).CubicTo(500, 930, 590, 920, 640, 950).LineTo(640, 1100).LineTo(0, 1100).ClosePath().Fill(Color.FromHex("#A6DB98"));
    }));

    /// <summary>A soft cloud.</summary>
    public static readonly Lazy<Sprite> Cloud = new(() => ArtKit.Make("cloud", 180f, 90f, d =>
    {
        d.BeginPath().MoveTo(20, 70).CubicTo(0, 70, 4, 40, 30, 42).CubicTo(34, 14, 80, 10, 90, 34).CubicTo(110, 10, 160, 20, 150, 50).CubicTo(178, 52, 176, 78, 150, 78).LineTo(28, 78).ClosePath()
            .Fill(Color.White.WithAlpha(0.95f)).InnerShadow(Color.FromHex("#9CC8E6").WithAlpha(0.5f));
    }));

    /// <summary>The drill pickup that turns the head into a rocket.</summary>
    public static readonly Lazy<Sprite> DrillPickup = new(() => ArtKit.Make("drill-pickup", 80f, 80f, d =>
    {
        d.Circle(40, 40, 36).Fill(Color.FromHex("#FFE066").WithAlpha(0.45f));
        d.Insert(HeadArt.Drill.Value.Drawing, 10, 6, 0.66f);
    }));

    /// <summary>The thought bubble the character's wanted food shows in.</summary>
    public static readonly Lazy<Sprite> Bubble = new(() => ArtKit.Make("bubble", 100f, 100f, d =>
    {
        d.Blob(20, 92, 5, Color.White, 3f).Blob(30, 80, 7, Color.White, 3f);
        d.Circle(56, 44, 38).DropShadow(Palette.Shadow, 0, 3, 4).Fill(Color.White).Circle(56, 44, 38).Outline(Palette.Ink, 4f);
    }));

    /// <summary>A soft sparkle for the hit effect.</summary>
    public static readonly Lazy<Sprite> Sparkle = new(() => ArtKit.Make("sparkle", 40f, 40f, d => HeadArt.Star(d, 20, 21, 17, Color.FromHex("#FFE066"))));

    /// <summary>A round puff for the hit effect.</summary>
    public static readonly Lazy<Sprite> Puff = new(() => ArtKit.Make("puff", 40f, 40f, d => d.Circle(20, 20, 16).Fill(Color.White).Circle(20, 20, 16).Outline(Palette.Ink.WithAlpha(0.6f), 3f)));
}
