using Engine.UI;

namespace Desktop;

/// <summary>Measures interface text with the fonts the canvas renderer draws with, so wrapping matches what shows.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly CanvasFont regular;
    private readonly CanvasFont bold;

    /// <summary>A measurer over the renderer's two faces.</summary>
    public RaylibTextMeasurer(CanvasFont regular, CanvasFont bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool isBold) => (isBold ? bold : regular).Measure(text, fontSize);

    /// <inheritdoc />
    public float LineHeight(float fontSize, bool isBold) => fontSize * EstimatedTextMeasurer.LineHeightFactor;
}
