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
//   --desktop FILE      the desktop build to measure: a Desktop.dll (run with dotnet) or a published Desktop
//                       executable (default: the Release build beside this bench)
//   --published         publish the desktop as players get it (self-contained, ReadyToRun) and measure that build
var options = BenchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("error: " + error);
    return 2;
}
var repo = BenchOptions.FindRepository();
if (repo is null)
{
    Console.Error.WriteLine("cannot find the repository: run with dotnet run -c Release --project bench/Games.Bench");
    return 2;
}
var desktop = options.Published ? DesktopBuild.Publish(repo) : options.Desktop ?? Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Desktop.dll"));
if (desktop is null || !File.Exists(desktop))
{
    Console.Error.WriteLine($"cannot find the desktop build ({desktop ?? "publishing failed"}): run with dotnet run -c Release --project bench/Games.Bench");
    return 2;
}
var work = options.Keep ?? Directory.CreateTempSubdirectory("games-bench-").FullName;
Directory.CreateDirectory(work);
var runner = new DesktopRun(desktop, work);

Console.WriteLine($"# Games benchmark: {string.Join(", ", options.Games)}; median of {options.Runs} run(s); milliseconds unless named");
Console.WriteLine($"# {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} processors, load before: {BenchOptions.LoadAverage()}");
Console.WriteLine($"# desktop measured: {DesktopBuild.Describe(desktop)}");
Console.WriteLine();

if (options.Games.Contains("puzzle")) Print("Puzzle: every level's winning replay", PuzzleReplays.Measure(runner, repo, options.Runs, options.Levels));
if (options.Games.Contains("neck")) Print($"Puzzle: steering round and round, the neck growing to {options.NeckPoints:N0} points", NeckSteering.Measure(runner, repo, options.Runs, options.NeckPoints));
if (options.Games.Contains("climber")) Print($"Climber: the automatic player, {options.ClimberFrames:N0} frames", ClimberAutoplay.Measure(runner, options.Runs, options.ClimberFrames));
Console.WriteLine($"# load after: {BenchOptions.LoadAverage()}; frame files in {work}");
if (options.Keep is null) Directory.Delete(work, recursive: true);
return 0;

// Each game's rows twice: over every frame but the first, then over the steady frames alone.
static void Print(string title, IReadOnlyList<BenchRow> rows)
{
    Table("## " + title + ": every frame but each run's first", rows.Select(r => (r.Name, r.All)).ToList(), Figures.Columns);
    Table("### steady frames (from 60 frames after the start or a scene load)", rows.Select(r => (r.Name, r.Steady)).ToList(),
        Figures.Columns.Except(Figures.NotSteady).ToArray());
}

static void Table(string title, IReadOnlyList<(string Name, Figures Figures)> rows, string[] columns)
{
    Console.WriteLine(title);
    Console.WriteLine();
    var header = new StringBuilder("| run |");
    var rule = new StringBuilder("| --- |");
    foreach (var c in columns)
    {
        header.Append(' ').Append(c).Append(" |");
        rule.Append(" ---: |");
    }
    Console.WriteLine(header);
    Console.WriteLine(rule);
    foreach (var (name, figures) in rows)
    {
        var line = new StringBuilder("| ").Append(name).Append(" |");
        foreach (var c in columns)
        {
            var index = Array.IndexOf(Figures.Columns, c);
            line.Append(' ').Append(Format(figures.Values[index], index)).Append(" |");
        }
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
