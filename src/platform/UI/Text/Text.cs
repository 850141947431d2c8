namespace Engine.UI;

/// <summary>A label drawn in its rectangle: wrapped at the rectangle's width unless told not to, placed by its alignment.</summary>
/// <remarks>Lines that do not fit the rectangle's height still draw, past its edge.</remarks>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();

    /// <summary>The characters shown; '\n' starts a new line.</summary>
    public string Value = "";

    /// <summary>The height of the letters' em box, in canvas units.</summary>
    public float FontSize = 48f;

    /// <summary>Where the block of lines sits in the rectangle, and how each line is aligned.</summary>
    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap = true;

    /// <summary>Draws with the bold face.</summary>
    public bool Bold;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing = 1f;

    /// <summary>Creates a text, dark grey by default.</summary>
    public Text() => Color = new Color(0.2f, 0.2f, 0.2f);

    /// <summary>The lines as the canvas's text measurer breaks them now; cached until something changes.</summary>
    public TextLayout GetLayout() => GetLayout(CanvasSystem.Of(Runtime).TextMeasurer);

    /// <summary>The lines as a given measurer breaks them.</summary>
    public TextLayout GetLayout(ITextMeasurer measurer)
    {
        layout.Update(Value ?? "", RectTransform.Rect, FontSize, Bold, Wrap, LineSpacing, Alignment, measurer);
        return layout;
    }
}
