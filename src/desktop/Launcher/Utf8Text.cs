using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>A fixed text encoded once for raylib, so drawing it each frame allocates nothing.</summary>
internal sealed class Utf8Text
{
    private readonly byte[] bytes;

    /// <summary>Encodes the text (with raylib's closing zero).</summary>
    public Utf8Text(string text)
    {
        Text = text;
        bytes = Encoding.UTF8.GetBytes(text + "\0");
    }

    /// <summary>The text as given.</summary>
    public string Text { get; }

    /// <summary>The size of the text drawn with a font at a height in pixels.</summary>
    public unsafe Vector2 Measure(Font font, float size, float spacing)
    {
        fixed (byte* p = bytes) return MeasureTextEx(font, (sbyte*)p, size, spacing);
    }

    /// <summary>Draws the text with its top-left corner at a position.</summary>
    public unsafe void Draw(Font font, Vector2 position, float size, float spacing, Color colour)
    {
        fixed (byte* p = bytes) DrawTextEx(font, (sbyte*)p, position, size, spacing, colour);
    }

    /// <summary>Draws the text centred on a point.</summary>
    public void DrawCentred(Font font, Vector2 centre, float size, float spacing, Color colour)
    {
        var extent = Measure(font, size, spacing);
        Draw(font, new Vector2(MathF.Round(centre.X - extent.X / 2f), MathF.Round(centre.Y - extent.Y / 2f)), size, spacing, colour);
    }
}
