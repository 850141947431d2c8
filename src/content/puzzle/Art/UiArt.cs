using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The interface pictures: buttons, cards, the coin, the tutorial hand and the in-use tick; built once and shared.</summary>
public static class UiArt
{
    // Keyed by the picture's name, which spells out colour and size: a dictionary keyed by a tuple of value types has
    // its code compiled on first use, in the middle of the first scene load.
    private static readonly Dictionary<string, Sprite> Buttons = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> Cards = new(StringComparer.Ordinal);

    /// <summary>A glossy rounded button face of a colour and size in canvas units.</summary>
    public static Sprite Button(Color color, int width, int height)
    {
        var name = $"button-{color}-{width}x{height}";
        lock (Buttons)
        {
            if (Buttons.TryGetValue(name, out var cached)) return cached;
            var sprite = ArtKit.Make(name, width, height, d =>
            {
                var r = height * 0.42f;
                d.RoundedRect(6, 12, width - 12, height - 18, r).Fill(color.Darker(0.3f)).RoundedRect(6, 12, width - 12, height - 18, r).Outline(Palette.Ink, 7f);
                d.RoundedRect(6, 4, width - 12, height - 22, r).Fill(color).Highlight(Palette.Shine).RoundedRect(6, 4, width - 12, height - 22, r).Outline(Palette.Ink, 7f);
                d.RoundedRect(width * 0.12f, 14, width * 0.76f, (height - 22) * 0.28f, r * 0.5f).Fill(Color.White.WithAlpha(0.35f));
            });
            Buttons[name] = sprite;
            return sprite;
        }
    }

    /// <summary>A paper card with an ink outline and a soft shadow, of a size in canvas units.</summary>
    public static Sprite Card(Color color, int width, int height)
    {
        var name = $"card-{color}-{width}x{height}";
        lock (Cards)
        {
            if (Cards.TryGetValue(name, out var cached)) return cached;
            var sprite = ArtKit.Make(name, width, height, d =>
                d.RoundedRect(10, 10, width - 20, height - 24, 44).DropShadow(Palette.Shadow, 0, 10, 10).Fill(color).InnerShadow(Palette.Shade.WithAlpha(0.12f))
                    .RoundedRect(10, 10, width - 20, height - 24, 44).Outline(Palette.Ink, 8f));
            Cards[name] = sprite;
            return sprite;
        }
    }

    /// <summary>The coin icon.</summary>
    public static readonly Lazy<Sprite> Coin = new(() => ArtKit.Make("ui-coin", 100f, 100f, d =>
        d.Blob(50, 50, 42, Palette.Gold, 7f).Circle(50, 50, 26).Outline(Color.FromHex("#E0A020"), 6f).Text("$", 50, 50, 34, Color.FromHex("#C98A10"), bold: true)));

    /// <summary>A star for the win card.</summary>
    public static readonly Lazy<Sprite> Star = new(() => ArtKit.Make("ui-star", 120f, 120f, d => HeadArt.Star(d, 60, 64, 54, Palette.Gold)));

    /// <summary>A sad cloud for the loss card.</summary>
    public static readonly Lazy<Sprite> Broken = new(() => ArtKit.Make("ui-broken", 160f, 120f, d =>
    {
        d.Insert(LevelArt.Cloud.Value.Drawing, -10, 10, 1f);
        d.BeginPath().MoveTo(60, 60).QuadTo(80, 48, 100, 60).Stroke(Palette.Ink, 5f);
        d.Circle(62, 46, 5).Fill(Palette.Ink).Circle(98, 46, 5).Fill(Palette.Ink);
        d.BeginPath().MoveTo(110, 84).LineTo(102, 104).Stroke(Color.FromHex("#4DA3FF"), 6f).BeginPath().MoveTo(60, 86).LineTo(52, 106).Stroke(Color.FromHex("#4DA3FF"), 6f);
    }));

    /// <summary>A pointing hand for the tutorial.</summary>
    public static readonly Lazy<Sprite> Hand = new(() => ArtKit.Make("ui-hand", 120f, 150f, d =>
    {
        var skin = Color.FromHex("#FFE0C2");
        d.RoundedRect(40, 6, 30, 80, 15).Fill(skin).RoundedRect(40, 6, 30, 80, 15).Outline(Palette.Ink, 6f);
        d.BeginPath().MoveTo(24, 80).CubicTo(20, 60, 44, 56, 46, 70).LineTo(70, 62).CubicTo(90, 56, 106, 66, 104, 90).CubicTo(104, 130, 80, 144, 58, 144).CubicTo(36, 144, 26, 120, 24, 80).ClosePath()
            .Fill(skin).Highlight(Palette.Shine).InnerShadow(Palette.Shade)
            .BeginPath().MoveTo(24, 80).CubicTo(20, 60, 44, 56, 46, 70).LineTo(70, 62).CubicTo(90, 56, 106, 66, 104, 90).CubicTo(104, 130, 80, 144, 58, 144).CubicTo(36, 144, 26, 120, 24, 80).ClosePath().Outline(Palette.Ink, 6f);
        d.BeginPath().MoveTo(70, 64).LineTo(72, 84).Stroke(Palette.Ink, 4f).BeginPath().MoveTo(88, 66).LineTo(88, 86).Stroke(Palette.Ink, 4f);
    }));

    /// <summary>A dotted arrow for the tutorial, pointing up and to the right.</summary>
    public static readonly Lazy<Sprite> Arrow = new(() => ArtKit.Make("ui-arrow", 240f, 240f, d =>
    {
        for (var i = 0; i < 6; i++) d.Circle(30 + i * 28, 210 - i * 28, 9).Fill(Color.White).Circle(30 + i * 28, 210 - i * 28, 9).Outline(Palette.Ink, 4f);
        d.Shape(Color.White, 6f, new Vector2(180, 20), new Vector2(226, 14), new Vector2(220, 60));
    }));

    /// <summary>A green tick for the skin in use.</summary>
    public static readonly Lazy<Sprite> Tick = new(() => ArtKit.Make("ui-tick", 90f, 90f, d =>
        d.Blob(45, 45, 38, Palette.Go, 6f).BeginPath().MoveTo(26, 46).LineTo(40, 60).LineTo(66, 30).Stroke(Color.White, 10f)));
}
