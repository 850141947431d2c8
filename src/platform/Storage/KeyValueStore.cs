using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The persistent key-value store: 32-bit integers and strings by case-sensitive key, read with a default.
/// Kept as one JSON file, <c>{"ints":{"LevelNo":2},"strings":{"NowToiletName":"skin 1"}}</c>.
/// </summary>
/// <remarks>
/// Writes go to memory at once; <see cref="Flush"/> makes them durable, and the runtime flushes by itself
/// at every scene load, loss of focus and quit. A file that cannot be read is renamed aside with a
/// ".corrupt" suffix, one warning names it, and the store starts from defaults.
/// </remarks>
public sealed class KeyValueStore
{
    private readonly string path;
    private readonly Log log;
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool loaded;
    private bool dirty;

    /// <summary>A store kept in the file at <paramref name="path"/>; the file is read on first use.</summary>
    public KeyValueStore(string path, Log log)
    {
        this.path = path;
        this.log = log;
    }

    /// <summary>The file the store lives in.</summary>
    public string FilePath => path;

    /// <summary>True when writes are waiting for the next flush.</summary>
    public bool HasUnsavedChanges => dirty;

    /// <summary>The integer stored under a key, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>The string stored under a key, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>True when a value of either kind is stored under the key.</summary>
    public bool HasKey(string key)
    {
        EnsureLoaded();
        return ints.ContainsKey(key) || strings.ContainsKey(key);
    }

    /// <summary>Stores an integer under a key (a string under the same key is replaced).</summary>
    public void SetInt(string key, int value)
    {
        EnsureLoaded();
        strings.Remove(key);
        ints[key] = value;
        dirty = true;
    }

    /// <summary>Stores a string under a key (an integer under the same key is replaced).</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        EnsureLoaded();
        ints.Remove(key);
        strings[key] = value;
        dirty = true;
    }

    /// <summary>Writes every change to disk now; a failure is logged and the changes stay pending for the next try.</summary>
    public void Flush()
    {
        if (!dirty) return;
        try
        {
            AtomicFile.WriteAllText(path, Serialize());
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save {path}: {e.Message}");
        }
    }

    private string Serialize()
    {
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["strings"] = new JsonObject(strings.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        string text;
        try
        {
            if (!File.Exists(path)) return;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read {path}: {e.Message}; starting from defaults.");
            return;
        }
        if (!TryParse(text, out var reason))
        {
            ints.Clear();
            strings.Clear();
            var aside = AtomicFile.SetAside(path);
            log.Warning(aside is null
                ? $"{path} is unreadable ({reason}) and could not be moved aside; starting from defaults."
                : $"{path} is unreadable ({reason}); it was kept as {aside} and the store starts from defaults.");
        }
    }

    private bool TryParse(string text, out string reason)
    {
        reason = "";
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            reason = "not valid JSON: " + e.Message;
            return false;
        }
        if (root is not JsonObject obj)
        {
            reason = "not a JSON object";
            return false;
        }
        if (obj["ints"] is JsonObject intNodes)
        {
            foreach (var (key, node) in intNodes)
            {
                if (node is not JsonValue v || !v.TryGetValue<int>(out var value))
                {
                    reason = $"\"{key}\" under \"ints\" is not a 32-bit integer";
                    return false;
                }
                ints[key] = value;
            }
        }
        else if (obj["ints"] is not null)
        {
            reason = "\"ints\" is not an object";
            return false;
        }
        if (obj["strings"] is JsonObject stringNodes)
        {
            foreach (var (key, node) in stringNodes)
            {
                if (node is not JsonValue v || !v.TryGetValue<string>(out var value))
                {
                    reason = $"\"{key}\" under \"strings\" is not a string";
                    return false;
                }
                strings[key] = value;
            }
        }
        else if (obj["strings"] is not null)
        {
            reason = "\"strings\" is not an object";
            return false;
        }
        return true;
    }
}
