namespace Hopvale;

/// <summary>The record the climber keeps between runs: both volumes and the high score.</summary>
[Serializable]
public sealed class SavedProperties
{
    /// <summary>Volume of the music, 0 to 1.</summary>
    public float musicVolume = 1f;

    /// <summary>Volume of the sound effects, 0 to 1.</summary>
    public float fxVolume = 1f;

    /// <summary>Best distance reached, in metres.</summary>
    public int highScore;
}
