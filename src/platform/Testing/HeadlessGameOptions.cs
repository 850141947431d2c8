namespace Engine.Testing;

/// <summary>Set-up of a <see cref="HeadlessGame"/>.</summary>
public sealed class HeadlessGameOptions
{
    /// <summary>The data folder to use; a temporary one (deleted on dispose) when null.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Scenes to register besides the one built by the game's constructor argument (index 0).</summary>
    public SceneRegistry? Scenes { get; init; }

    /// <summary>Logical screen width in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <summary>Logical screen height in pixels.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Seed of the random numbers.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Real seconds per stepped frame.</summary>
    public float FrameSeconds { get; init; } = 1f / 60f;

    /// <summary>Let faults in game code fail the test (the default) instead of being logged.</summary>
    public bool RethrowExceptions { get; init; } = true;

    /// <summary>Whether the scripted machine reports touches.</summary>
    public bool TouchSupported { get; init; }

    /// <summary>The writer the game's saves go through; a real one when not given (a test can hold its writes back).</summary>
    public BackgroundFileWriter? FileWriter { get; init; }

    /// <summary>Runs on the new runtime before the scene loads (register resources, services, systems).</summary>
    public Action<Runtime>? Configure { get; init; }
}
