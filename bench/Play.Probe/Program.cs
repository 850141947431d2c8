// Probes of real play, windowed (run under xvfb-run with vblank_mode=0): frame update, draw submission and
// present times and the bytes allocated per frame, printed as p50, p99 and max.
//   level N REPLAY         the puzzle from level N, driven by a replay
//   neck POINTS FRAMES     level 1 with a self-overlapping neck of POINTS points as steering lays it, steered on for FRAMES
//   climber FRAMES         the climber under its automatic player
//   headless N REPLAY      level N's replay without a window: bytes per steady frame, a fingerprint of the bodies' poses
using System.Numerics;
using Desktop;
using Engine;
using Puzzle;
using Raylib_cs;

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Play.Probe level N REPLAY | neck POINTS FRAMES | climber FRAMES");
    return 2;
}

if (args[0] == "headless")
{
    // headless N REPLAY: the replay without a window; bytes per steady frame and a fingerprint of the bodies' poses.
    return HeadlessProbe.Run(int.Parse(args[1]), args[2]);
}

if (args[0] == "compare")
{
    // compare A.png B.png: how many pixels differ, and by how much at most.
    var a = Raylib.LoadImage(args[1]);
    var b = Raylib.LoadImage(args[2]);
    int differing = 0, beyond8 = 0, most = 0;
    for (var y = 0; y < a.Height; y++)
    {
        for (var x = 0; x < a.Width; x++)
        {
            var p = Raylib.GetImageColor(a, x, y);
            var q = Raylib.GetImageColor(b, x, y);
            var d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
            if (d > 0) differing++;
            if (d > 8) beyond8++;
            most = Math.Max(most, d);
        }
    }
    Console.WriteLine($"{differing} pixels differ, {beyond8} by more than 8 levels, at most {most}");
    return 0;
}

