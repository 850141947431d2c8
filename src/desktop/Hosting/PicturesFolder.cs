namespace Desktop;

/// <summary>Where F12 saves screenshots: $XDG_PICTURES_DIR, else the user-dirs.dirs entry, else ~/Pictures.</summary>
internal static class PicturesFolder
{
    /// <summary>The folder for this user's environment.</summary>
    public static string Resolve() => Resolve(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        path => File.Exists(path) ? File.ReadAllText(path) : null);

    /// <summary>The folder, from an environment lookup, the home folder and a file reader (for tests).</summary>
    public static string Resolve(Func<string, string?> environment, string home, Func<string, string?> readFile)
    {
        var direct = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(direct) && Path.IsPathRooted(direct)) return direct;

        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config)) config = Path.Combine(home, ".config");
        string? dirs = null;
        try
        {
            dirs = readFile(Path.Combine(config, "user-dirs.dirs"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        if (dirs is not null)
        {
            foreach (var raw in dirs.Split('\n'))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
                // "$HOME/" alone means the desktop has no pictures folder; fall through to ~/Pictures then.
                if (Path.IsPathRooted(value) && Path.TrimEndingDirectorySeparator(value) != Path.TrimEndingDirectorySeparator(home)) return value;
            }
        }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>A new file name in a folder: arcade-duo-YYYYMMDD-HHMMSS.png, with a counter if taken.</summary>
    public static string NewScreenshotPath(string folder, DateTime now, Func<string, bool> exists)
    {
        var stem = Path.Combine(folder, $"arcade-duo-{now:yyyyMMdd-HHmmss}");
        var path = stem + ".png";
        for (var n = 2; exists(path); n++) path = $"{stem}-{n}.png";
        return path;
    }
}
