namespace Engine;

/// <summary>The application around the game: platform, focus, persistent data folder and quitting.</summary>
public sealed class ApplicationModel
{
    internal ApplicationModel(PlatformKind platform, string persistentDataPath)
    {
        Platform = platform;
        PersistentDataPath = persistentDataPath;
    }

    /// <summary>The kind of machine the game runs on.</summary>
    public PlatformKind Platform { get; }

    /// <summary>The game's own folder for files that outlive the process (created on first write).</summary>
    public string PersistentDataPath { get; }

    /// <summary>Whether the application has the player's focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>True once quitting was asked for; the host ends the loop after the current frame.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Raised on the main thread when focus is gained (true) or lost (false), after the behaviours are told.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once when the application is about to quit; stores flush here.</summary>
    public event Action? Quitting;

    /// <summary>Asks the application to quit at the end of this frame.</summary>
    public void Quit() => IsQuitting = true;

    internal bool SetFocus(bool hasFocus)
    {
        if (IsFocused == hasFocus) return false;
        IsFocused = hasFocus;
        return true;
    }

    internal void RaiseFocusChanged(bool hasFocus) => FocusChanged?.Invoke(hasFocus);

    internal void RaiseQuitting() => Quitting?.Invoke();
}
