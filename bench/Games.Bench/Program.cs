using System.Globalization;
using System.Text;
using Games.Bench;

// The real games in the desktop's own frame loop, windowed (run under xvfb-run on a machine without a display), each
// frame timed by the desktop's --frame-stats: every puzzle level's winning replay, a steering level whose neck grows
// to 20,000 points, and the climber under its automatic player. Prints one table per game, each figure the median
// over the runs. Prints figures only; never fails on a slow machine.
//   --runs N            runs of each game (default 3)
//   --only LIST         puzzle, neck, climber (comma separated; default all three)
//   --neck-points N     how long the neck grows (default 20000)
//   --climber-frames N  frames of the climber's autoplay (default 5400, a minute and a half)
//   --levels N          only the first N puzzle levels (default every level)
//   --keep DIR          keep every run's frame file and log in DIR
//   --desktop DLL       the desktop build to measure (default: the Release build beside this bench)
var options = BenchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("error: " + error);
    return 2;
}
var repo = BenchOptions.FindRepository();
var desktop = options.Desktop ?? Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Desktop.dll"));
if (repo is null || !File.Exists(desktop))
{
    Console.Error.WriteLine($"cannot find the repository or the desktop build ({desktop}): run with dotnet run -c Release --project bench/Games.Bench");
    return 2;
}
var work = options.Keep ?? Directory.CreateTempSubdirectory("games-bench-").FullName;
Directory.CreateDirectory(work);
var runner = new DesktopRun(desktop, work);

Console.WriteLine($"# Games benchmark: {string.Join(", ", options.Games)}; median of {options.Runs} run(s); milliseconds unless named");
Console.WriteLine($"# {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} processors, load before: {BenchOptions.LoadAverage()}");
Console.WriteLine();

if (options.Games.Contains("puzzle")) Print("Puzzle: every level's winning replay", PuzzleReplays.Measure(runner, repo, options.Runs, options.Levels));
if (options.Games.Contains("neck")) Print($"Puzzle: steering round and round, the neck growing to {options.NeckPoints:N0} points", NeckSteering.Measure(runner, repo, options.Runs, options.NeckPoints));
if (options.Games.Contains("climber")) Print($"Climber: the automatic player, {options.ClimberFrames:N0} frames", ClimberAutoplay.Measure(runner, options.Runs, options.ClimberFrames));
Console.WriteLine($"# load after: {BenchOptions.LoadAverage()}; frame files in {work}");
if (options.Keep is null) Directory.Delete(work, recursive: true);
return 0;

static void Print(string title, IReadOnlyList<(string Name, Figures Figures)> rows)
{
    Console.WriteLine("## " + title);
    Console.WriteLine();
    var header = new StringBuilder("| run |");
    var rule = new StringBuilder("| --- |");
    foreach (var c in Figures.Columns)
    {
        header.Append(' ').Append(c).Append(" |");
        rule.Append(" ---: |");
    }
    Console.WriteLine(header);
    Console.WriteLine(rule);
    foreach (var (name, figures) in rows)
    {
        var line = new StringBuilder("| ").Append(name).Append(" |");
        for (var c = 0; c < Figures.Columns.Length; c++) line.Append(' ').Append(Format(figures.Values[c], c)).Append(" |");
        Console.WriteLine(line);
    }
    Console.WriteLine();
}

static string Format(double value, int column)
{
    if (double.IsNaN(value)) return "-";
    var name = Figures.Columns[column];
    var whole = name is "frames" or "over 16.7" or "collections" or "first frame ms" || name.StartsWith("bytes", StringComparison.Ordinal);
    return value.ToString(whole ? "F0" : value >= 100 ? "F0" : "F2", CultureInfo.InvariantCulture);
}
