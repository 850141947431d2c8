using System.Diagnostics;
using System.Text.RegularExpressions;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Start-up to the first shown frame: the application's launcher against a bare raylib window program
// (this program itself, run with "bare"). Each side reports the time from its own process start to
// the end of its first EndDrawing; the parent also times from spawning to that report.
// Run under a display, for example: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Startup.Bench -- DESKTOP.dll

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
    Console.Error.WriteLine("usage: Startup.Bench PATH/TO/Desktop.dll [runs]   (build src/desktop first)");
    return 2;
}
var desktop = Path.GetFullPath(args[0]);
var runs = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 7;
var selfDll = typeof(Program).Assembly.Location;
var data = Directory.CreateTempSubdirectory("startup-bench-").FullName;

// Both sides start the same way, "dotnet X.dll", so the host start-up cancels out.
var bare = Measure("bare raylib window", () => Start(selfDll, "bare"));
var app = Measure("launcher (Desktop)", () => Start(desktop, "--frames", "1", "--data-dir", data));
Directory.Delete(data, recursive: true);

Console.WriteLine();
Console.WriteLine($"ratio of medians, own clock:   {app.Own / bare.Own:F2}   (goal 1.5 or less)");
Console.WriteLine($"ratio of medians, from spawn:  {app.Spawn / bare.Spawn:F2}");
Console.WriteLine($"launcher first frame {app.Own:F0} ms after process start   (goal 400 ms or less)");
return 0;

(double Own, double Spawn) Measure(string name, Func<ProcessStartInfo> info)
{
    var own = new List<double>();
    var spawn = new List<double>();
    var pattern = new Regex(@"first frame shown (\d+) ms");
    for (var i = 0; i < runs + 1; i++)
    {
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info()) ?? throw new InvalidOperationException("cannot start " + name);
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
        // The first run warms the disk cache; it does not count.
        if (i == 0) continue;
        own.Add(reported.Value);
        spawn.Add(seen);
    }
    own.Sort();
    spawn.Sort();
    var result = (own[own.Count / 2], spawn[spawn.Count / 2]);
    Console.WriteLine($"{name,-22} first frame: median {result.Item1,5:F0} ms (own clock), {result.Item2,5:F0} ms from spawn; own clock runs {string.Join(" ", own.Select(v => v.ToString("F0")))}");
    return result;
}

ProcessStartInfo Start(string dll, params string[] arguments)
{
    var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
    psi.ArgumentList.Add(dll);
    foreach (var a in arguments) psi.ArgumentList.Add(a);
    return psi;
}
