namespace Engine;

/// <summary>How a runtime is set up: where it logs and stores, the logical screen, the seed.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The game's log; a log with no sink when not given.</summary>
    public Log? Log { get; init; }

    /// <summary>The game's own persistent data folder (for example the data folder's "puzzle" subfolder).</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>The scenes by build index.</summary>
    public SceneRegistry? Scenes { get; init; }

    /// <summary>Logical screen width in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <summary>Logical screen height in pixels.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Seed of the game's random numbers.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The kind of machine reported to the game.</summary>
    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    /// <summary>Whether the machine reports touches.</summary>
    public bool TouchSupported { get; init; }

    /// <summary>Let exceptions in game callbacks escape (tests) instead of logging them and carrying on (players).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>Key for save records written with encryption on; a setting of the installation, never built in.</summary>
    public string? SaveEncryptionKey { get; init; }

    /// <summary>The writer the stores' saves go through; one of the runtime's own when not given.</summary>
    public BackgroundFileWriter? FileWriter { get; init; }
}
