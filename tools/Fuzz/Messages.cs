using System.Globalization;

namespace Fuzz;

/// <summary>Whether a message is fit for one line of a terminal or a log.</summary>
internal static class Messages
{
    /// <summary>The longest message counted as one readable line.</summary>
    public const int MaxLength = 600;

    /// <summary>The first of <paramref name="lines"/> that holds raw control or formatting characters or is longer than a line should be; null when all are fine.</summary>
    public static string? FirstUnclear(IEnumerable<string> lines) => lines.FirstOrDefault(IsUnclear);

    private static bool IsUnclear(string line) =>
        line.Length > MaxLength || line.Any(c => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
