using System.Globalization;
using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The pictures of the static level pieces, drawn in code at 100 drawing units to a level unit and shared by size.</summary>
public static class PieceArt
{
    private const float Scale = 100f;
    private static readonly Color Ink = Color.FromHex("#2B2140");
    private static readonly Color Grass = Color.FromHex("#68C454");
    private static readonly Color Earth = Color.FromHex("#AA7042");
    private static readonly Color Stone = Color.FromHex("#9692AA");
    private static readonly Color Steel = Color.FromHex("#C7CCDA");
    private static readonly Color Danger = Color.FromHex("#F2545B");
    private static readonly Color Warning = Color.FromHex("#FFE066");
    private static readonly Color Shade = Color.FromHex("#2B2140").WithAlpha(0.22f);
    private static readonly Color Shine = Color.White.WithAlpha(0.45f);
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>A strip of grass over earth of a size in level units.</summary>
    public static Sprite Ground(Vector2 size) => Shared("ground", size, d =>
    {
        var (w, h) = (size.X * Scale, size.Y * Scale);
        d.Rect(0, 0, w, h).Fill(Earth).InnerShadow(Shade);
        for (var x = 30f; x < w - 10f; x += 70f) d.Ellipse(x, MathF.Min(h * 0.6f, 60f), 9, 5).Fill(Dim(Earth, 0.25f));
        var grass = MathF.Min(18f, h * 0.4f);
        d.BeginPath().MoveTo(0, 0).LineTo(w, 0).LineTo(w, grass).LineTo(0, grass).ClosePath().Fill(Grass).Highlight(Shine);
        d.Rect(0, 0, w, h).Outline(Ink, 5f);
    });

