using System.Numerics;
using Engine;
using Engine.Drawing;

namespace ClimberContent;

/// <summary>The vector pictures of the dressed screens: panels, banners, badges, buttons, icons and the title's chicken.</summary>
public static class ScreenArt
{
    private const float Line = 9f;

    /// <summary>A paper panel with rounded corners, soft inner shading and a thick outline, on a soft shadow.</summary>
    public static Sprite Panel(string name, float width, float height) => Make(name, width, height, d =>
        d.RoundedRect(14f, 12f, width - 28f, height - 30f, 72f).DropShadow(ScreenColors.Shadow, 0f, 12f, 14f).Fill(ScreenColors.Paper).InnerShadow(ScreenColors.Shade)
            .RoundedRect(14f, 12f, width - 28f, height - 30f, 72f).Outline(ScreenColors.Ink, Line + 1f));

    /// <summary>A ribbon-like pill for a popup's title.</summary>
    public static Sprite Banner(string name, float width, float height) => Make(name, width, height, d =>
        Face(d, 10f, 10f, width - 20f, height - 20f, (height - 20f) / 2f, ScreenColors.Corn, 14f));

    /// <summary>A flat pill that holds a readout over the play area.</summary>
    public static Sprite Badge(string name, float width, float height) => Make(name, width, height, d =>
        d.RoundedRect(8f, 8f, width - 16f, height - 16f, (height - 16f) / 2f).Fill(ScreenColors.Paper.WithAlpha(0.92f)).InnerShadow(ScreenColors.Shade)
            .RoundedRect(8f, 8f, width - 16f, height - 16f, (height - 16f) / 2f).Outline(ScreenColors.Ink, Line)
            // A small mountain flag at the left: the distance climbed.
            .Polygon(new Vector2(height * 0.28f, height * 0.72f), new Vector2(height * 0.55f, height * 0.30f), new Vector2(height * 0.82f, height * 0.72f))
            .Fill(ScreenColors.Sky).Outline(ScreenColors.Ink, 6f)
            .BeginPath().MoveTo(height * 0.55f, height * 0.30f).LineTo(height * 0.55f, height * 0.14f).Stroke(ScreenColors.Ink, 6f)
            .Polygon(new Vector2(height * 0.55f, height * 0.14f), new Vector2(height * 0.74f, height * 0.19f), new Vector2(height * 0.55f, height * 0.25f))
            .Fill(ScreenColors.Comb).Outline(ScreenColors.Ink, 4f));

    /// <summary>A wide button of a colour with a lip below, and an optional icon on its left.</summary>
    public static Sprite WideButton(string name, float width, float height, Color color, Action<VectorDrawing, float, float, float>? icon = null) =>
        Make(name, width, height, d =>
        {
            Button(d, width, height, color);
            // The icon sits on the face, centred at a third of the face's height from its left end.
            var face = FaceHeight(height);
            icon?.Invoke(d, 12f + face * 0.55f, 8f + face / 2f, face * 0.5f);
        });

    /// <summary>A round button of a colour with a lip below and an icon drawn in its middle.</summary>
    public static Sprite RoundButton(string name, float size, Color color, Action<VectorDrawing, float, float, float> icon) =>
        Make(name, size, size + Lip, d =>
        {
            Button(d, size, size + Lip, color);
            var face = FaceHeight(size + Lip);
            icon(d, size / 2f, 8f + face / 2f, face * 0.62f);
        });

    /// <summary>The height of the lip under every button, in drawing units.</summary>
    public const float Lip = 16f;

    /// <summary>Two bars: pause.</summary>
    public static void PauseIcon(VectorDrawing d, float cx, float cy, float size)
    {
        var w = size * 0.22f;
        var h = size * 0.78f;
        d.RoundedRect(cx - size * 0.3f, cy - h / 2f, w, h, w / 2f).Fill(ScreenColors.Ink)
            .RoundedRect(cx + size * 0.3f - w, cy - h / 2f, w, h, w / 2f).Fill(ScreenColors.Ink);
    }

    /// <summary>A triangle pointing right: play.</summary>
    public static void PlayIcon(VectorDrawing d, float cx, float cy, float size) =>
        d.Polygon(new Vector2(cx - size * 0.3f, cy - size * 0.4f), new Vector2(cx + size * 0.42f, cy), new Vector2(cx - size * 0.3f, cy + size * 0.4f))
            .Fill(Color.White).Outline(ScreenColors.Ink, 7f);

