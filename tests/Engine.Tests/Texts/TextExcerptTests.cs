/*
 * Checks that TextExcerpt.Of turns file text into a short printable excerpt, with control and
 * other troublesome characters escaped and three dots added where it was cut.
 */
namespace Engine.Tests.Texts;

public class TextExcerptTests
{
    /// <summary>
    /// The limit counts escaped characters: in the last case the raw text has five, but the escape
    /// alone takes six, so it is dropped whole rather than split.
    /// </summary>
    [Theory]
    [InlineData("frame 30 jump", 40, "frame 30 jump")]
    [InlineData("Grüße, 東京", 40, "Grüße, 東京")]
    [InlineData("a\tb\r\nc\\d", 40, "a\\tb\\r\\nc\\\\d")]
    [InlineData("\u0000\u0001PNG\u001b[2J", 40, "\\u0000\\u0001PNG\\u001B[2J")]
    [InlineData("left\u202Eright", 40, "left\\u202Eright")]
    [InlineData("\uFFFD\u2028x", 40, "\\uFFFD\\u2028x")]
    [InlineData("abcdefghij", 4, "abcd...")]
    [InlineData("abcd", 4, "abcd")]
    [InlineData("ab\u0001cd", 6, "ab...")]
    public void FileTextIsShownEscapedAndCut(string text, int maxLength, string expected) =>
        Assert.Equal(expected, TextExcerpt.Of(text, maxLength));

    [Fact]
    public void AHugeBinaryLineGivesAShortPrintableExcerpt()
    {
        // The remainder runs from 0 to 63, so half of the characters are control characters.
        var binary = new string(Enumerable.Range(0, 100_000).Select(i => (char)(i % 64)).ToArray());
        var excerpt = TextExcerpt.Of(binary);
        Assert.True(excerpt.Length <= 40 + 3, excerpt);
        Assert.DoesNotContain(excerpt, char.IsControl);
        Assert.EndsWith("...", excerpt);
        // A lone half of a surrogate pair is what a broken \u escape decodes to.
        Assert.Equal("a\\uD800b", TextExcerpt.Of("a\uD800b"));
    }
}
