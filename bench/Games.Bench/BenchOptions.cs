/*
 * Reads the bench's options and finds out about its surroundings. Parse starts from the defaults
 * and replaces the record with a changed copy for each option, so a later option overrides an
 * earlier one of the same name. Bad input comes back as a null result with a message, not as an
 * exception. The two other methods stand alone: one looks for the solution folder, the other reads
 * the machine's load.
 */
using System.Globalization;

namespace Games.Bench;

/// <summary>The bench's command line.</summary>
internal sealed record BenchOptions
{
    public int Runs { get; init; } = 3;
    public HashSet<string> Games { get; init; } = new() { "puzzle", "neck", "climber" };
    public int NeckPoints { get; init; } = 20_000;
    public int ClimberFrames { get; init; } = 5_400;
    /// <summary>
    /// Stays null unless given, which lets the caller tell "not asked for" from a number.
    /// </summary>
    public int? Levels { get; init; }
    public string? Keep { get; init; }
    public string? Desktop { get; init; }
    public bool Published { get; init; }

    /// <summary>Parses the arguments; null with <paramref name="error"/> set on a bad one.</summary>
    public static BenchOptions? Parse(string[] args, out string? error)
    {
        var o = new BenchOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            // NumberStyles.None admits digits only, so "5400" passes while "-3", "+3", "5,400" and
            // "0" are refused. It throws so that the catch below can turn every bad option into
            // one error.
            int Number() => value is not null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                ? n
                : throw new FormatException($"{args[i]} takes a whole number above 0");
            try
            {
                switch (args[i])
                {
                    case "--runs": o = o with { Runs = Number() }; break;
                    case "--neck-points": o = o with { NeckPoints = Number() }; break;
                    case "--climber-frames": o = o with { ClimberFrames = Number() }; break;
                    case "--levels": o = o with { Levels = Number() }; break;
                    case "--keep": o = o with { Keep = value ?? throw new FormatException("--keep needs a folder") }; break;
                    case "--desktop": o = o with { Desktop = value ?? throw new FormatException("--desktop needs a file") }; break;
                    case "--published":
                        // A flag: it takes no value, so the next argument is read as an option again.
                        o = o with { Published = true };
                        // Cancels the i++ after the switch, which steps over an option's value.
                        i--;
                        break;
                    case "--only":
                        var games = (value ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
                        // Empty entries are dropped but spaces are kept: "puzzle,,neck" gives two
                        // games, while "puzzle, neck" is refused because " neck" is not a known
                        // name.
                        if (games.Count == 0 || !games.IsSubsetOf(new[] { "puzzle", "neck", "climber" }))
                            throw new FormatException("--only takes puzzle, neck and climber, comma separated");
                        o = o with { Games = games };
                        break;
                    default: throw new FormatException($"unknown option '{args[i]}'");
                }
                i++;
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        if (o.Published && o.Desktop is not null)
        {
            error = "--published and --desktop each name the build to measure: give one of them";
            return null;
        }
        return o;
    }

    /// <summary>The folder holding the solution, found upwards from the bench's own folder.</summary>
    public static string? FindRepository()
    {
        // Parent is null at the root of the drive, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ArcadeDuo.sln"))) return dir.FullName;
        }
        return null;
    }

    /// <summary>The machine's load averages, as uptime gives them.</summary>
    public static string LoadAverage()
    {
        try
        {
            // The first three fields are the averages; the rest of the line is left out. Where the
            // file does not exist, the exception is an IOException too, so the result is
            // "unknown".
            return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