    /// <summary>A circling arrow: start again.</summary>
    public static void RestartIcon(VectorDrawing d, float cx, float cy, float size)
    {
        var r = size * 0.36f;
        d.BeginPath().Arc(cx, cy, r, -60f, 290f).Stroke(ScreenColors.Ink, size * 0.14f, LineCap.Round);
        // The arrow head at the arc's start, pointing along the turn.
        var a = -60f * MathF.PI / 180f;
        var tip = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        d.Polygon(tip + new Vector2(-size * 0.26f, -size * 0.06f), tip + new Vector2(size * 0.1f, -size * 0.22f), tip + new Vector2(size * 0.06f, size * 0.16f))
            .Fill(ScreenColors.Ink);
    }

    /// <summary>A loudspeaker with sound waves (on) or with a red cross (off).</summary>
    public static void SpeakerIcon(VectorDrawing d, float cx, float cy, float size, bool on)
    {
        var s = size;
        var left = cx - s * 0.42f;
        d.Polygon(
                new Vector2(left, cy - s * 0.14f), new Vector2(left + s * 0.18f, cy - s * 0.14f), new Vector2(left + s * 0.42f, cy - s * 0.36f),
                new Vector2(left + s * 0.42f, cy + s * 0.36f), new Vector2(left + s * 0.18f, cy + s * 0.14f), new Vector2(left, cy + s * 0.14f))
            .Fill(Color.White).Outline(ScreenColors.Ink, 7f);
        var x = left + s * 0.56f;
        if (on)
        {
            d.BeginPath().Arc(x, cy, s * 0.14f, -50f, 100f).Stroke(ScreenColors.Ink, 8f)
                .BeginPath().Arc(x, cy, s * 0.3f, -50f, 100f).Stroke(ScreenColors.Ink, 8f);
            return;
        }
        var c = new Vector2(x + s * 0.16f, cy);
        var k = s * 0.15f;
        d.BeginPath().MoveTo(c.X - k, c.Y - k).LineTo(c.X + k, c.Y + k).MoveTo(c.X + k, c.Y - k).LineTo(c.X - k, c.Y + k)
            .Stroke(ScreenColors.Ink, 16f).Stroke(ScreenColors.Comb, 8f);
    }

    /// <summary>Three steps of a podium: the leaderboards.</summary>
    public static void PodiumIcon(VectorDrawing d, float cx, float cy, float size)
    {
        var w = size * 0.28f;
        var baseY = cy + size * 0.38f;
        Step(d, cx - w * 1.5f, baseY, w, size * 0.42f, ScreenColors.Lighter(ScreenColors.Again, 0.2f));
        Step(d, cx + w * 0.5f, baseY, w, size * 0.30f, ScreenColors.Lighter(ScreenColors.Comb, 0.3f));
        Step(d, cx - w * 0.5f, baseY, w, size * 0.66f, ScreenColors.Corn);
    }

