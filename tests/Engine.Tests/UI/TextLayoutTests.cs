/*
 * Checks how a Text component splits its value into lines and places them in its rectangle. Label
 * builds a canvas with one centred text box, and the tests read the result of GetLayout. Two tests
 * pass FixedMeasurer so that the widths can be worked out by hand; the last uses the measurer
 * built into the engine and checks only properties that don't depend on exact widths.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextLayoutTests
{
    // A measurer where every character is half the font size wide, so widths are easy to reason about.
    private sealed class FixedMeasurer : ITextMeasurer
    {
        /// <summary>
        /// At the font size of 20 set by Label, each character is 10 wide, spaces included.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;
        public float LineHeight(float fontSize, bool bold) => fontSize;
    }

    private static Text Label(HeadlessGame game, string value, Vector2 size, TextAnchor alignment, bool wrap = true)
    {
        var canvas = game.Runtime.CreateCanvas("Canvas");
        var rect = UiBuild.Box(canvas.GameObject, "Label", Vector2.Zero, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20f;
        text.Alignment = alignment;
        text.Wrap = wrap;
        return text;
    }

    /// <summary>
    /// The third case shows that a newline forces a break while a double space inside a line is
    /// kept; the last, that empty text still gives one line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100f, new[] { "one two", "three" })]       // 10 px a letter: "one two" is 70, "one two three" 130
    [InlineData("alphabetagamma", 60f, new[] { "alphab", "etagam", "ma" })]  // a word wider than the line breaks inside
    [InlineData("a\nb  c", 200f, new[] { "a", "b  c" })]
    [InlineData("", 200f, new[] { "" })]
    public void Lines_break_at_spaces_to_fit_the_width(string value, float width, string[] expected)
    {
        using var game = new HeadlessGame();
        var text = Label(game, value, new Vector2(width, 300f), TextAnchor.UpperLeft);
        var lines = text.GetLayout(new FixedMeasurer()).Lines.Select(l => l.Value).ToArray();
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void Alignment_places_each_line_and_the_block()
    {
        using var game = new HeadlessGame();
        var text = Label(game, "ab cdef", new Vector2(60f, 100f), TextAnchor.MiddleCenter);
        var layout = text.GetLayout(new FixedMeasurer());

        // rect from (-30, -50) to (30, 50); two lines of 20 make a block of 40 centred vertically
        Assert.Equal(new TextLine("ab", -10f, 20f, 20f), layout.Lines[0]);
        // Each line is centred by its own width, so 40 wide starts at -20. The y value is the
        // line's top: the block runs from 20 to -20, and the second line starts one line height
        // lower, at 0.
        Assert.Equal(new TextLine("cdef", -20f, 0f, 40f), layout.Lines[1]);
    }

    [Fact]
    public void The_built_in_estimate_wraps_headless_without_a_font()
    {
        using var game = new HeadlessGame();
        var text = Label(game, "Tap to start the climb", new Vector2(200f, 300f), TextAnchor.UpperLeft);
        var layout = text.GetLayout();

        Assert.True(layout.Lines.Count >= 2);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 200f));
        // Joining with single spaces restores the text only if each break fell at a space and
        // dropped just that space.
        Assert.Equal("Tap to start the climb", string.Join(" ", layout.Lines.Select(l => l.Value)));
    }
}
