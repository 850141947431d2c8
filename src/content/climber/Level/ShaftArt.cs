using System.Numerics;
using Engine;
using Engine.Drawing;
using Hopvale;

namespace ClimberContent;

/// <summary>
/// The pictures of the shaft: the wall plate and its gear, the backdrop tile and the distant chickens. Each is
/// drawn once per process on first use and shared by every copy.
/// </summary>
public static class ShaftArt
{
    /// <summary>Drawing units per world unit of every level picture.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>How far the wall plate's face stands from the screen edge, in world units.</summary>
    public const float WallFace = 0.52f;

    /// <summary>Where the gear's centre sits from the screen edge, in world units.</summary>
    public const float GearCenter = 0.14f;

    private static readonly Lazy<Sprite> plate = new(() => new Sprite("WallPlate", PlateDrawing(), PixelsPerUnit, new Vector2(0f, 0.5f)));
    private static readonly Lazy<Sprite> gear = new(() => new Sprite("WallGear", GearDrawing(), PixelsPerUnit));
    private static readonly Lazy<Sprite> backdrop = new(() => new Sprite("Backdrop", BackdropDrawing(), PixelsPerUnit));
    private static readonly Lazy<Sprite> flock = new(() => new Sprite("Flock", FlockDrawing(), PixelsPerUnit));

    /// <summary>One wall tile's plate, as tall as the wall tiles are stacked apart (1.4), drawn from its outer edge at mid-height.</summary>
    public static Sprite Plate => plate.Value;

    /// <summary>The brass gear set into each wall tile, turning about its centre.</summary>
    public static Sprite Gear => gear.Value;

    /// <summary>The backdrop tile, as tall as the background tiles are stacked apart: 7.2 x 12.8 about its centre, a 9:16 screen at a camera half-height of 6.4.</summary>
    public static Sprite Backdrop => backdrop.Value;

    /// <summary>Three far-away chickens flapping up the shaft.</summary>
    public static Sprite Flock => flock.Value;

    private static VectorDrawing PlateDrawing()
    {
        // As tall as the rules stack the tiles apart, so consecutive plates meet without a gap or an overlap.
        const float w = 64f, h = LevelBuilder.wallTileHeight * PixelsPerUnit, face = WallFace * PixelsPerUnit;
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing("WallPlate", w, h);
        d.Rect(0f, 0f, face, h).FillLinear(0f, 0f, face, 0f, LevelPalette.Plate, LevelPalette.PlateLight);
        // A lit bevel along the face the chicken clings to.
        d.Rect(face - 10f, 0f, 10f, h).Fill(LevelPalette.PlateLight.WithAlpha(0.9f));
        d.Rect(face - 4f, 0f, 4f, h).Fill(Color.White.WithAlpha(0.18f));
        // The seam at the tile's top meets the next tile's bottom, so the joins read as riveted plates.
        d.BeginPath().MoveTo(0f, 1.5f).LineTo(face, 1.5f).Stroke(ink.WithAlpha(0.55f), 3f, LineCap.Butt);
        d.BeginPath().MoveTo(0f, 4.5f).LineTo(face, 4.5f).Stroke(Color.White.WithAlpha(0.12f), 2f, LineCap.Butt);
        foreach (var y in new[] { 14f, h - 14f })
        {
            d.Circle(38f, y, 4.5f).Fill(LevelPalette.PlateLight).Highlight(Color.White.WithAlpha(0.6f)).Circle(38f, y, 4.5f).Outline(ink, 2f);
        }
        d.BeginPath().MoveTo(face + 1.5f, 0f).LineTo(face + 1.5f, h).Stroke(ink, 5f, LineCap.Butt);
        return d;
    }

    private static VectorDrawing GearDrawing()
    {
        const float size = 96f, c = 48f;
        var ink = LevelPalette.Ink;
        var d = new VectorDrawing("WallGear", size, size);
        var outline = Shapes.Gear(c, c, 36f, 45f, 10);
        d.Polygon(outline).FillRadial(c - 10f, c - 10f, 60f, LevelPalette.Brass, LevelPalette.BrassDark).Highlight(Color.White.WithAlpha(0.35f));
        d.Polygon(outline).Outline(ink, 4.5f);
        d.Circle(c, c, 25f).Fill(LevelPalette.BrassDark).InnerShadow(ink.WithAlpha(0.3f)).Circle(c, c, 25f).Outline(ink.WithAlpha(0.7f), 3f);
        for (var i = 0; i < 4; i++)
        {
            var p = Shapes.Polar(c, c, 16f, i * MathF.PI / 2f + MathF.PI / 4f);
            d.Circle(p.X, p.Y, 5.5f).Fill(ink.WithAlpha(0.75f));
        }
        d.Circle(c, c, 9f).Fill(LevelPalette.Steel).Highlight(Color.White.WithAlpha(0.6f)).Circle(c, c, 9f).Outline(ink, 3f);
        return d;
    }

