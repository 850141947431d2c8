using System.Numerics;
using Engine;
using Engine.Drawing;

namespace ClimberContent;

/// <summary>
/// The pictures of what meets the chicken in the shaft: the electric emitter and its arcs, the corn and the
/// roller with its housing. Drawn once per process on first use and shared.
/// </summary>
public static class HazardArt
{
    /// <summary>Number of arc shapes the electricity flickers through.</summary>
    public const int BoltCount = 3;

    /// <summary>Width of the roller's picture at scale 1: the width of a 9:16 screen at a camera half-height of 6.4.</summary>
    public const float RollerWidth = 7.2f;

    /// <summary>How far the roller's drum reaches above its pivot, in world units.</summary>
    public const float DrumAbovePivot = 0.35f;

    /// <summary>How far the roller's drum reaches below its pivot, in world units.</summary>
    public const float DrumBelowPivot = 1.15f;

    /// <summary>Width of one light stripe and the gap after it on the drum, in world units.</summary>
    public const float StripePeriod = 0.6f;

    private const float Ppu = ShaftArt.PixelsPerUnit;

    // The corn is drawn a third larger than the rest, so the one pickup stands out as it falls.
    private const float CornPpu = 75f;

    private static readonly Lazy<Sprite> emitter = new(() => new Sprite("Emitter", EmitterDrawing(), Ppu));
    private static readonly Lazy<Sprite> arcGlow = new(() => new Sprite("ArcGlow", ArcGlowDrawing(), Ppu, new Vector2(0f, 0.5f)));
    private static readonly Lazy<Sprite[]> bolts = new(() =>
    {
        var result = new Sprite[BoltCount];
        for (var i = 0; i < BoltCount; i++) result[i] = new Sprite("Bolt" + i, BoltDrawing(i), Ppu, new Vector2(0f, 0.5f));
        return result;
    });
    private static readonly Lazy<Sprite> corn = new(() => new Sprite("CornCob", CornDrawing(), CornPpu));
    private static readonly Lazy<Sprite> cornHalo = new(() => new Sprite("CornHalo", HaloDrawing(), CornPpu));
    private static readonly Lazy<Sprite> drum = new(() => new Sprite("RollerDrum", DrumDrawing(), Ppu, DrumPivot));
    private static readonly Lazy<Sprite> stripes = new(() => new Sprite("RollerStripes", StripesDrawing(), Ppu, DrumPivot));
    private static readonly Lazy<Sprite> rim = new(() => new Sprite("RollerRim", RimDrawing(), Ppu, DrumPivot));
    private static readonly Lazy<Sprite> housing = new(() => new Sprite("RollerHousing", HousingDrawing(), Ppu, new Vector2(0.5f, 1f)));

    /// <summary>The steel emitter clamped to the wall's face.</summary>
    public static Sprite Emitter => emitter.Value;

    /// <summary>The soft glow under the arcs, from the emitter into the shaft.</summary>
    public static Sprite ArcGlow => arcGlow.Value;

    /// <summary>The arc shapes, each from the emitter about a metre into the shaft.</summary>
    public static IReadOnlyList<Sprite> Bolts => bolts.Value;

    /// <summary>The corn cob.</summary>
    public static Sprite Corn => corn.Value;

    /// <summary>The warm glow behind the corn.</summary>
    public static Sprite CornHalo => cornHalo.Value;

    /// <summary>The roller's drum, shaded as a cylinder.</summary>
    public static Sprite Drum => drum.Value;

    /// <summary>The light slanted stripes that slide along the drum as it turns (one period wider on each side).</summary>
    public static Sprite Stripes => stripes.Value;

    /// <summary>The drum's outline and gloss, over the stripes.</summary>
    public static Sprite Rim => rim.Value;

    /// <summary>The dark housing under the drum that fills the shaft below it.</summary>
    public static Sprite Housing => housing.Value;

    private static Vector2 DrumPivot => new(0.5f, DrumBelowPivot / (DrumAbovePivot + DrumBelowPivot));

