namespace Engine.UI;

/// <summary>
/// A font-free estimate of a sans font's widths (narrow, average and wide letters), so that layout and
/// wrapping work headless and give the same answer on every machine.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var em = 0f;
        foreach (var c in text) em += Advance(c);
        return em * fontSize * (bold ? 1.06f : 1f);
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize, bool bold) => fontSize * LineHeightFactor;

    private static float Advance(char c) => c switch
    {
        ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
        'f' or 't' or 'r' or '(' or ')' or '-' => 0.38f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        >= 'A' and <= 'Z' => 0.66f,
        >= '0' and <= '9' => 0.56f,
        _ => 0.54f,
    };
}
