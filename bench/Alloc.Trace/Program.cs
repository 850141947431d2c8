// Where the frames of real play allocate. Runs the desktop executable with the runtime's allocation events on
// (EventPipe, written to a trace file), then prints every allocation made under the game loop after the skipped
// start, with its stack, grouped by stack, first ones first. The runtime reports each type's allocations at a
// limited rate, so the byte counts are those of the reports, and a type allocated often just before may go
// unreported; the run's --frame-stats file has the exact bytes of each frame.
//   Alloc.Trace DESKTOP SKIP_SECONDS [DESKTOP_ARGS...]
// e.g. under xvfb-run, vblank_mode=0: Alloc.Trace PUB/Desktop 2 --game climber --autoplay --frames 3000 --unpaced
using System.Diagnostics;
using System.Globalization;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

if (args.Length < 2 || !double.TryParse(args[1], CultureInfo.InvariantCulture, out var skipSeconds))
{
    Console.Error.WriteLine("usage: Alloc.Trace DESKTOP SKIP_SECONDS [DESKTOP_ARGS...]");
    return 2;
}

var folder = Directory.CreateTempSubdirectory("alloc-trace-");
var trace = Path.Combine(folder.FullName, "run.nettrace");
var run = new ProcessStartInfo(args[0]) { UseShellExecute = false };
foreach (var a in args.Skip(2)) run.ArgumentList.Add(a);
// GCSampledObjectAllocationHigh (0x200000) at verbose level, with stacks; it has to be on from the process start.
run.Environment["DOTNET_EnableEventPipe"] = "1";
run.Environment["DOTNET_EventPipeOutputPath"] = trace;
run.Environment["DOTNET_EventPipeConfig"] = "Microsoft-Windows-DotNETRuntime:0x200000:5";
using (var game = Process.Start(run) ?? throw new InvalidOperationException($"{args[0]} did not start"))
{
    game.WaitForExit();
    Console.WriteLine($"# {args[0]} ended with {game.ExitCode}; trace {trace}");
}

using var log = new TraceLog(TraceLog.CreateFromEventPipeDataFile(trace));
double? loopStart = null;
var sites = new Dictionary<string, (double First, int Count, long Bytes)>();
foreach (var e in log.Events)
{
    if (e is not GCSampledObjectAllocationTraceData allocation) continue;
    var frames = new List<string>();
    for (var frame = e.CallStack(); frame is not null && frames.Count < 48; frame = frame.Caller) frames.Add(frame.CodeAddress.FullMethodName);
    var loop = frames.FindIndex(f => f.Contains("GameLoop.Run", StringComparison.Ordinal));
    if (loop < 0) continue;
    loopStart ??= e.TimeStampRelativeMSec;
    var seconds = (e.TimeStampRelativeMSec - loopStart.Value) / 1000.0;
    if (seconds < skipSeconds) continue;
    var stack = string.Join("\n", frames.Take(loop).Select(f => "    " + f));
    var site = sites.GetValueOrDefault(stack, (First: seconds, Count: 0, Bytes: 0L));
    sites[stack] = (site.First, site.Count + 1, site.Bytes + allocation.TotalSizeForTypeSample);
}

Console.WriteLine($"# {sites.Count} places allocated under the game loop after its first {skipSeconds} s");
foreach (var (stack, site) in sites.OrderBy(s => s.Value.First))
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{site.First:F3} s: {site.Count} sample(s), {site.Bytes} bytes"));
    Console.WriteLine(stack);
}
folder.Delete(recursive: true);
return 0;
