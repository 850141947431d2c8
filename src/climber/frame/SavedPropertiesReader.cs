using System.Text.Json;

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
            foreach (var entry in root.EnumerateObject())
            {
                if (Is(entry, nameof(SavedProperties.musicVolume))) record.musicVolume = Volume(entry);
                else if (Is(entry, nameof(SavedProperties.fxVolume))) record.fxVolume = Volume(entry);
                else if (Is(entry, nameof(SavedProperties.highScore))) record.highScore = Score(entry);
                else unknownKeys.Add(entry.Name);
            }
            return record;
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static bool Is(JsonProperty entry, string key) => string.Equals(entry.Name, key, StringComparison.OrdinalIgnoreCase);

    private static float Volume(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var value)) return value;
        throw new FormatException($"\"{entry.Name}\" is {Describe(entry.Value)}, not a number");
    }

    private static int Score(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value)) return value;
        throw new FormatException($"\"{entry.Name}\" is {Describe(entry.Value)}, not a whole number");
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
