/*
 * Checks KeyValueStore against a second reading of the same bytes. Run writes the input as
 * prefs.json, lets the store read it and works out through Reference what the file should hold. A
 * file set aside counts as Refused; otherwise Mismatch compares the store's values with the
 * expected ones, then a probe value is saved and the new file goes through Reference again to see
 * that nothing was lost. The seeds come mostly from files the store writes itself in a temporary
 * folder.
 */
using System.Text.Json;
using Engine;

namespace Fuzz;

/// <summary>
/// The puzzle's key-value store, <c>prefs.json</c>: each file must be read with every value it holds (and keep them
/// through the next save), or be set aside as ".corrupt".
/// </summary>
internal sealed class PrefsTarget : IReaderTarget
{
    private const string FileName = "prefs.json";

    /// <inheritdoc />
    public string Name => "prefs.json";

    /// <inheritdoc />
    public IReadOnlyList<byte[]> Seeds { get; } = MakeSeeds();

    /// <inheritdoc />
    public IReadOnlyList<string> Dictionary { get; } =
    [
        "\"ints\"", "\"strings\"", "\"LevelNo\"", "\"levelno\"", "\"Money\"", "\"NowToiletName\"", "\"skin 1\"", "\"LevelNo\": 3,",
        "{\"ints\": {}, \"strings\": {}}", "\"\\uD800\"", "\"\\u0000\"",
    ];

    /// <inheritdoc />
    public Outcome Run(byte[] input, string folder)
    {
        var path = Path.Combine(folder, FileName);
        File.WriteAllBytes(path, input);
        var sink = new ListLogSink();
        var store = new KeyValueStore(path, new Log(sink));
        // The expectation comes from the input bytes, not from the store, so the store is not
        // judged by its own result.
        var expected = Reference(input);
        try
        {
            // The value is dropped; the call is there so that an exception on reading becomes a
            // Crash before the folder is inspected.
            store.GetInt("LevelNo");
        }
        catch (Exception e)
        {
            return Outcome.Crash(e);
        }
        var unclear = Messages.FirstUnclear(sink.Lines);
        // This is tested before the expectation, so a file that was set aside counts as Refused
        // even when Reference can read it.
        if (StoreFiles.SetAside(folder, FileName, input)) return new Outcome(Verdict.Refused, UnclearMessage: unclear);
        if (expected is null) return new Outcome(Verdict.SilentLoss, "neither read (it is not a valid store file) nor set aside", unclear);

        var (ints, strings) = expected.Value;
        try
        {
            if (Mismatch(store, ints, strings) is { } wrong) return new Outcome(Verdict.SilentLoss, "read wrongly: " + wrong, unclear);
            // The values must also survive the next save.
            store.SetInt("Fuzz.Probe", 1);
            // The save must be finished before the file is read back below. The added probe key
            // does no harm there, since the loops look up the expected keys and ignore extra ones.
            store.Flush();
        }
        catch (Exception e)
        {
            return Outcome.Crash(e);
        }
        // Reference applies the same rules to the saved file as to the input, so a save that
        // repeats a name or writes a wrong type is reported here.
        if (Reference(File.ReadAllBytes(path)) is not { } saved) return new Outcome(Verdict.SilentLoss, "the saved file cannot be read back", unclear);
        foreach (var (key, value) in ints)
        {
            if (!saved.Ints.TryGetValue(key, out var kept) || kept != value) return new Outcome(Verdict.SilentLoss, $"ints \"{key}\" lost in the next save", unclear);
        }
        foreach (var (key, value) in strings)
        {
            if (!saved.Strings.TryGetValue(key, out var kept) || kept != value) return new Outcome(Verdict.SilentLoss, $"strings \"{key}\" lost in the next save", unclear);
        }
        return new Outcome(Verdict.Read, UnclearMessage: unclear);
    }

    private static string? Mismatch(KeyValueStore store, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        foreach (var (key, value) in ints)
        {
            // The fallback must differ from the expected value, or a missing key would pass as
            // read. For 7 it is int.MinValue; for int.MinValue itself it is 0.
            var read = store.GetInt(key, value == int.MinValue ? 0 : int.MinValue);
            if (read != value) return $"ints \"{key}\" holds {value}, the store gives {read}";
        }
        foreach (var (key, value) in strings)
        {
            // Adding a suffix makes the fallback differ from the expected text whatever that text
            // is, the empty one included.
            var read = store.GetString(key, value + "\u0001missing");
            if (read != value) return $"strings \"{key}\" differs";
        }
        return null;
    }

    // What the file holds by the store's documented format: {"ints": {name: 32-bit integer}, "strings": {name: text}},
    // names case-sensitive, each given once; null when the file does not hold that.
    private static (Dictionary<string, int> Ints, Dictionary<string, string> Strings)? Reference(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(StoreFiles.Decode(bytes));
            var root = document.RootElement;
            // RepeatsAName looks at one level, so the root is checked here and the two sections
            // below; repeats inside other properties don't matter to the result.
            if (root.ValueKind != JsonValueKind.Object || JsonChecks.RepeatsAName(root)) return null;
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            // A section that is missing or null counts as empty, so {"ints": null} gives two empty
            // dictionaries, not a null result.
            if (root.TryGetProperty("ints", out var intNodes) && intNodes.ValueKind != JsonValueKind.Null)
            {
                if (intNodes.ValueKind != JsonValueKind.Object || JsonChecks.RepeatsAName(intNodes)) return null;
                foreach (var property in intNodes.EnumerateObject())
                {
                    // TryGetInt32 is false for 2147483648 and for 1.5, and one such value makes
                    // the whole file invalid, not just its entry.
                    if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value)) return null;
                    ints[property.Name] = value;
                }
            }
            if (root.TryGetProperty("strings", out var stringNodes) && stringNodes.ValueKind != JsonValueKind.Null)
            {
                if (stringNodes.ValueKind != JsonValueKind.Object || JsonChecks.RepeatsAName(stringNodes)) return null;
                foreach (var property in stringNodes.EnumerateObject())
                {
                    if (property.Value.ValueKind != JsonValueKind.String) return null;
                    strings[property.Name] = property.Value.GetString()!;
                }
            }
            return (ints, strings);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Runs from the initializer of Seeds, so a failure here leaves the constructor of PrefsTarget,
    /// where Program catches it and ends the run.
    /// </summary>
    private static IReadOnlyList<byte[]> MakeSeeds()
    {
        // Written by the store itself, as a player's machine would hold them.
        var folder = Directory.CreateTempSubdirectory("fuzz-prefs-seeds-").FullName;
        try
        {
            var seeds = new List<byte[]>();
            var stores = new Action<KeyValueStore>[]
            {
                s => s.SetInt("LevelNo", 3),
                s => { s.SetInt("LevelNo", 12); s.SetInt("Money", 4500); s.SetString("NowToiletName", "skin 2"); s.SetInt("skin 2", 1); },
                s => { s.SetInt("LevelNo", -3); s.SetInt("Big", int.MaxValue); s.SetString("Name", "Grüße \"quoted\" \\ back"); },
            };
            foreach (var fill in stores)
            {
                // The number of seeds so far goes into the name, so no store opens a file that an
                // earlier one has written.
                var path = Path.Combine(folder, $"prefs{seeds.Count}.json");
                var store = new KeyValueStore(path, new Log(new ListLogSink()));
                fill(store);
                // The file is read right after this, so the values must be on disk by then.
                store.Flush();
                seeds.Add(File.ReadAllBytes(path));
            }
            seeds.Add("""{"ints": {"LevelNo": 5}, "strings": {}}"""u8.ToArray());
            return seeds;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
