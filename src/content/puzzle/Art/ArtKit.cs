using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>Small helpers that turn a drawing routine into a sprite, shared by every art file.</summary>
public static class ArtKit
{
    /// <summary>A sprite of a drawing <paramref name="width"/> x <paramref name="height"/> units (100 to a world unit), pivot in the middle unless given.</summary>
    public static Sprite Make(string name, float width, float height, Action<VectorDrawing> draw, Vector2? pivot = null)
    {
        var drawing = new VectorDrawing(name, width, height);
        draw(drawing);
        return new Sprite(name, drawing, 100f, pivot);
    }

    /// <summary>A filled, shaded and outlined circle: the basic cartoon blob.</summary>
    public static VectorDrawing Blob(this VectorDrawing d, float x, float y, float r, Color fill, float outline = 5f) =>
        d.Circle(x, y, r).Fill(fill).Highlight(Palette.Shine).InnerShadow(Palette.Shade).Circle(x, y, r).Outline(Palette.Ink, outline);

    /// <summary>A filled, shaded and outlined ellipse.</summary>
    public static VectorDrawing Oval(this VectorDrawing d, float x, float y, float rx, float ry, Color fill, float outline = 5f) =>
        d.Ellipse(x, y, rx, ry).Fill(fill).Highlight(Palette.Shine).InnerShadow(Palette.Shade).Ellipse(x, y, rx, ry).Outline(Palette.Ink, outline);

    /// <summary>A filled, shaded and outlined rounded box.</summary>
    public static VectorDrawing Box(this VectorDrawing d, float x, float y, float w, float h, float corner, Color fill, float outline = 5f) =>
        d.RoundedRect(x, y, w, h, corner).Fill(fill).Highlight(Palette.Shine).InnerShadow(Palette.Shade).RoundedRect(x, y, w, h, corner).Outline(Palette.Ink, outline);

    /// <summary>A closed polygon, filled, shaded and outlined.</summary>
    public static VectorDrawing Shape(this VectorDrawing d, Color fill, float outline, params Vector2[] points) =>
        d.Polygon(points).Fill(fill).Highlight(Palette.Shine).Polygon(points).Outline(Palette.Ink, outline);

    /// <summary>A cartoon eye: white, outlined, with a pupil looking by (dx, dy) and a glint.</summary>
    public static VectorDrawing Eye(this VectorDrawing d, float x, float y, float r, float dx = 0f, float dy = 0f) =>
        d.Circle(x, y, r).Fill(Color.White).Circle(x, y, r).Outline(Palette.Ink, 4f)
            .Circle(x + dx, y + dy, r * 0.5f).Fill(Palette.Ink)
            .Circle(x + dx - r * 0.18f, y + dy - r * 0.2f, r * 0.16f).Fill(Color.White);

    /// <summary>A colour a little darker, for trims and shadows of a tone.</summary>
    public static Color Darker(this Color c, float amount = 0.25f) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    /// <summary>A colour a little lighter, towards white.</summary>
    public static Color Lighter(this Color c, float amount = 0.3f) => Color.Lerp(c, Color.White, amount);
}
