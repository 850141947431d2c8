using Engine;

namespace Hopvale;

/// <summary>Reads the saved record once at start-up and writes it back when the high score rises or the sound setting is refreshed.</summary>
public sealed class SavedPropertiesStore
{
    private const string FileName = "/GameValues";

    private SavedProperties? properties;
    private readonly Runtime runtime;

    /// <summary>A store that reads and writes through the runtime's save service, under its persistent data folder.</summary>
    public SavedPropertiesStore(Runtime runtime) => this.runtime = runtime;

    private string FilePath => runtime.Application.PersistentDataPath + FileName;

    private SavedProperties Properties => properties ?? throw new InvalidOperationException("The saved properties are read before Load: call Load first.");

    /// <summary>Reads the record; the completion handler has run when this returns.</summary>
    public void Load()
    {
        AtomicFile.RemoveLeftovers(FilePath);
        runtime.Saves.Read<SavedProperties>(FilePath, false, OnLoaded);
    }

    /// <summary>Writes the current record.</summary>
    public void Save() => runtime.Saves.Write(FilePath, Properties, false, OnSaved);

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

    private void OnSaved(SaveResult result, string message)
    {
    }
}
