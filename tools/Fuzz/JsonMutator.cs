using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fuzz;

/// <summary>
/// Mutations that keep a JSON seed valid JSON, so that the reader's checks past the syntax are reached: a value
/// replaced by an edge value or by another part of the file, an entry repeated many times or dropped, a name
/// added, dropped or changed in case.
/// </summary>
internal static class JsonMutator
{
    private static readonly string[] EdgeValues =
    [
        "0", "-1", "1", "0.5", "-0.0", "2147483647", "-2147483648", "2147483648", "1e308", "-1e308", "4.9e-324", "19.999", "20", "20.001",
        "40.001", "0.049", "360.5", "\"\"", "\"x\"", "\"food\"", "\"door\"", "\"saw\"", "\"weight\"", "true", "false", "null", "[]", "{}",
        "[0]", "[0, 0]", "[0, 0, 0]", "[[0, 0], [1, 0], [0, 1]]", "[[0, 0], [0, 0], [0, 0]]", "{\"kind\": \"food\", \"at\": [0, 1]}",
    ];

    /// <summary>A mutated copy of <paramref name="seed"/>, or null when the seed is not JSON.</summary>
    public static byte[]? Make(Random random, byte[] seed, IReadOnlyList<string> dictionary)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(seed, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is null) return null;
        var count = 1 + random.Next(4);
        for (var i = 0; i < count; i++) Mutate(random, root, dictionary);
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = random.Next(2) == 0 }));
    }

    private static void Mutate(Random random, JsonNode root, IReadOnlyList<string> dictionary)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var node = nodes[random.Next(nodes.Count)];
        switch (random.Next(6))
        {
            case 0 when node.Parent is not null:
            case 1 when node.Parent is not null:
                Replace(node, random.Next(3) == 0 ? nodes[random.Next(nodes.Count)].DeepClone() : JsonNode.Parse(EdgeValues[random.Next(EdgeValues.Length)]));
                break;
            case 2 when node is JsonArray { Count: > 0 } array:
                {
                    // Many copies of one entry: far more pieces, strokes or points than a level holds.
                    var entry = array[random.Next(array.Count)];
                    var times = random.Next(2) == 0 ? random.Next(1, 10) : random.Next(150, 2500);
                    for (var i = 0; i < times; i++) array.Add(entry?.DeepClone());
                    break;
                }
            case 3 when node is JsonArray { Count: > 0 } array:
                array.RemoveAt(random.Next(array.Count));
                break;
            case 4 when node is JsonObject { Count: > 0 } obj:
                {
                    var name = obj.ElementAt(random.Next(obj.Count)).Key;
                    if (random.Next(2) == 0)
                    {
                        obj.Remove(name);
                    }
                    else
                    {
                        // The same name in another case: a different key to a strict reader, the same to a lenient one.
                        var value = obj[name]?.DeepClone();
                        obj.Remove(name);
                        var flipped = FlipCase(random, name);
                        if (!obj.ContainsKey(flipped)) obj[flipped] = value;
                    }
                    break;
                }
            case 5 when node is JsonObject obj:
                {
                    var name = dictionary[random.Next(dictionary.Count)].Trim('"', ' ', ',', ':');
                    if (!obj.ContainsKey(name)) obj[name] = JsonNode.Parse(EdgeValues[random.Next(EdgeValues.Length)]);
                    break;
                }
        }
    }

    private static void Collect(JsonNode? node, List<JsonNode> nodes)
    {
        if (node is null) return;
        nodes.Add(node);
        if (node is JsonObject obj) foreach (var (_, child) in obj) Collect(child, nodes);
        else if (node is JsonArray array) foreach (var child in array) Collect(child, nodes);
    }

    private static void Replace(JsonNode node, JsonNode? replacement)
    {
        switch (node.Parent)
        {
            case JsonObject parent:
                parent[node.GetPropertyName()] = replacement;
                break;
            case JsonArray parent:
                parent[node.GetElementIndex()] = replacement;
                break;
        }
    }

    private static string FlipCase(Random random, string name)
    {
        if (name.Length == 0) return name;
        var chars = name.ToCharArray();
        var i = random.Next(chars.Length);
        chars[i] = char.IsUpper(chars[i]) ? char.ToLowerInvariant(chars[i]) : char.ToUpperInvariant(chars[i]);
        return new string(chars);
    }
}
