using System.Text.Json;
using Engine;

namespace Hopvale;

/// <summary>Reads the saved record once at start-up and writes it back when the high score rises or the sound setting is refreshed.</summary>
/// <remarks>
/// A missing file is the first run: defaults and one "Load failed " line. Any other trouble also gives one
/// warning naming the file and the reason: a file that cannot be parsed, or that holds keys this game does not
/// know, is kept aside with a ".corrupt" suffix before anything is written over it; volumes outside 0 to 1
/// are clamped. A failed save warns once, until a save succeeds again.
/// </remarks>
public sealed class SavedPropertiesStore
{
    private const string FileName = "/GameValues";
    // The record is three numbers; anything much larger is not one.
    private const int LargestFile = 64 * 1024;

    private SavedProperties? properties;
    private readonly Runtime runtime;
    private bool saveFailureReported;
    private string? filePath;
    // The record as last saved, which the writer's thread encodes: the frame that saves copies three numbers into
    // it under the gate and the writer copies them out under it, so that it never encodes half of one save and half
    // of the next, and play may change the volumes meanwhile.
    private readonly SavedProperties saved = new();
    private readonly Lock savedGate = new();
    // Made once: a save hands the writer these two and nothing new.
    private readonly Func<byte[]> savedContent;
    private readonly Action<Exception?> onWritten;

    /// <summary>A store that reads its file under the runtime's persistent data folder and writes it through the runtime's background writer.</summary>
    public SavedPropertiesStore(Runtime runtime)
    {
        this.runtime = runtime;
        savedContent = EncodeSaved;
        onWritten = OnSaved;
    }

    private string FilePath => filePath ??= runtime.Application.PersistentDataPath + FileName;

    private SavedProperties Properties => properties ?? throw new InvalidOperationException("The saved properties are read before Load: call Load first.");

    /// <summary>Reads the record; the completion handler has run when this returns.</summary>
    public void Load()
    {
        // A save still on its way to the disk is what the file must hold when it is read.
        runtime.FileWriter.WaitFor(FilePath);
        AtomicFile.RemoveLeftovers(FilePath);
        var (record, result, message) = Read(FilePath);
        OnLoaded(record, result, message);
    }

    /// <summary>Writes the current record; the disk is left to the runtime's background writer, so the frame that saves (a run's end) does not wait for it.</summary>
    public void Save()
    {
        var current = Properties;
        lock (savedGate)
        {
            saved.musicVolume = current.musicVolume;
            saved.fxVolume = current.fxVolume;
            saved.highScore = current.highScore;
        }
        // A write still queued takes this content too, since it reads the newest record when it gets to the file.
        runtime.FileWriter.Enqueue(FilePath, savedContent, onWritten);
    }

    /// <summary>The stored high score.</summary>
    public int GetHighScore() => Properties.highScore;

    /// <summary>Keeps the larger of the stored high score and <paramref name="score"/>, saving when it rises; returns the high score.</summary>
    public int SubmitScore(int score)
    {
        if (Properties.highScore >= score) return Properties.highScore;
        Properties.highScore = score;
        Save();
        return Properties.highScore;
    }

    /// <summary>Volume of the sound effects; setting it does not save.</summary>
    public float FxVolume
    {
        get => Properties.fxVolume;
        set => Properties.fxVolume = value;
    }

    /// <summary>Volume of the music; setting it does not save.</summary>
    public float MusicVolume
    {
        get => Properties.musicVolume;
        set => Properties.musicVolume = value;
    }

    private void OnLoaded(SavedProperties? data, SaveResult result, string message)
    {
        if (result == SaveResult.Success && data is not null)
        {
            properties = data;
        }
        else
        {
            properties = new SavedProperties();
            runtime.Log.Info("Load failed " + message);
        }
    }

    // On the writer's thread: a record of its own, copied from the last save, so that the encoding holds no lock.
    private byte[] EncodeSaved()
    {
        var record = new SavedProperties();
        lock (savedGate)
        {
            record.musicVolume = saved.musicVolume;
            record.fxVolume = saved.fxVolume;
            record.highScore = saved.highScore;
        }
        // The save service's own encoding, so that the file is what it would write.
        return SaveService.Encode(record);
    }

    private void OnSaved(Exception? failure)
    {
        // Saves come from the title and the end of a run; one warning per spell of failures is enough.
        if (failure is null)
        {
            saveFailureReported = false;
            return;
        }
        if (saveFailureReported) return;
        saveFailureReported = true;
        runtime.Log.Warning($"Could not write {FilePath}: {failure.Message}; the climber's progress is not saved.");
    }

    private (SavedProperties? Record, SaveResult Result, string Message) Read(string path)
    {
        // File.Exists is false for a folder, which would pass for a first run.
        if (Directory.Exists(path)) return Unreadable(path, "a folder is in its place");
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return (null, SaveResult.EmptyData, "No saved data at " + path);
            if (new FileInfo(path).Length > LargestFile) return Corrupt(path, $"it is larger than {LargestFile / 1024} KB");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(path, e.Message);
        }
        if (bytes.Length == 0) return (null, SaveResult.EmptyData, "Saved data is empty at " + path);

        SavedProperties record;
        var unknownKeys = new List<string>();
        try
        {
            record = SavedPropertiesReader.Read(bytes, unknownKeys);
        }
        catch (FormatException e)
        {
            return Corrupt(path, e.Message);
        }
        if (unknownKeys.Count > 0) KeepAside(path, $"holds keys the climber does not know ({KeyList(unknownKeys)})", "its known values are used");
        ClampVolumes(path, record);
        return (record, SaveResult.Success, "Loaded " + path);
    }

    // A file that exists but cannot be read is moved aside, so that the next save cannot replace what nobody saw.
    private (SavedProperties?, SaveResult, string) Unreadable(string path, string reason)
    {
        if (File.Exists(path)) KeepAside(path, $"cannot be read ({reason})", "defaults are used");
        else runtime.Log.Warning($"{path} cannot be read ({reason}); defaults are used.");
        return (null, SaveResult.Error, $"Could not read {path}: {reason}");
    }

    private (SavedProperties?, SaveResult, string) Corrupt(string path, string reason)
    {
        KeepAside(path, $"is unreadable ({reason})", "defaults are used");
        return (null, SaveResult.Error, $"Could not decode {path}");
    }

    private void KeepAside(string path, string trouble, string outcome)
    {
        var aside = AtomicFile.SetAside(path);
        runtime.Log.Warning(aside is null
            ? $"{path} {trouble} and could not be moved aside; {outcome}."
            : $"{path} {trouble}; it was kept as {aside} and {outcome}.");
    }

    private void ClampVolumes(string path, SavedProperties record)
    {
        var music = InRange(record.musicVolume);
        var fx = InRange(record.fxVolume);
        if (music == record.musicVolume && fx == record.fxVolume) return;
        runtime.Log.Warning(FormattableString.Invariant($"{path} holds volumes outside 0 to 1 (music {record.musicVolume}, effects {record.fxVolume}); they are read as {music} and {fx}."));
        record.musicVolume = music;
        record.fxVolume = fx;
    }

    // A volume that is not a number at all falls back to full, the default.
    private static float InRange(float volume) => float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);

    private static string KeyList(List<string> keys)
    {
        var shown = keys.Take(3).Select(k => JsonSerializer.Serialize(k.Length <= 24 ? k : k[..24] + "..."));
        return string.Join(", ", shown) + (keys.Count > 3 ? $" and {keys.Count - 3} more" : "");
    }
}
