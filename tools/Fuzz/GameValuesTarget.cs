using System.Globalization;
using System.Text.Json;
using Engine;
using Hopvale;

namespace Fuzz;

/// <summary>
/// The climber's saved record, <c>GameValues</c>: each file must be read with the high score it holds (volumes as
/// they are or clamped to 0..1) and keep it through the next save, or be set aside as ".corrupt".
/// </summary>
internal sealed class GameValuesTarget : IReaderTarget
{
    private const string FileName = "GameValues";

    /// <inheritdoc />
    public string Name => "GameValues";

    /// <inheritdoc />
    public IReadOnlyList<byte[]> Seeds { get; } = MakeSeeds();

    /// <inheritdoc />
    public IReadOnlyList<string> Dictionary { get; } =
    [
        "\"highScore\"", "\"HighScore\"", "\"highscore\"", "\"musicVolume\"", "\"fxVolume\"", "\"FxVolume\"", "\"highScore\": 77,",
        "1.5", "-0.5", "\"12\"", "null", "{}",
    ];

    /// <inheritdoc />
    public Outcome Run(byte[] input, string folder)
    {
        File.WriteAllBytes(Path.Combine(folder, FileName), input);
        var expected = Reference(input);
        var sink = new ListLogSink();
        SavedPropertiesStore store;
        try
        {
            store = Load(folder, sink);
        }
        catch (Exception e)
        {
            return Outcome.Crash(e);
        }
        var unclear = Messages.FirstUnclear(sink.Lines);
        if (StoreFiles.SetAside(folder, FileName, input)) return new Outcome(Verdict.Refused, UnclearMessage: unclear);
        if (input.Length == 0) return new Outcome(Verdict.Empty, UnclearMessage: unclear);
        if (expected is not { } values) return new Outcome(Verdict.SilentLoss, "neither read (it is not a valid record) nor set aside", unclear);

        try
        {
            if (Mismatch(store, values) is { } wrong) return new Outcome(Verdict.SilentLoss, "read wrongly: " + wrong, unclear);
            // The high score must also survive the next save.
            store.Save();
        }
        catch (Exception e)
        {
            return Outcome.Crash(e);
        }
        var saved = Reference(File.ReadAllBytes(Path.Combine(folder, FileName)));
        if (saved?.HighScore != values.HighScore) return new Outcome(Verdict.SilentLoss, $"high score {values.HighScore} lost in the next save", unclear);
        return new Outcome(Verdict.Read, UnclearMessage: unclear);
    }

    private static SavedPropertiesStore Load(string folder, ListLogSink sink)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(sink), PersistentDataPath = folder, Seed = 1 });
        var store = new SavedPropertiesStore(runtime);
        store.Load();
        store.GetHighScore();
        return store;
    }

    private static string? Mismatch(SavedPropertiesStore store, (int HighScore, float Music, float Fx) values)
    {
        if (store.GetHighScore() != values.HighScore) return $"the file's high score is {values.HighScore}, the store gives {store.GetHighScore()}";
        if (!Fits(store.MusicVolume, values.Music)) return $"the file's music volume is {Text(values.Music)}, the store gives {Text(store.MusicVolume)}";
        if (!Fits(store.FxVolume, values.Fx)) return $"the file's sound volume is {Text(values.Fx)}, the store gives {Text(store.FxVolume)}";
        return null;
    }

    // A volume is read as it is, or brought into 0..1.
    private static bool Fits(float read, float stored) => read == stored || read == Math.Clamp(stored, 0f, 1f);

    private static string Text(float f) => f.ToString(CultureInfo.InvariantCulture);

    // What the file holds: a JSON object whose "highScore" (a 32-bit integer), "musicVolume" and "fxVolume" (numbers)
    // are found whatever the case of their names, each given once (or twice alike); other names are ignored. Null when
    // the file does not hold such a record.
    private static (int HighScore, float Music, float Fx)? Reference(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(StoreFiles.Decode(bytes));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            (int HighScore, float Music, float Fx) values = (0, 1f, 1f);
            foreach (var property in root.EnumerateObject())
            {
                var name = property.Name.ToLowerInvariant();
                if (name is not ("highscore" or "musicvolume" or "fxvolume")) continue;
                var raw = property.Value.GetRawText();
                if (found.TryGetValue(name, out var earlier) && earlier != raw) return null;
                found[name] = raw;
                var value = property.Value;
                if (value.ValueKind != JsonValueKind.Number) return null;
                if (name == "highscore")
                {
                    if (!value.TryGetInt32(out var score)) return null;
                    values.HighScore = score;
                }
                else
                {
                    // A number too large for a double is still a number: read as an infinity, it clamps to 0 or 1.
                    if (!value.TryGetDouble(out var volume)) volume = double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
                    if (name == "musicvolume") values.Music = (float)volume;
                    else values.Fx = (float)volume;
                }
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static IReadOnlyList<byte[]> MakeSeeds()
    {
        // Written by the save service itself, as a player's machine would hold them.
        var folder = Directory.CreateTempSubdirectory("fuzz-gamevalues-seeds-").FullName;
        try
        {
            var saves = new SaveService(new Log(new ListLogSink()), null);
            var records = new[]
            {
                new SavedProperties(),
                new SavedProperties { highScore = 142, musicVolume = 0.5f, fxVolume = 0.8f },
                new SavedProperties { highScore = int.MaxValue, musicVolume = 0f, fxVolume = 1f },
            };
            var seeds = new List<byte[]>();
            foreach (var record in records)
            {
                var path = Path.Combine(folder, "GameValues" + seeds.Count);
                saves.Write(path, record, false, (_, _) => { });
                seeds.Add(File.ReadAllBytes(path));
            }
            seeds.Add("""{"musicVolume": 1, "fxVolume": 0.25, "highScore": 37}"""u8.ToArray());
            return seeds;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
