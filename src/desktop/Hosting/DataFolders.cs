namespace Desktop;

/// <summary>Where the application keeps its files: --data-dir, else $XDG_DATA_HOME/arcade-duo, else ~/.local/share/arcade-duo.</summary>
internal static class DataFolders
{
    /// <summary>The application's folder name under the user's data folder.</summary>
    public const string AppFolderName = "arcade-duo";

    /// <summary>The data folder root: the given directory made absolute, else the XDG or home default.</summary>
    public static string Resolve(string? dataDirectory)
    {
        if (!string.IsNullOrEmpty(dataDirectory)) return Path.GetFullPath(dataDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>The game's own subfolder ("puzzle" or "climber").</summary>
    public static string ForGame(string root, GameChoice game) => Path.Combine(root, game switch
    {
        GameChoice.Puzzle => "puzzle",
        GameChoice.Climber => "climber",
        _ => "launcher",
    });
}
