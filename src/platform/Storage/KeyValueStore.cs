using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The persistent key-value store: 32-bit integers and strings by case-sensitive key, read with a default.
/// Kept as one JSON file, <c>{"ints":{"LevelNo":2},"strings":{"NowToiletName":"skin 1"}}</c>.
/// </summary>
/// <remarks>
/// Writes go to memory at once; <see cref="Flush"/> makes them durable before it returns. The runtime saves by
/// itself at every scene load and loss of focus through <see cref="SaveInBackground"/>, which hands a snapshot to the
/// background writer so the frame does not wait for the disk, and waits for the pending write at quit. A file that cannot be parsed is renamed aside with a
/// ".corrupt" suffix, one warning names it, and the store starts from defaults. A file that cannot be read at
/// all (a folder in its place, no permission) is never written over: one warning, and the store keeps its
/// values in memory for the session.
/// </remarks>
public sealed class KeyValueStore
{
    private readonly string path;
    private readonly Log log;
    private readonly BackgroundFileWriter writer;
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool loaded;
    private bool dirty;
    private bool keepOffDisk;
    private bool saveFailureReported;
    // The keys in file order, kept while no key comes or goes (a save usually changes values only): the writer's thread
    // reads these arrays, so they are replaced, never changed.
    private string[]? sortedIntKeys;
    private string[]? sortedStringKeys;
    // Counts the snapshots handed to the writer, so that a failure of one a newer snapshot replaced is not taken as the latest.
    private int snapshotsQueued;

    /// <summary>
    /// A store kept in the file at <paramref name="path"/>; the file is read on first use. Its writes go through
    /// <paramref name="writer"/> (the runtime's, shared with the other saves), or a writer of its own.
    /// </summary>
    public KeyValueStore(string path, Log log, BackgroundFileWriter? writer = null)
    {
        this.path = path;
        this.log = log;
        this.writer = writer ?? new BackgroundFileWriter();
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
        if (strings.Remove(key)) sortedStringKeys = null;
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(ints, key, out var existed);
        slot = value;
        if (!existed) sortedIntKeys = null;
        dirty = true;
    }

    /// <summary>Stores a string under a key (an integer under the same key is replaced).</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        EnsureLoaded();
        if (ints.Remove(key)) sortedIntKeys = null;
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(strings, key, out var existed);
        slot = value;
        if (!existed) sortedStringKeys = null;
        dirty = true;
    }

    /// <summary>
    /// Writes every change to disk now, and waits for it and for any save still under way. A failure is logged once
    /// (not at every save until one succeeds) and the changes stay pending for the next try; a store whose file could
    /// not be read never writes over it.
    /// </summary>
    public void Flush()
    {
        SaveInBackground();
        writer.WaitFor(path);
    }

    /// <summary>
    /// Hands a snapshot of every change to the background writer and returns at once; a failure is logged once on a
    /// later call on this thread (the next save, flush or frame), and the changes then wait for the next save.
    /// </summary>
    public void SaveInBackground()
    {
        if (!dirty || keepOffDisk) return;
        var snapshot = TakeSnapshot();
        var generation = ++snapshotsQueued;
        dirty = false;
        writer.Enqueue(path, () => System.Text.Encoding.UTF8.GetBytes(Serialize(snapshot)), failure => OnWritten(generation, failure));
    }

    private void OnWritten(int generation, Exception? failure)
    {
        if (failure is null)
        {
            saveFailureReported = false;
            return;
        }
        if (generation == snapshotsQueued) dirty = true;
        if (saveFailureReported) return;
        saveFailureReported = true;
        log.Error($"Could not save {path}: {failure.Message}");
    }

    private Snapshot TakeSnapshot()
    {
        var intKeys = sortedIntKeys ??= SortedKeys(ints.Keys);
        var intValues = new int[intKeys.Length];
        for (var i = 0; i < intKeys.Length; i++) intValues[i] = ints[intKeys[i]];
        var stringKeys = sortedStringKeys ??= SortedKeys(strings.Keys);
        var stringValues = new string[stringKeys.Length];
        for (var i = 0; i < stringKeys.Length; i++) stringValues[i] = strings[stringKeys[i]];
        return new Snapshot(intKeys, intValues, stringKeys, stringValues);
    }

    // Keys in ordinal order, so the file changes only where a value did. Sorted as plain string arrays: ordering the
    // dictionaries' pairs with LINQ had the first save compile its generic code on the frame that saves (a scene load).
    // Runs on the writer thread, from a snapshot, so the store's own dictionaries are never read there.
    private static string Serialize(Snapshot snapshot)
    {
        var intsNode = new JsonObject();
        for (var i = 0; i < snapshot.IntKeys.Length; i++) intsNode[snapshot.IntKeys[i]] = snapshot.IntValues[i];
        var stringsNode = new JsonObject();
        for (var i = 0; i < snapshot.StringKeys.Length; i++) stringsNode[snapshot.StringKeys[i]] = snapshot.StringValues[i];
        var root = new JsonObject { ["ints"] = intsNode, ["strings"] = stringsNode };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private sealed record Snapshot(string[] IntKeys, int[] IntValues, string[] StringKeys, string[] StringValues);

    private static string[] SortedKeys(ICollection<string> keys)
    {
        var sorted = new string[keys.Count];
        keys.CopyTo(sorted, 0);
        Array.Sort(sorted, StringComparer.Ordinal);
        return sorted;
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        AtomicFile.RemoveLeftovers(path);
        if (Directory.Exists(path))
        {
            // Something else owns that name: leave it alone and play on from memory.
            keepOffDisk = true;
            log.Warning($"{path} is a folder, not a file: it is left as it is, and this session's progress cannot be saved.");
            return;
        }
        byte[] content;
        try
        {
            if (!File.Exists(path)) return;
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What it holds is unknown, so writing over it could lose it.
            keepOffDisk = true;
            log.Warning($"Could not read {path}: {e.Message}; it is left as it is, and this session's progress cannot be saved.");
            return;
        }
        var read = new StoredEntries();
        if (read.TryParse(content, out var reason))
        {
            foreach (var (key, value) in read.Ints) ints[key] = value;
            foreach (var (key, value) in read.Strings) strings[key] = value;
            return;
        }
        var aside = AtomicFile.SetAside(path);
        if (aside is null) keepOffDisk = true;
        log.Warning(aside is null
            ? $"{path} is unreadable ({reason}) and could not be moved aside; it is left as it is, and the store starts from defaults without saving."
            : $"{path} is unreadable ({reason}); it was kept as {aside} and the store starts from defaults.");
    }
}
