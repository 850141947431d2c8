namespace Engine.UI;

/// <summary>
/// The lines of a text broken to fit a width (at spaces, or inside a word longer than the width) and placed
/// by an alignment. Rebuilt only when its inputs change, so drawing it every frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    // Sized for the usual single line when the text is made, so that a label first drawn in play (a popup's) allocates nothing.
    private readonly List<TextLine> lines = new(1);
    private string? value;
    private float fontSize;
    private float width;
    private float height;
    private float lineSpacing;
    private bool bold;
    private bool wrap;
    private TextAnchor alignment;
    private ITextMeasurer? measurer;
    private float lastX = float.NaN;
    private float lastY = float.NaN;

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Distance between line tops.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float ContentWidth { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float ContentHeight => lines.Count * LineHeight;

    /// <summary>Lays out again if anything changed since the last call; <paramref name="rect"/> is in the element's own units.</summary>
    public void Update(string text, UIRect rect, float size, bool isBold, bool wrapLines, float spacing, TextAnchor align, ITextMeasurer textMeasurer)
    {
        if (ReferenceEquals(text, value) || text == value)
        {
            if (size == fontSize && rect.Width == width && rect.Height == height && isBold == bold && wrapLines == wrap &&
                spacing == lineSpacing && align == alignment && ReferenceEquals(textMeasurer, measurer))
            {
                Place(rect);
                return;
            }
        }
        value = text;
        fontSize = size;
        width = rect.Width;
        height = rect.Height;
        bold = isBold;
        wrap = wrapLines;
        lineSpacing = spacing;
        alignment = align;
        measurer = textMeasurer;
        Break();
        Place(rect);
    }

    private void Break()
    {
        lines.Clear();
        LineHeight = measurer!.LineHeight(fontSize, bold) * lineSpacing;
        ContentWidth = 0f;
        var text = value!.AsSpan();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text[start..].IndexOf('\n');
            var paragraph = end < 0 ? text[start..] : text.Slice(start, end);
            if (paragraph.Length > 0 && paragraph[^1] == '\r') paragraph = paragraph[..^1];
            BreakParagraph(paragraph);
            if (end < 0) break;
            start += end + 1;
        }
        lastX = float.NaN;
    }

    private void BreakParagraph(ReadOnlySpan<char> paragraph)
    {
        if (!wrap || width <= 0f || Measure(paragraph) <= width)
        {
            AddLine(paragraph);
            return;
        }
        while (paragraph.Length > 0)
        {
            var fit = FitCount(paragraph);
            AddLine(paragraph[..fit].TrimEnd(' '));
            paragraph = paragraph[fit..].TrimStart(' ');
        }
    }

    // How many leading characters go on this line: up to the last space that fits, else as many letters as fit (at least one).
    private int FitCount(ReadOnlySpan<char> text)
    {
        if (Measure(text) <= width) return text.Length;
        var lastBreak = -1;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] == ' ' && Measure(text[..i]) <= width) lastBreak = i;
            if (Measure(text[..i]) > width)
            {
                if (lastBreak > 0) return lastBreak;
                return Math.Max(1, i - 1);
            }
        }
        return text.Length;
    }

    private float Measure(ReadOnlySpan<char> text) => measurer!.MeasureWidth(text, fontSize, bold);

    private void AddLine(ReadOnlySpan<char> text)
    {
        var w = Measure(text);
        ContentWidth = MathF.Max(ContentWidth, w);
        // Lines are slices of the value; one that is all of it (the usual single-line label) shares its string.
        var line = text.Length == value!.Length ? value : text.ToString();
        lines.Add(new TextLine(line, 0f, 0f, w));
    }

    private void Place(UIRect rect)
    {
        if (rect.X == lastX && rect.Y == lastY) return;
        lastX = rect.X;
        lastY = rect.Y;
        var top = rect.Y + rect.Height - (rect.Height - ContentHeight) * alignment.FromTop();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = rect.X + (rect.Width - line.Width) * alignment.Horizontal();
            lines[i] = line with { X = x, Top = top - i * LineHeight };
        }
    }
}
