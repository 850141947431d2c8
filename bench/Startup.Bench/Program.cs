using System.Diagnostics;
using System.Text.RegularExpressions;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Start-up to the first shown frame: the launcher and each game against a bare raylib window program
// (this program itself, run with "bare"). Each side reports the time from its own process start to
// the end of its first EndDrawing; the parent also times from spawning to that report.
// Run under a display, for example: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Startup.Bench -- DESKTOP.dll
// or, for the build players get: dotnet publish src/desktop -c Release -r linux-x64 --self-contained -o DIR, then DIR/Desktop.
// A second build after the run count (an older commit's, say) is measured in the same rounds, each of its sides right
// after the same side of the first, so that both meet the same load on the machine.

if (args.Length > 0 && args[0] == "bare")
{
    SetTraceLogLevel(TraceLogLevel.Warning);
    SetConfigFlags(ConfigFlags.ResizableWindow);
    InitWindow(540, 960, "bare");
    SetTargetFPS(60);
    BeginDrawing();
    ClearBackground(Color.DarkGray);
    EndDrawing();
    var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
    Console.Error.WriteLine($"info: first frame shown {since.TotalMilliseconds:F0} ms after the process started");
    CloseWindow();
    return 0;
}

if (args.Length < 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Startup.Bench PATH/TO/Desktop.dll|PATH/TO/published/Desktop [runs [OTHER/Desktop]]   (build or publish src/desktop first)");
    return 2;
}
var desktop = Path.GetFullPath(args[0]);
var runs = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 7;
var other = args.Length > 2 ? Path.GetFullPath(args[2]) : null;
if (other is not null && !File.Exists(other))
{
    Console.Error.WriteLine($"no build to compare at {other}");
    return 2;
}
var selfDll = typeof(Program).Assembly.Location;
var data = Directory.CreateTempSubdirectory("startup-bench-").FullName;

// Each round starts every side once, one after another, so a load on the machine falls on all of them alike.
// A framework-dependent build starts as "dotnet X.dll" like the bare side, so the host start-up cancels out; a
// published build (its own executable) is measured as players start it.
var games = new (string Name, string[] Arguments)[]
{
    ("launcher", []),
    ("puzzle", ["--game", "puzzle"]),
    ("climber", ["--game", "climber"]),
};
var sides = new List<(string Name, Func<ProcessStartInfo> Info)> { ("bare raylib window", () => Start(selfDll, "bare")) };
foreach (var (name, arguments) in games)
{
    sides.Add((name, () => Start(desktop, [.. arguments, "--frames", "1", "--data-dir", Fresh(name)])));
    if (other is not null) sides.Add((name + " (other)", () => Start(other, [.. arguments, "--frames", "1", "--data-dir", Fresh(name)])));
}
var own = sides.Select(_ => new List<double>()).ToArray();
var spawn = sides.Select(_ => new List<double>()).ToArray();
if (other is not null) Console.WriteLine($"(other) is {other}");
// The first round warms the disk cache; it does not count.
for (var round = 0; round < runs + 1; round++)
{
    for (var i = 0; i < sides.Count; i++)
    {
        var (reported, seen) = Measure(sides[i].Name, sides[i].Info);
        if (round == 0) continue;
        own[i].Add(reported);
        spawn[i].Add(seen);
    }
}
Directory.Delete(data, recursive: true);

Console.WriteLine($"first frame shown, ms after the process started ({runs} interleaved runs each; from spawn in brackets)");
Console.WriteLine($"{"",-20} {"p50",6} {"p99",6} {"max",6}   {"p50",6}");
for (var i = 0; i < sides.Count; i++)
{
    Console.WriteLine($"{sides[i].Name,-20} {Percentile(own[i], 0.5),6:F0} {Percentile(own[i], 0.99),6:F0} {own[i].Max(),6:F0}   ({Percentile(spawn[i], 0.5),4:F0})   runs {string.Join(" ", own[i].Select(v => v.ToString("F0")))}");
}
Console.WriteLine();
var bareMedian = Percentile(own[0], 0.5);
for (var i = 1; i < sides.Count; i++)
{
    var median = Percentile(own[i], 0.5);
    Console.WriteLine($"{sides[i].Name,-20} {median,5:F0} ms (goal 400 or less), {median / bareMedian:F2} x the bare window (goal 1.5 or less)");
}
return 0;

// A fresh data folder for each run, as on a first start: nothing saved, nothing cached.
string Fresh(string game)
{
    var folder = Path.Combine(data, game + "-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(folder);
    return folder;
}

static double Percentile(List<double> values, double p)
{
    var sorted = values.Order().ToList();
    var index = (int)Math.Ceiling(p * sorted.Count) - 1;
    return sorted[Math.Clamp(index, 0, sorted.Count - 1)];
}

(double Own, double Spawn) Measure(string name, Func<ProcessStartInfo> info)
{
    var pattern = new Regex(@"first frame shown (\d+) ms");
    var clock = Stopwatch.StartNew();
    using var p = Process.Start(info()) ?? throw new InvalidOperationException("cannot start " + name);
    // Standard output is read too, so a full pipe never holds the process up.
    p.OutputDataReceived += (_, _) => { };
    p.BeginOutputReadLine();
    double? reported = null;
    double seen = 0;
    while (p.StandardError.ReadLine() is { } line)
    {
        var m = pattern.Match(line);
        if (m.Success && reported is null)
        {
            reported = double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            seen = clock.Elapsed.TotalMilliseconds;
        }
    }
    p.WaitForExit();
    if (reported is null)
    {
        Console.Error.WriteLine($"{name}: no first-frame report (exit code {p.ExitCode}); is there a display?");
        Environment.Exit(1);
    }
    return (reported.Value, seen);
}

ProcessStartInfo Start(string program, params string[] arguments)
{
    // A published build is its own executable; a built one is a .dll that dotnet runs.
    var viaHost = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
    var psi = new ProcessStartInfo(viaHost ? "dotnet" : program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
    if (viaHost) psi.ArgumentList.Add(program);
    foreach (var a in arguments) psi.ArgumentList.Add(a);
    return psi;
}