    private static VectorDrawing EmitterDrawing()
    {
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing("Emitter", 44f, 66f);
        d.RoundedRect(5f, 5f, 34f, 56f, 9f).Fill(LevelPalette.Steel).InnerShadow(ink.WithAlpha(0.35f)).Highlight(Color.White.WithAlpha(0.55f)).Outline(ink, 4.5f);
        // Copper coil rings around the prong.
        foreach (var y in new[] { 22f, 33f, 44f })
        {
            d.RoundedRect(12f, y - 4f, 28f, 8f, 4f).Fill(Color.FromHex("#D9822B")).Highlight(Color.White.WithAlpha(0.45f)).Outline(ink, 2.5f);
        }
        d.Circle(22f, 12f, 3f).Fill(ink.WithAlpha(0.7f));
        d.Circle(22f, 54f, 3f).Fill(ink.WithAlpha(0.7f));
        return d;
    }

    private static VectorDrawing ArcGlowDrawing()
    {
        var d = new VectorDrawing("ArcGlow", 130f, 64f);
        d.Ellipse(65f, 32f, 65f, 32f).FillRadial(52f, 32f, 66f, LevelPalette.SparkGlow.WithAlpha(0.55f), LevelPalette.SparkGlow.WithAlpha(0f));
        return d;
    }

    // Three fixed zigzags, so each copy flickers through the same shapes.
    private static readonly float[][] BoltOffsets =
    [
        [0f, -12f, 10f, -14f, 8f, -6f, 12f, -10f, 0f],
        [0f, 10f, -14f, 6f, -10f, 14f, -4f, 9f, 0f],
        [0f, -6f, 14f, -12f, 4f, -14f, 10f, -4f, 2f],
    ];

    private static VectorDrawing BoltDrawing(int index)
    {
        const float w = 96f, h = 48f, mid = 24f;
        var offsets = BoltOffsets[index];
        var d = new VectorDrawing("Bolt" + index, w, h);
        var points = new Vector2[offsets.Length];
        for (var i = 0; i < offsets.Length; i++) points[i] = new Vector2(4f + i * (w - 12f) / (offsets.Length - 1), mid + offsets[i]);

        void Zigzag(Color color, float width)
        {
            d.BeginPath().MoveTo(points[0].X, points[0].Y);
            for (var i = 1; i < points.Length; i++) d.LineTo(points[i].X, points[i].Y);
            d.Stroke(color, width);
        }
        Zigzag(LevelPalette.SparkGlow.WithAlpha(0.45f), 13f);
        Zigzag(LevelPalette.Ink, 8f);
        Zigzag(LevelPalette.Spark, 5f);
        Zigzag(Color.White, 1.8f);
        // A short fork off the middle of the arc.
        var fork = points[4 + index % 3];
        d.BeginPath().MoveTo(fork.X, fork.Y).LineTo(fork.X + 10f, fork.Y + (index % 2 == 0 ? 14f : -14f)).Stroke(LevelPalette.Spark, 3f);
        var tip = points[^1];
        d.Polygon(Shapes.Star(tip.X, tip.Y, 3f, 8f, 4)).Fill(Color.White).Outline(LevelPalette.Spark, 2f);
        return d;
    }

    private static VectorDrawing CornDrawing()
    {
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing("CornCob", 56f, 84f);
        d.Ellipse(28f, 34f, 16f, 29f).FillLinear(14f, 0f, 44f, 0f, LevelPalette.Kernel, LevelPalette.KernelDark).Highlight(Color.White.WithAlpha(0.5f)).Outline(ink, 4.5f);
        // Rows of kernels.
        for (var row = 0; row < 6; row++)
        {
            var y = 14f + row * 8f;
            for (var col = -1; col <= 1; col++)
            {
                var x = 28f + col * 8f + (row % 2 == 0 ? 0f : 2f);
                if (MathF.Abs(x - 28f) > 12f - MathF.Abs(row - 2.5f) * 1.2f) continue;
                d.Circle(x, y, 2.6f).Fill(Color.White.WithAlpha(0.55f));
            }
        }
        // Husk leaves wrapping the lower half.
        d.BeginPath().MoveTo(28f, 80f).QuadTo(4f, 66f, 6f, 34f).QuadTo(18f, 52f, 30f, 60f).ClosePath().Fill(LevelPalette.Husk).Highlight(Color.White.WithAlpha(0.35f)).Outline(ink, 4f);
        d.BeginPath().MoveTo(28f, 80f).QuadTo(52f, 66f, 50f, 34f).QuadTo(38f, 52f, 26f, 60f).ClosePath().Fill(LevelPalette.Husk).InnerShadow(ink.WithAlpha(0.25f)).Outline(ink, 4f);
        return d;
    }

