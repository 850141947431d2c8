using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The pictures of the level mechanisms (bomb, stone, TNT, saw, door, switch), drawn in code at 100 drawing units to a level unit.</summary>
public static class MechanismArt
{
    /// <summary>Radius of a bomb in level units.</summary>
    public const float BombRadius = 0.3f;

    /// <summary>Side of a TNT crate in level units.</summary>
    public const float TntSize = 0.6f;

    /// <summary>Width of a switch's base in level units.</summary>
    public const float SwitchWidth = 0.6f;

    /// <summary>Height of a switch's base in level units.</summary>
    public const float SwitchHeight = 0.2f;

    private static readonly Color Iron = Color.FromHex("#3A3550");
    private static readonly Color Fuse = Color.FromHex("#C8A064");
    private static readonly Color Wood = Color.FromHex("#C98B4F");

    /// <summary>A round black bomb with a short fuse and a spark.</summary>
    public static readonly Lazy<Sprite> Bomb = new(() => ArtKit.Make("mechanism-bomb", 80f, 90f, d =>
    {
        // The body is centred 50 units down so that the sprite's middle, 45, sits close to the ball's middle.
        d.BeginPath().MoveTo(40, 22).QuadTo(46, 8, 58, 10).Stroke(Palette.Ink, 8f).BeginPath().MoveTo(40, 22).QuadTo(46, 8, 58, 10).Stroke(Fuse, 4f);
        d.Box(31, 14, 18, 12, 3, Palette.Stone, 4f);
        d.Blob(40, 52, 29, Iron, 5f);
        d.Circle(31, 42, 7).Fill(Color.White.WithAlpha(0.5f));
        HeadArt.Star(d, 62, 9, 9, Palette.Gold);
    }));

    /// <summary>A red TNT crate with a label.</summary>
    public static readonly Lazy<Sprite> Tnt = new(() => ArtKit.Make("mechanism-tnt", 64f, 64f, d =>
    {
        d.Box(3, 3, 58, 58, 6, Palette.Danger, 5f);
        d.Rect(5, 20, 54, 24).Fill(Palette.Paper).Rect(5, 20, 54, 24).Outline(Palette.Ink, 3f);
        d.Text("TNT", 32, 40, 20, Palette.Ink);
        d.BeginPath().MoveTo(16, 5).LineTo(16, 20).MoveTo(48, 5).LineTo(48, 20).MoveTo(16, 44).LineTo(16, 59).MoveTo(48, 44).LineTo(48, 59).Stroke(Palette.Danger.Darker(0.3f), 4f);
    }));

    /// <summary>A loose round stone of a radius in level units.</summary>
    public static Sprite Stone(float radius) => ArtKit.Make($"mechanism-stone-{radius:0.###}", radius * 200f, radius * 200f, d =>
    {
        var r = radius * 100f;
        d.Blob(r, r, r - 3f, Palette.Stone, 5f);
        d.Ellipse(r * 0.7f, r * 1.2f, r * 0.18f, r * 0.12f).Fill(Palette.Stone.Darker(0.25f));
        d.Ellipse(r * 1.3f, r * 0.8f, r * 0.12f, r * 0.09f).Fill(Palette.Stone.Darker(0.25f));
    });

    /// <summary>A circular saw blade with hooked teeth and a red hub, of a radius in level units.</summary>
    public static Sprite SawBlade(float radius) => ArtKit.Make($"mechanism-saw-{radius:0.###}", radius * 200f, radius * 200f, d =>
    {
        var r = radius * 100f;
        const int count = 14;
        var outline = new Vector2[count * 2];
        for (var i = 0; i < count; i++)
        {
            // Each tooth leans one way, so the spin reads clearly.
            var a = i * MathF.Tau / count;
            var b = a + MathF.Tau / count * 0.7f;
            outline[2 * i] = new Vector2(r + MathF.Cos(a) * (r - 3f), r + MathF.Sin(a) * (r - 3f));
            outline[2 * i + 1] = new Vector2(r + MathF.Cos(b) * r * 0.78f, r + MathF.Sin(b) * r * 0.78f);
        }
        d.Shape(Palette.Steel, 4f, outline);
        d.Circle(r, r, r * 0.55f).Outline(Palette.Ink.WithAlpha(0.35f), 3f);
        d.Blob(r, r, r * 0.26f, Palette.Danger, 4f);
        d.Circle(r, r, r * 0.08f).Fill(Palette.Ink);
    });

    /// <summary>A planked wooden door with iron bands, of a size in level units.</summary>
    public static Sprite Door(Vector2 size) => ArtKit.Make($"mechanism-door-{size.X:0.###}x{size.Y:0.###}", size.X * 100f, size.Y * 100f, d =>
    {
        var (w, h) = (size.X * 100f, size.Y * 100f);
        d.Box(2, 2, w - 4, h - 4, 5, Wood, 5f);
        var across = w < h;
        var length = across ? h : w;
        var thickness = across ? w : h;
        // Planks run along the door's long side, bands across it.
        for (var s = thickness / 3f; s < thickness - 4f; s += thickness / 3f)
        {
            if (across) d.BeginPath().MoveTo(s, 6).LineTo(s, h - 6).Stroke(Wood.Darker(0.3f), 3f);
            else d.BeginPath().MoveTo(6, s).LineTo(w - 6, s).Stroke(Wood.Darker(0.3f), 3f);
        }
        for (var s = 18f; s < length - 10f; s += MathF.Max(40f, length / 3f))
        {
            if (across) d.Rect(3, s, w - 6, 9).Fill(Iron).Circle(w / 2f, s + 4.5f, 3).Fill(Palette.Steel);
            else d.Rect(s, 3, 9, h - 6).Fill(Iron).Circle(s + 4.5f, h / 2f, 3).Fill(Palette.Steel);
        }
    });

    /// <summary>The base plate of a switch.</summary>
    public static readonly Lazy<Sprite> SwitchBase = new(() => ArtKit.Make("mechanism-switch-base", SwitchWidth * 100f, SwitchHeight * 100f + 10f, d =>
    {
        d.Box(3, 10, SwitchWidth * 100f - 6f, SwitchHeight * 100f - 3f, 6, Palette.Cool, 4f);
        d.Blob(SwitchWidth * 50f, 12, 8, Palette.Steel, 4f);
    }));

    /// <summary>
    /// The lever of a switch, pivoting on the sprite's middle: the stick is drawn pointing 100 degrees clockwise of up,
    /// so an object turned to 60 degrees shows it leaning up and right, and the switch's turn to 140 leans it up and left.
    /// </summary>
    public static readonly Lazy<Sprite> Lever = new(() => ArtKit.Make("mechanism-lever", 120f, 120f, d =>
    {
        var tip = new Vector2(60f + MathF.Sin(LeverDrawnDegrees * MathF.PI / 180f) * 44f, 60f - MathF.Cos(LeverDrawnDegrees * MathF.PI / 180f) * 44f);
        d.BeginPath().MoveTo(60, 60).LineTo(tip.X, tip.Y).Stroke(Palette.Ink, 10f).BeginPath().MoveTo(60, 60).LineTo(tip.X, tip.Y).Stroke(Palette.Steel, 5f);
        d.Blob(tip.X, tip.Y, 10, Palette.Go, 4f);
    }));

    /// <summary>The angle of the lever object before it is pressed, in degrees.</summary>
    public const float LeverStartDegrees = 60f;

    // Clockwise from up, in the drawing (y down).
    private const float LeverDrawnDegrees = 100f;
}