    private static VectorDrawing BackdropDrawing()
    {
        // As tall as the rules stack the tiles apart, and as wide as a 9:16 screen of that height.
        const float h = LevelBuilder.backgroundTileHeight * PixelsPerUnit, w = h * 9f / 16f;
        var d = new VectorDrawing("Backdrop", w, h);
        // The light runs down the middle of the shaft only, so tiles stacked on each other meet without a seam.
        d.Rect(0f, 0f, w, h).Fill(DrawingPaint.Linear(new Vector2(0f, 0f), new Vector2(w, 0f),
            new GradientStop(0f, LevelPalette.SkyDeep),
            new GradientStop(0.5f, LevelPalette.SkyMiddle),
            new GradientStop(1f, LevelPalette.SkyDeep)));

        var shape = LevelPalette.SkyShape;
        // Far-off clockwork behind the walls.
        d.Polygon(Shapes.Gear(150f, 360f, 112f, 134f, 14)).Fill(shape.WithAlpha(0.28f));
        d.Circle(150f, 360f, 52f).Fill(LevelPalette.SkyDeep.WithAlpha(0.35f));
        d.Polygon(Shapes.Gear(600f, 930f, 88f, 106f, 12)).Fill(shape.WithAlpha(0.24f));
        d.Circle(600f, 930f, 40f).Fill(LevelPalette.SkyDeep.WithAlpha(0.3f));
        d.Polygon(Shapes.Gear(560f, 250f, 40f, 50f, 8)).Fill(shape.WithAlpha(0.2f));

        // Two pipes run the full height, so they continue from tile to tile.
        foreach (var x in new[] { 214f, 470f })
        {
            d.Rect(x, 0f, 18f, h).Fill(shape.WithAlpha(0.22f));
            foreach (var y in new[] { 300f, 700f, 1100f })
            {
                d.RoundedRect(x - 5f, y, 28f, 22f, 5f).Fill(shape.WithAlpha(0.3f));
            }
        }

        // Soft clouds drifting through the middle.
        Cloud(d, 420f, 520f, 1f);
        Cloud(d, 300f, 1060f, 0.8f);
        Cloud(d, 520f, 120f, 0.6f);

        // Stars at fixed scattered places, none on the tile's edges.
        var star = LevelPalette.Star;
        for (var i = 0; i < 34; i++)
        {
            var x = 70f + (i * 197 % 580);
            var y = 30f + (i * 331 % 1220);
            var r = 1.8f + i % 3 * 0.9f;
            if (i % 7 == 0) d.Polygon(Shapes.Star(x, y, r * 0.8f, r * 3.2f, 4)).Fill(star.WithAlpha(0.85f));
            else d.Circle(x, y, r).Fill(star.WithAlpha(0.45f + i % 4 * 0.12f));
        }
        return d;
    }

    private static void Cloud(VectorDrawing d, float x, float y, float s)
    {
        // One outline of bumps, so the soft cloud has no darker overlaps.
        d.BeginPath().MoveTo(x - 90f * s, y + 30f * s)
            .QuadTo(x - 100f * s, y, x - 62f * s, y - 4f * s)
            .QuadTo(x - 50f * s, y - 44f * s, x - 8f * s, y - 34f * s)
            .QuadTo(x + 24f * s, y - 66f * s, x + 56f * s, y - 22f * s)
            .QuadTo(x + 100f * s, y - 20f * s, x + 92f * s, y + 18f * s)
            .QuadTo(x + 96f * s, y + 44f * s, x + 60f * s, y + 42f * s)
            .LineTo(x - 60f * s, y + 44f * s)
            .QuadTo(x - 96f * s, y + 46f * s, x - 90f * s, y + 30f * s)
            .ClosePath()
            .Fill(Color.White.WithAlpha(0.1f));
    }

    private static VectorDrawing FlockDrawing()
    {
        var d = new VectorDrawing("Flock", 480f, 150f);
        d.Push(0.55f);
        FarChicken(d, 96f, 92f, 0.75f, 10f);
        FarChicken(d, 236f, 56f, 1f, -6f);
        FarChicken(d, 384f, 100f, 0.65f, 4f);
        d.Pop();
        return d;
    }

    // A chicken seen from afar: a pale shape with its wing up, flapping toward the right.
    private static void FarChicken(VectorDrawing d, float x, float y, float s, float tilt)
    {
        var body = Color.FromHex("#B9CCF2");
        var edge = LevelPalette.SkyDeep;
        d.Push().Translate(x, y).Rotate(tilt).Scale(s);
        d.Polygon(new Vector2(-30f, -6f), new Vector2(-48f, -20f), new Vector2(-44f, 4f)).Fill(body).Polygon(new Vector2(-30f, -6f), new Vector2(-48f, -20f), new Vector2(-44f, 4f)).Outline(edge, 3f);
        d.Ellipse(0f, 0f, 34f, 25f).Fill(body).Ellipse(0f, 0f, 34f, 25f).Outline(edge, 3f);
        d.Circle(30f, -18f, 14f).Fill(body).Circle(30f, -18f, 14f).Outline(edge, 3f);
        d.Polygon(new Vector2(42f, -22f), new Vector2(56f, -17f), new Vector2(42f, -12f)).Fill(Color.FromHex("#F4C58A"));
        d.Circle(26f, -32f, 6f).Fill(Color.FromHex("#F29CA3"));
        d.Circle(34f, -21f, 2.5f).Fill(edge);
        d.BeginPath().MoveTo(-8f, -4f).QuadTo(-20f, -46f, 10f, -50f).QuadTo(8f, -20f, 8f, -4f).ClosePath().Fill(Color.White.WithAlpha(0.9f));
        d.BeginPath().MoveTo(-8f, -4f).QuadTo(-20f, -46f, 10f, -50f).QuadTo(8f, -20f, 8f, -4f).ClosePath().Outline(edge, 3f);
        d.Pop();
    }
}
