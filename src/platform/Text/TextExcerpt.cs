using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// A short, printable excerpt of text that came from a file, for one-line messages: control, formatting and
/// undecodable characters are written as escapes, and a long text is cut.
/// </summary>
public static class TextExcerpt
{
    /// <summary>
    /// The excerpt of <paramref name="text"/>, escaped: at most <paramref name="maxLength"/> characters long (escapes
    /// counted as written), followed by "..." when cut.
    /// </summary>
    public static string Of(string text, int maxLength = 40)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxLength, 1);
        var builder = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        foreach (var c in text)
        {
            var before = builder.Length;
            Append(builder, c);
            if (builder.Length > maxLength)
            {
                builder.Length = before;
                builder.Append("...");
                break;
            }
        }
        return builder.ToString();
    }

    private static void Append(StringBuilder builder, char c)
    {
        switch (c)
        {
            case '\n': builder.Append("\\n"); return;
            case '\r': builder.Append("\\r"); return;
            case '\t': builder.Append("\\t"); return;
            case '\\': builder.Append("\\\\"); return;
        }
        // A replacement character is what undecodable bytes became; bidirectional marks and other
        // format characters would reorder or hide the rest of the line.
        var category = char.GetUnicodeCategory(c);
        if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            || c == '\uFFFD')
        {
            builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            return;
        }
        builder.Append(c);
    }
}
