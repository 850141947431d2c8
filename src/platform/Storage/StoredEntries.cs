using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The entries of a key-value store's file, read as a whole: either every entry is valid and they all come
/// back, or the file is refused with the reason and nothing of it is used.
/// </summary>
internal sealed class StoredEntries
{
    // A repeated key would make one of its values win silently, so such a file is refused like any other damage.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The integers read, by key.</summary>
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    /// <summary>The strings read, by key.</summary>
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads <c>{"ints":{...},"strings":{...}}</c> in UTF-8 (either section may be missing); false with a reason
    /// for a file that is not exactly that.
    /// </summary>
    public bool TryParse(byte[] content, out string reason)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(content);
        }
        catch (DecoderFallbackException)
        {
            reason = "not UTF-8 text";
            return false;
        }
        // A byte-order mark is how some editors save UTF-8; it carries nothing.
        if (text.StartsWith('\uFEFF')) text = text[1..];
        try
        {
            using var document = JsonDocument.Parse(text, Strict);
            return TryRead(document.RootElement, out reason);
        }
        catch (JsonException e)
        {
            reason = "not valid JSON: " + e.Message;
            return false;
        }
        catch (ArgumentException e)
        {
            // Not expected from the parser, but a file on disk must never throw out of the store.
            reason = "not valid JSON: " + e.Message;
            return false;
        }
    }

    private bool TryRead(JsonElement root, out string reason)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            reason = "not a JSON object";
            return false;
        }
        if (root.TryGetProperty("ints", out var intSection))
        {
            if (intSection.ValueKind != JsonValueKind.Object)
            {
                reason = "\"ints\" is not an object";
                return false;
            }
            foreach (var entry in intSection.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
                {
                    reason = $"\"{entry.Name}\" under \"ints\" is not a 32-bit integer";
                    return false;
                }
                Ints[entry.Name] = value;
            }
        }
        if (root.TryGetProperty("strings", out var stringSection))
        {
            if (stringSection.ValueKind != JsonValueKind.Object)
            {
                reason = "\"strings\" is not an object";
                return false;
            }
            foreach (var entry in stringSection.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    reason = $"\"{entry.Name}\" under \"strings\" is not a string";
                    return false;
                }
                Strings[entry.Name] = entry.Value.GetString()!;
            }
        }
        reason = "";
        return true;
    }
}
