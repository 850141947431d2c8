using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The scenery of the levels: sky, hills, clouds, ground, ledges, spikes, traps, the drill pickup and the wanted-food bubble.</summary>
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

    /// <summary>A strip of grass over earth, <paramref name="width"/> x <paramref name="height"/> world units.</summary>
    public static Sprite Ground(float width, float height) => ArtKit.Make($"ground-{width}x{height}", width * 100f, height * 100f, d =>
    {
        var w = width * 100f;
        var h = height * 100f;
        d.Rect(0, 10, w, h - 10).Fill(Palette.Earth).InnerShadow(Palette.Shade);
        for (var x = 30f; x < w; x += 70f) d.Ellipse(x, 10 + (h - 10) * 0.55f, 10, 6).Fill(Palette.Earth.Darker(0.2f));
        d.BeginPath().MoveTo(0, 0);
        for (var x = 0f; x <= w; x += 20f) d.QuadTo(x + 10f, 28f, x + 20f, 18f);
        d.LineTo(w, 0).ClosePath().Fill(Palette.Grass).Highlight(Palette.Shine);
        d.BeginPath().MoveTo(0, 3).LineTo(w, 3).Stroke(Palette.Ink, 6f);
    });

    /// <summary>A stone ledge of a size in world units.</summary>
    public static Sprite Ledge(float width, float height) => ArtKit.Make($"ledge-{width}x{height}", width * 100f + 10f, height * 100f + 10f, d =>
    {
        d.Box(5, 5, width * 100f, height * 100f, 14, Palette.Stone, 5f);
        d.Ellipse(width * 30f, height * 60f, 8, 5).Fill(Palette.Stone.Darker(0.2f)).Ellipse(width * 70f, height * 40f, 6, 4).Fill(Palette.Stone.Darker(0.2f));
    });

    /// <summary>A row of <paramref name="count"/> steel spikes, each a third of a unit wide, standing on their base.</summary>
    public static Sprite Spikes(int count) => ArtKit.Make("spikes-" + count, count * 34f + 10f, 50f, d =>
    {
        for (var i = 0; i < count; i++)
        {
            var x = 5f + i * 34f;
            d.Shape(Palette.Steel, 4f, new Vector2(x, 44), new Vector2(x + 17, 4), new Vector2(x + 34, 44));
        }
        d.Box(3, 38, count * 34f + 4f, 10, 4, Color.FromHex("#6E7690"), 4f);
    });

    /// <summary>A red-and-yellow striped trap block, a world unit wide.</summary>
    public static readonly Lazy<Sprite> Trap = new(() => ArtKit.Make("trap", 110f, 46f, d =>
    {
        d.Box(5, 16, 100, 26, 6, Palette.Danger, 4f);
        for (var x = 14f; x < 100f; x += 22f) d.Shape(Color.FromHex("#FFE066"), 3f, new Vector2(x, 18), new Vector2(x + 8, 2), new Vector2(x + 16, 18));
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