var data = Directory.CreateTempSubdirectory("play-probe-").FullName;
var mode = args[0];
string[] options;
ReplayScript? script;
Action<Runtime, int>? hook = null;
var skip = 1;
switch (mode)
{
    case "level":
    {
        Directory.CreateDirectory(Path.Combine(data, "puzzle"));
        File.WriteAllText(Path.Combine(data, "puzzle", "prefs.json"), $"{{\"ints\": {{\"LevelNo\": {int.Parse(args[1])}}}, \"strings\": {{}}}}");
        options = ["--game", "puzzle", "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "1"];
        script = ReplayParser.ReadFile(args[2], out var error) ?? throw new InvalidOperationException(error);
        break;
    }
    case "neck":
    {
        var points = int.Parse(args[1]);
        var frames = int.Parse(args[2]);
        options = ["--game", "puzzle", "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "1", "--no-ads"];
        script = ReplayParser.Parse(SteeringReplay(frames), "steering", out var error) ?? throw new InvalidOperationException(error);
        hook = (runtime, frame) => { if (frame == 22) Prefill(runtime, points); };
        skip = 30;
        break;
    }
    case "climber":
    {
        options = ["--game", "climber", "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "1", "--no-ads", "--frames", args[1]];
        // Press Play on the title popup; the bot holds the presses from then on.
        script = ReplayParser.Parse("frame 30 down 270 570\nframe 32 up 270 570\n", "play", out var error) ?? throw new InvalidOperationException(error);
        hook = (runtime, frame) => { if (frame == 2) runtime.CreateObject("Bot").AddComponent<Hopvale.AutoPlayer>(); };
        skip = 60;
        break;
    }
    default:
        Console.Error.WriteLine("unknown mode " + mode);
        return 2;
}

// PROBE_TYPEWARMUP=1 starts the start-up type checks on a worker, as the desktop does.
if (Environment.GetEnvironmentVariable("PROBE_TYPEWARMUP") == "1")
{
    var warmClock = System.Diagnostics.Stopwatch.StartNew();
    _ = TypeCheckWarmup.Start().ContinueWith(t => Console.WriteLine($"type check warm-up: {t.Result} checks in {warmClock.Elapsed.TotalMilliseconds:F1} ms"));
}
var parsed = CommandLineParser.Parse(options, out var optionError) ?? throw new InvalidOperationException(optionError);
var log = new Log(new TextWriterLogSink(Console.Error, ownsWriter: false));
// PROBE_SHOT=FILE:FRAME writes a picture of that frame, to compare the drawing before and after a change.
var shot = Environment.GetEnvironmentVariable("PROBE_SHOT")?.Split(':');
using var window = WindowHost.Open(parsed.ScreenWidth, parsed.ScreenHeight, log, shot?[0], shot is null ? 0 : int.Parse(shot[1]), null, false, out var windowError)
    ?? throw new InvalidOperationException(windowError);
Raylib.SetTargetFPS(0);
var session = GameSession.Create(parsed, parsed.Game, data, log, 1);
var (services, clock) = GameSession.AttachServices(session, parsed);
using (services.Overlay)
{
    using var screen = new GameScreen(session, window, services.Overlay);
    session.StartScene(0);
    screen.Ready();
    // PROBE_ALLOCATIONS=1 names the types allocated after the first counted frames.
    using var allocations = Environment.GetEnvironmentVariable("PROBE_ALLOCATIONS") == "1" ? new AllocationListener() : null;
    // PROBE_CASTCACHE=1 follows the runtime's cast cache frame by frame.
    var castCache = Environment.GetEnvironmentVariable("PROBE_CASTCACHE") == "1" ? new CastCacheWatch() : null;
    var rasterFrames = new List<string>();
    var lastRasterised = 0;
    var surface = new ProbeSurface(window, parsed.Frames ?? 100_000, frame =>
    {
        var now = screen.Textures.RasterisedOnCall;
        if (now != lastRasterised) rasterFrames.Add($"{frame - 1}:{now - lastRasterised}");
        lastRasterised = now;
        castCache?.After(frame - 1, skip);
        hook?.Invoke(session, frame);
        if (allocations is not null && frame == skip + 30) allocations.On = true;
    });
    var settings = new LoopSettings
    {
        FrameLimit = parsed.Frames,
        FixedDeltaTime = parsed.FixedDeltaTime,
        Replay = script is null ? null : new ReplayPlayer(script),
        Overlay = services.Overlay,
        Clock = clock,
    };
    var frames = GameLoop.Run(session, surface, screen, settings);
    var f = surface.Figures;
    Console.WriteLine($"{mode} {string.Join(' ', args.Skip(1).Select(Path.GetFileName))}: {frames} frames, first {skip} not counted");
    Console.WriteLine(FrameFigures.Summary("update", f.UpdateMs, skip));
    Console.WriteLine(FrameFigures.Summary("draw", f.DrawMs, skip));
    Console.WriteLine(FrameFigures.Summary("present", f.PresentMs, skip));
    Console.WriteLine(FrameFigures.Summary("kbytes", f.AllocatedBytes.Select(b => b / 1024.0).ToList(), skip));
    var steady = f.AllocatedBytes.Skip(skip).ToArray();
    Console.WriteLine($"frames allocating: {steady.Count(b => b > 0)} of {steady.Length}; bytes per frame {steady.Average():F1}; first frame {f.DrawMs[0]:F1} ms draw, {f.UpdateMs[0]:F1} ms update");
    var slow = f.DrawMs.Select((d, i) => (d + f.UpdateMs[i], i + 1)).Where(x => x.Item1 > 16.7).Take(12).Select(x => $"{x.Item2}:{x.Item1:F0}");
    Console.WriteLine("frames over 16.7 ms (frame:ms): " + string.Join(' ', slow));
    var sizes = steady.Where(b => b > 0).GroupBy(b => b).OrderByDescending(g => g.Count()).Take(8).Select(g => $"{g.Key}x{g.Count()}");
    Console.WriteLine("allocations per frame (bytes x frames): " + string.Join(' ', sizes));
    // Each counted frame that allocated, with the part of its bytes that the game's update made, to find the cause.
    var allocating = Enumerable.Range(skip, steady.Length).Where(i => f.AllocatedBytes[i] > 0).Take(60)
        .Select(i => $"{i + 1}:{f.AllocatedBytes[i]}(update {f.UpdateBytes[i]})");
    Console.WriteLine("allocating frames (frame:bytes): " + string.Join(' ', allocating));
    // Long runs: the same figures per window of 3,000 frames, to show whether they stay flat.
    for (var from = skip; from + 3000 <= f.UpdateMs.Count; from += 3000)
    {
        double P(List<double> v, double q) { var w = v.Skip(from).Take(3000).OrderBy(x => x).ToArray(); return w[(int)(w.Length * q)]; }
        var bytes = f.AllocatedBytes.Skip(from).Take(3000).ToArray();
        Console.WriteLine($"  frames {from,6}-{from + 2999,6}: update p50 {P(f.UpdateMs, 0.5):F3} p99 {P(f.UpdateMs, 0.99):F3}  draw p50 {P(f.DrawMs, 0.5):F3} p99 {P(f.DrawMs, 0.99):F3}  bytes/frame {bytes.Average():F1}, frames allocating {bytes.Count(b => b > 0)}");
    }
    if (castCache is not null) Console.WriteLine(castCache.Report() + "\ncast cache pairs new in counted frames: " + castCache.NewPairs());
    if (allocations is not null) Console.WriteLine("allocation samples by type: " + allocations.Report());
    Console.WriteLine("frames that rasterised on the frame path (frame:drawings): " + string.Join(' ', rasterFrames));
}
Directory.Delete(data, recursive: true);
return 0;

// Press Play, then hold the stick from frame 23 and circle the finger round its rim so the head turns every frame.
static string SteeringReplay(int frames)
{
    var text = new System.Text.StringBuilder();
    text.AppendLine("frame 11 down 270 647.5").AppendLine("frame 12 up 270 647.5").AppendLine("frame 23 down 270 650");
    var heading = 0.0;
    for (var i = 0; i < frames; i++)
    {
        heading += Turn(i);
        text.AppendLine($"frame {24 + i} move {270 + Math.Cos(heading) * 60:F2} {650 + Math.Sin(heading) * 60:F2}");
    }
    text.AppendLine($"frame {24 + frames} quit");
    return text.ToString();
}

static double Turn(int i) => 0.05 * (1 + 0.3 * Math.Sin(i * 0.002));

// Lays the trail that steering in drifting circles lays, one point a frame at the head's speed, ending where the head now is.
static void Prefill(Runtime runtime, int points)
{
    var head = runtime.FindObjectOfType<MoveScript>()!;
    var neck = head.lineRenderer;
    var step = head.moveSpeed / 60f;
    var trail = new Vector3[points];
    var start = neck.GetPosition(neck.PositionCount - 1);
    var p = start;
    var heading = 0.0;
    for (var i = points - 1; i >= 2; i--)
    {
        trail[i] = p;
        heading -= Turn(points - i);
        p -= new Vector3((float)Math.Sin(heading) * step, (float)Math.Cos(heading) * step, 0f);
    }
    trail[0] = neck.GetPosition(0);
    trail[1] = neck.GetPosition(1);
    neck.SetPositions(trail);
    head.NoseRotation.Clear();
    for (var i = 2; i < points; i++) head.NoseRotation.Add(180f);
}
