namespace Engine.UI;

/// <summary>Measures text for layout and wrapping; the desktop sets one backed by its real font (see <see cref="CanvasSystem.TextMeasurer"/>).</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of one line of text at a font size (canvas units in, canvas units out).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next line's top at a font size.</summary>
    float LineHeight(float fontSize, bool bold);
}
