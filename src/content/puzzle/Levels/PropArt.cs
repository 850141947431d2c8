using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The pictures of the loose and hinged pieces (crate, plank, pressure plate) and the colours of vines and cables, drawn at 100 drawing units to a level unit.</summary>
public static class PropArt
{
    /// <summary>The colour of a hanging vine.</summary>
    public static readonly Color Vine = Color.FromHex("#3E9B4F");

    /// <summary>The colour of a cable from a switch or plate to what it works.</summary>
    public static readonly Color Cable = Color.FromHex("#2B2140").WithAlpha(0.55f);

    /// <summary>A leaf on a vine, pointing up from its stalk.</summary>
    public static readonly Lazy<Sprite> Leaf = new(() => ArtKit.Make("prop-leaf", 28f, 40f, d =>
        d.BeginPath().MoveTo(14, 38).QuadTo(-2, 18, 14, 2).QuadTo(30, 18, 14, 38).ClosePath().Fill(Color.FromHex("#5CCB5F"))
            .BeginPath().MoveTo(14, 38).QuadTo(-2, 18, 14, 2).QuadTo(30, 18, 14, 38).ClosePath().Outline(Palette.Ink, 3f)));

    private static readonly Color Wood = Color.FromHex("#D79A5A");
    private static readonly Color Plank = Color.FromHex("#B7793F");

    /// <summary>A wooden crate with a cross brace, of a size in level units.</summary>
    public static Sprite Crate(Vector2 size) => ArtKit.Make($"prop-crate-{size.X:0.###}x{size.Y:0.###}", size.X * 100f, size.Y * 100f, d =>
    {
        var (w, h) = (size.X * 100f, size.Y * 100f);
        d.Box(2, 2, w - 4, h - 4, 4, Wood, 5f);
        d.Rect(8, 8, w - 16, h - 16).Outline(Wood.Darker(0.35f), 4f);
        d.BeginPath().MoveTo(10, 10).LineTo(w - 10, h - 10).MoveTo(w - 10, 10).LineTo(10, h - 10).Stroke(Wood.Darker(0.35f), 5f);
    });

    /// <summary>A long wooden plank with a bolt at its pin, of a size in level units; the pin lies <paramref name="pivot"/> from the middle.</summary>
    public static Sprite PlankBoard(Vector2 size, float pivot) => ArtKit.Make($"prop-plank-{size.X:0.###}x{size.Y:0.###}-{pivot:0.###}", size.X * 100f, size.Y * 100f, d =>
    {
        var (w, h) = (size.X * 100f, size.Y * 100f);
        d.Box(2, 2, w - 4, h - 4, MathF.Min(8f, h / 3f), Plank, 4f);
        for (var x = 30f; x < w - 20f; x += 60f) d.BeginPath().MoveTo(x, h * 0.35f).LineTo(x + 18f, h * 0.35f).Stroke(Plank.Darker(0.3f), 3f);
        d.Blob(w / 2f + pivot * 100f, h / 2f, MathF.Min(9f, h / 3f), Palette.Steel, 3f);
    });

    /// <summary>The frame a pressure plate sits in, of a width in level units.</summary>
    public static Sprite PlateFrame(float width) => ArtKit.Make($"prop-plate-frame-{width:0.###}", width * 100f, 20f, d =>
        d.Box(2, 2, width * 100f - 4f, 16f, 5, Palette.Cool, 4f));

    /// <summary>The yellow-and-black top of a pressure plate, of a width in level units.</summary>
    public static Sprite PlateTop(float width) => ArtKit.Make($"prop-plate-top-{width:0.###}", width * 100f - 16f, 16f, d =>
    {
        var w = width * 100f - 16f;
        d.Box(2, 2, w - 4f, 12f, 4, Palette.Gold, 3f);
        for (var x = 10f; x < w - 10f; x += 18f) d.BeginPath().MoveTo(x, 4).LineTo(x + 7f, 12).Stroke(Palette.Ink, 3f);
    });
}