    private static VectorDrawing HaloDrawing()
    {
        var d = new VectorDrawing("CornHalo", 120f, 120f);
        d.Circle(60f, 60f, 58f).FillRadial(60f, 60f, 58f, LevelPalette.Kernel.WithAlpha(0.6f), LevelPalette.Kernel.WithAlpha(0f));
        d.Polygon(Shapes.Star(60f, 60f, 14f, 56f, 8)).Fill(Color.White.WithAlpha(0.18f));
        return d;
    }

    private static float DrumHeight => (DrumAbovePivot + DrumBelowPivot) * Ppu;

    private static VectorDrawing DrumDrawing()
    {
        var w = RollerWidth * Ppu;
        var h = DrumHeight;
        var d = new VectorDrawing("RollerDrum", w, h);
        // Lit a third of the way down, darker toward both edges: a cylinder lying across the shaft.
        d.Rect(0f, 0f, w, h).Fill(DrawingPaint.Linear(new Vector2(0f, 0f), new Vector2(0f, h),
            new GradientStop(0f, LevelPalette.RollerDark),
            new GradientStop(0.32f, LevelPalette.Roller),
            new GradientStop(0.75f, LevelPalette.Roller),
            new GradientStop(1f, LevelPalette.RollerDark)));
        return d;
    }

    private static VectorDrawing StripesDrawing()
    {
        var period = StripePeriod * Ppu;
        var w = RollerWidth * Ppu + 2f * period;
        var h = DrumHeight;
        var d = new VectorDrawing("RollerStripes", w, h);
        var slant = h * 0.45f;
        for (var x = -period; x < w; x += period)
        {
            d.Polygon(new Vector2(x, h), new Vector2(x + period * 0.45f, h), new Vector2(x + period * 0.45f + slant, 0f), new Vector2(x + slant, 0f))
                .Fill(LevelPalette.RollerStripe.WithAlpha(0.8f));
        }
        return d;
    }

    private static VectorDrawing RimDrawing()
    {
        var w = RollerWidth * Ppu;
        var h = DrumHeight;
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing("RollerRim", w, h);
        // Gloss along the lit band and shade along the bottom, over the stripes.
        d.Rect(0f, h * 0.18f, w, h * 0.1f).Fill(Color.White.WithAlpha(0.22f));
        d.Rect(0f, h * 0.78f, w, h * 0.22f).Fill(LevelPalette.RollerDark.WithAlpha(0.45f));
        d.BeginPath().MoveTo(0f, 3f).LineTo(w, 3f).Stroke(ink, 6f, LineCap.Butt);
        d.BeginPath().MoveTo(0f, h - 3f).LineTo(w, h - 3f).Stroke(ink, 6f, LineCap.Butt);
        return d;
    }

    private static VectorDrawing HousingDrawing()
    {
        var w = RollerWidth * Ppu;
        const float h = 1300f;
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing("RollerHousing", w, h);
        d.Rect(0f, 0f, w, h).FillLinear(0f, 0f, 0f, 260f, LevelPalette.Housing, Color.FromHex("#1E1222"));
        // A warning band just under the drum.
        d.Rect(0f, 0f, w, 34f).Fill(LevelPalette.Hazard);
        for (var x = -20f; x < w; x += 48f)
        {
            d.Polygon(new Vector2(x, 34f), new Vector2(x + 22f, 34f), new Vector2(x + 42f, 0f), new Vector2(x + 20f, 0f)).Fill(ink);
        }
        d.BeginPath().MoveTo(0f, 36f).LineTo(w, 36f).Stroke(ink, 5f, LineCap.Butt);
        // Panel seams and bolts down the housing.
        foreach (var x in new[] { 120f, 360f, 600f })
        {
            d.BeginPath().MoveTo(x, 50f).LineTo(x, h).Stroke(Color.White.WithAlpha(0.06f), 6f, LineCap.Butt);
        }
        for (var y = 70f; y < 300f; y += 70f)
        {
            foreach (var x in new[] { 40f, 240f, 480f, 680f })
            {
                d.Circle(x, y, 6f).Fill(Color.White.WithAlpha(0.12f));
            }
        }
        return d;
    }
}
