using Engine;

namespace Desktop;

/// <summary>Simple flat shapes for the demo scenes, drawn once in code.</summary>
internal static class DemoArt
{
    /// <summary>A rounded box with an outline and a soft highlight, one world unit per 100 drawing units.</summary>
    public static Sprite Box(string name, float width, float height, Color fill)
    {
        var w = width * 100f;
        var h = height * 100f;
        var corner = MathF.Min(w, h) * 0.18f;
        var drawing = new VectorDrawing(name, w + 8f, h + 8f)
            .RoundedRect(4f, 4f, w, h, corner).Fill(fill).Highlight(Color.White.WithAlpha(0.35f))
            .RoundedRect(4f, 4f, w, h, corner).Outline(new Color(0.12f, 0.1f, 0.16f), 4f);
        return new Sprite(name, drawing);
    }

    /// <summary>A disc with an outline.</summary>
    public static Sprite Ball(string name, float radius, Color fill)
    {
        var r = radius * 100f;
        var drawing = new VectorDrawing(name, 2f * r + 8f, 2f * r + 8f)
            .Circle(r + 4f, r + 4f, r).Fill(fill).Highlight(Color.White.WithAlpha(0.4f))
            .Circle(r + 4f, r + 4f, r).Outline(new Color(0.12f, 0.1f, 0.16f), 4f);
        return new Sprite(name, drawing);
    }
}