    /// <summary>A grass-topped polygon of earth; the points are relative to the picture's centre, in level units.</summary>
    public static Sprite GroundPolygon(IReadOnlyList<Vector2> points, Vector2 size)
    {
        // Plain loops, not LINQ: its generic code over Vector2 is compiled on first use, in the middle of the first level load.
        var key = new System.Text.StringBuilder("hill ");
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0) key.Append(';');
            key.Append(Key(points[i]));
        }
        return Shared(key.ToString(), size, d =>
        {
            var drawn = new Vector2[points.Count];
            for (var i = 0; i < drawn.Length; i++) drawn[i] = new Vector2((points[i].X + size.X / 2f) * Scale, (size.Y / 2f - points[i].Y) * Scale);
            d.Polygon(drawn).Fill(Earth).InnerShadow(Shade).Polygon(drawn).Outline(Grass, 14f).Polygon(drawn).Outline(Ink, 5f);
        });
    }

    /// <summary>A stone ledge of a size in level units.</summary>
    public static Sprite Wall(Vector2 size) => Shared("wall", size, d =>
    {
        var (w, h) = (size.X * Scale, size.Y * Scale);
        d.RoundedRect(3, 3, w - 6, h - 6, MathF.Min(12f, h / 3f)).Fill(Stone).Highlight(Shine).InnerShadow(Shade)
            .RoundedRect(3, 3, w - 6, h - 6, MathF.Min(12f, h / 3f)).Outline(Ink, 5f);
        for (var x = 40f; x < w - 20f; x += 90f) d.Ellipse(x, h * 0.5f, 7, 4).Fill(Dim(Stone, 0.2f));
    });

    /// <summary>A row of <paramref name="count"/> steel spikes on a base; solid spikes have red tips.</summary>
    public static Sprite Spikes(int count, bool solid) => Shared(solid ? "spikes-solid" : "spikes", new Vector2(count * SpikeWidth, SpikeHeight), d =>
    {
        var step = SpikeWidth * Scale;
        for (var i = 0; i < count; i++)
        {
            var x = i * step;
            d.Polygon(new Vector2(x + 2, 40), new Vector2(x + step / 2f, 3), new Vector2(x + step - 2, 40)).Fill(Steel).Highlight(Shine)
                .Polygon(new Vector2(x + 2, 40), new Vector2(x + step / 2f, 3), new Vector2(x + step - 2, 40)).Outline(Ink, 4f);
            if (solid) d.Polygon(new Vector2(x + step / 2f - 5, 14), new Vector2(x + step / 2f, 3), new Vector2(x + step / 2f + 5, 14)).Fill(Danger);
        }
        d.RoundedRect(2, 36, count * step - 4, 10, 4).Fill(Color.FromHex("#6E7690")).RoundedRect(2, 36, count * step - 4, 10, 4).Outline(Ink, 4f);
    });

    /// <summary>Width of one spike in level units.</summary>
    public const float SpikeWidth = 0.34f;

    /// <summary>Height of a row of spikes in level units.</summary>
    public const float SpikeHeight = 0.48f;

    /// <summary>A red block with yellow warning stripes, of a size in level units.</summary>
    public static Sprite Trap(Vector2 size) => Shared("trap", size, d =>
    {
        var (w, h) = (size.X * Scale, size.Y * Scale);
        d.RoundedRect(3, 3, w - 6, h - 6, 6).Fill(Danger).InnerShadow(Shade);
        for (var x = 10f; x < w - 20f; x += 28f) d.Polygon(new Vector2(x, h - 6), new Vector2(x + 12, 6), new Vector2(x + 22, 6), new Vector2(x + 10, h - 6)).Fill(Warning);
        d.RoundedRect(3, 3, w - 6, h - 6, 6).Outline(Ink, 5f);
    });

    /// <summary>A toothed steel blade of a diameter in level units.</summary>
    public static Sprite Blade(float diameter) => Shared("blade", new Vector2(diameter, diameter), d =>
    {
        var r = diameter * Scale / 2f;
        var outline = new Vector2[24];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = i * MathF.PI / 12f;
            var rr = i % 2 == 0 ? r - 3f : r * 0.8f;
            outline[i] = new Vector2(r + MathF.Cos(a) * rr, r + MathF.Sin(a) * rr);
        }
        d.Polygon(outline).Fill(Steel).Highlight(Shine).Polygon(outline).Outline(Ink, 4f);
        d.Circle(r, r, r * 0.25f).Fill(Color.FromHex("#6E7690")).Circle(r, r, r * 0.25f).Outline(Ink, 4f);
    });

    /// <summary>One rope link of a length in level units.</summary>
    public static Sprite RopeLink(float length) => Shared("rope", new Vector2(0.14f, length + 0.04f), d =>
    {
        var h = (length + 0.04f) * Scale;
        d.RoundedRect(2, 0, 10, h, 5).Fill(Color.FromHex("#C8A064")).RoundedRect(2, 0, 10, h, 5).Outline(Ink, 3f);
        d.BeginPath().MoveTo(3, h * 0.3f).LineTo(11, h * 0.5f).Stroke(Color.FromHex("#8A6A3A"), 2f);
    });

    /// <summary>The nail a rope hangs from.</summary>
    public static Sprite Pin => Shared("pin", new Vector2(0.3f, 0.3f), d => d.Circle(15, 15, 11).Fill(Steel).Highlight(Shine).Circle(15, 15, 11).Outline(Ink, 4f));

    /// <summary>The load at the end of a rope, of a size in level units.</summary>
    public static Sprite Load(RopeLoad load, Vector2 size) => Shared("load-" + load, size, d =>
    {
        var (w, h) = (size.X * Scale, size.Y * Scale);
        switch (load)
        {
            case RopeLoad.Weight:
                d.Polygon(new Vector2(w * 0.2f, 4), new Vector2(w * 0.8f, 4), new Vector2(w - 3, h - 3), new Vector2(3, h - 3)).Fill(Color.FromHex("#4A4E5E")).Highlight(Shine)
                    .Polygon(new Vector2(w * 0.2f, 4), new Vector2(w * 0.8f, 4), new Vector2(w - 3, h - 3), new Vector2(3, h - 3)).Outline(Ink, 5f);
                d.Text("KG", w / 2f, h * 0.72f, h * 0.4f, Warning);
                break;
            case RopeLoad.Stone:
                d.Circle(w / 2f, h / 2f, w / 2f - 3f).Fill(Stone).Highlight(Shine).InnerShadow(Shade).Circle(w / 2f, h / 2f, w / 2f - 3f).Outline(Ink, 5f);
                break;
            default:
                d.Rect(3, 3, w - 6, h - 6).Fill(Color.FromHex("#B9834A")).InnerShadow(Shade).Rect(3, 3, w - 6, h - 6).Outline(Ink, 5f);
                for (var x = w / 4f; x < w - 5f; x += w / 4f) d.BeginPath().MoveTo(x, 5).LineTo(x, h - 5).Stroke(Ink, 5f);
                break;
        }
    });

    private static Sprite Shared(string kind, Vector2 size, Action<VectorDrawing> draw)
    {
        var name = $"level-{kind}-{Key(size)}";
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            var drawing = new VectorDrawing(name, MathF.Max(size.X * Scale, 4f), MathF.Max(size.Y * Scale, 4f));
            draw(drawing);
            sprite = new Sprite(name, drawing, Scale);
            Cache[name] = sprite;
            return sprite;
        }
    }

    private static string Key(Vector2 v) => v.X.ToString("0.###", CultureInfo.InvariantCulture) + "x" + v.Y.ToString("0.###", CultureInfo.InvariantCulture);

    private static Color Dim(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);
}
