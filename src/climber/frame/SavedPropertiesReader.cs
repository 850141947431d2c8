using System.Text.Json;
using Engine;

namespace Hopvale;

/// <summary>
/// Turns the bytes of the saved record's file into a <see cref="SavedProperties"/>: a JSON object whose keys
/// "musicVolume", "fxVolume" and "highScore" are matched without regard to case, after an optional UTF-8
/// byte-order mark. A key it does not know is listed, not dropped silently, so the caller can keep the file.
/// </summary>
internal static class SavedPropertiesReader
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads a record; missing keys keep their defaults. Throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static SavedProperties Read(byte[] bytes, List<string> unknownKeys)
    {
        // Editors on some systems start a UTF-8 text with the mark; the record is the same.
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        try
        {
            using var document = JsonDocument.Parse(bytes.AsMemory(start));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"it holds {Describe(root)}, not an object");
            var record = new SavedProperties();
            var known = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var entry in root.EnumerateObject())
            {
                // Two values for one key, one of them unseen: the file is kept rather than one value dropped.
                if (IsKnown(entry) && !known.Add(entry.Name)) throw new FormatException($"\"{TextExcerpt.Of(entry.Name)}\" is given twice");
                if (Is(entry, nameof(SavedProperties.musicVolume))) record.musicVolume = Volume(entry);
                else if (Is(entry, nameof(SavedProperties.fxVolume))) record.fxVolume = Volume(entry);
                else if (Is(entry, nameof(SavedProperties.highScore))) record.highScore = Score(entry);
                else unknownKeys.Add(entry.Name);
            }
            return record;
        }
        catch (JsonException e)
        {
            // The parser's message quotes the file: short and escaped, so a binary file cannot garble the log.
            throw new FormatException(TextExcerpt.Of(e.Message, 160), e);
        }
        catch (InvalidOperationException e)
        {
            // A name or text that is not UTF-8, or half of a \u surrogate pair, throws only once it is decoded.
            throw new FormatException("it holds a name or text that is not valid UTF-8", e);
        }
    }

    private static bool IsKnown(JsonProperty entry) =>
        Is(entry, nameof(SavedProperties.musicVolume)) || Is(entry, nameof(SavedProperties.fxVolume)) || Is(entry, nameof(SavedProperties.highScore));

    private static bool Is(JsonProperty entry, string key) => string.Equals(entry.Name, key, StringComparison.OrdinalIgnoreCase);

    private static float Volume(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var value)) return value;
        throw new FormatException($"\"{TextExcerpt.Of(entry.Name)}\" is {Describe(entry.Value)}, not a number");
    }

    private static int Score(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value)) return value;
        throw new FormatException($"\"{TextExcerpt.Of(entry.Name)}\" is {Describe(entry.Value)}, not a whole number");
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => Excerpt(value.GetRawText()),
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    // A number is quoted as written, cut short when a damaged file made it very long.
    private static string Excerpt(string text) => text.Length <= 24 ? text : text[..24] + "...";
}