    /// <summary>A five-pointed star: the achievements.</summary>
    public static void StarIcon(VectorDrawing d, float cx, float cy, float size)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? size * 0.46f : size * 0.2f;
            var a = (-90f + i * 36f) * MathF.PI / 180f;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy + size * 0.04f + r * MathF.Sin(a));
        }
        d.Polygon(points).Fill(ScreenColors.Corn).Highlight(ScreenColors.Shine).Polygon(points).Outline(ScreenColors.Ink, 7f);
    }

    /// <summary>The title's round chicken, looking up the shaft, with its comb, beak, wing and feet.</summary>
    public static Sprite Chicken(string name, float size) => Make(name, size, size, d =>
    {
        var s = size / 100f;
        var ink = ScreenColors.Ink;
        // Feet first, so the body covers their tops.
        d.BeginPath().MoveTo(40f * s, 80f * s).LineTo(38f * s, 92f * s).MoveTo(58f * s, 80f * s).LineTo(60f * s, 92f * s).Stroke(ink, 9f * s)
            .BeginPath().MoveTo(40f * s, 80f * s).LineTo(38f * s, 92f * s).MoveTo(58f * s, 80f * s).LineTo(60f * s, 92f * s).Stroke(ScreenColors.Beak, 4.5f * s);
        // The comb: three bumps behind the head.
        Blob(d, 42f * s, 17f * s, 7f * s, ScreenColors.Comb, 3.5f * s);
        Blob(d, 51f * s, 13f * s, 8f * s, ScreenColors.Comb, 3.5f * s);
        Blob(d, 60f * s, 17f * s, 7f * s, ScreenColors.Comb, 3.5f * s);
        // Body.
        d.Ellipse(50f * s, 55f * s, 31f * s, 33f * s).DropShadow(ScreenColors.Shadow, 0f, 3f * s, 4f * s).Fill(ScreenColors.Feather)
            .Highlight(ScreenColors.Shine).InnerShadow(ScreenColors.Shade.WithAlpha(0.22f))
            .Ellipse(50f * s, 55f * s, 31f * s, 33f * s).Outline(ink, 4f * s);
        // Wing.
        d.Ellipse(27f * s, 60f * s, 10f * s, 14f * s).Fill(ScreenColors.Lighter(ScreenColors.Corn, 0.55f)).InnerShadow(ScreenColors.Shade)
            .Ellipse(27f * s, 60f * s, 10f * s, 14f * s).Outline(ink, 3.5f * s);
        // Eyes and cheeks.
        Eye(d, 42f * s, 42f * s, 6.5f * s);
        Eye(d, 60f * s, 42f * s, 6.5f * s);
        d.Ellipse(36f * s, 54f * s, 5f * s, 3f * s).Fill(ScreenColors.Comb.WithAlpha(0.35f))
            .Ellipse(67f * s, 54f * s, 5f * s, 3f * s).Fill(ScreenColors.Comb.WithAlpha(0.35f));
        // Beak.
        var beak = new[] { new Vector2(44f * s, 51f * s), new Vector2(58f * s, 51f * s), new Vector2(51f * s, 61f * s) };
        d.Polygon(beak).Fill(ScreenColors.Beak).Highlight(ScreenColors.Shine).Polygon(beak).Outline(ink, 3.5f * s);
    });

    private static float FaceHeight(float height) => height - 16f - Lip;

    private static void Button(VectorDrawing d, float width, float height, Color color)
    {
        var face = FaceHeight(height);
        var radius = MathF.Min(face / 2f, 64f);
        // The lip: the same shape in a darker tone, lower by the lip's height.
        d.RoundedRect(8f, 8f + Lip, width - 16f, face, radius).DropShadow(ScreenColors.Shadow, 0f, 6f, 6f).Fill(ScreenColors.Darker(color))
            .RoundedRect(8f, 8f + Lip, width - 16f, face, radius).Outline(ScreenColors.Ink, Line);
        Face(d, 8f, 8f, width - 16f, face, radius, color, 0f);
    }

    private static void Face(VectorDrawing d, float x, float y, float w, float h, float radius, Color color, float shadow)
    {
        if (shadow > 0f) d.RoundedRect(x, y, w, h, radius).DropShadow(ScreenColors.Shadow, 0f, shadow * 0.5f, shadow).Fill(color);
        d.RoundedRect(x, y, w, h, radius).FillLinear(0f, y, 0f, y + h, ScreenColors.Lighter(color, 0.35f), color)
            .Highlight(ScreenColors.Shine).InnerShadow(ScreenColors.Shade)
            .RoundedRect(x, y, w, h, radius).Outline(ScreenColors.Ink, Line);
    }

    private static void Step(VectorDrawing d, float x, float baseY, float w, float h, Color color) =>
        d.RoundedRect(x, baseY - h, w, h, 5f).Fill(color).Highlight(ScreenColors.Shine)
            .RoundedRect(x, baseY - h, w, h, 5f).Outline(ScreenColors.Ink, 6f);

    private static void Blob(VectorDrawing d, float x, float y, float r, Color fill, float outline) =>
        d.Circle(x, y, r).Fill(fill).Highlight(ScreenColors.Shine).Circle(x, y, r).Outline(ScreenColors.Ink, outline);

    private static void Eye(VectorDrawing d, float x, float y, float r) =>
        d.Circle(x, y, r).Fill(ScreenColors.Ink)
            .Circle(x - r * 0.3f, y - r * 0.35f, r * 0.32f).Fill(Color.White);

    private static Sprite Make(string name, float width, float height, Action<VectorDrawing> draw)
    {
        var drawing = new VectorDrawing(name, width, height);
        draw(drawing);
        return new Sprite(name, drawing);
    }
}
