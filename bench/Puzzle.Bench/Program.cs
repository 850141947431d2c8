using System.Diagnostics;
using Engine;
using Engine.Testing;
using Puzzle;
using PuzzleContent;

// Whole headless frames of the real puzzle scene (the menu, the level, the player with its neck and the neck's outline)
// while the head is steered round and round in the benchmark's open level: Play is pressed, then the finger holds
// the stick and turns it a little every frame, so the neck grows by a point a frame, overlapping itself as play makes
// it. Prints the update time and the bytes of each band of neck lengths; never fails on a slow machine.
const int NeckPoints = 20_000;
const int BandFrames = 500;
const float PressX = 270f;
const float PressY = 650f;
int[] checkpoints = { 1_000, 5_000, 10_000, 15_000, 20_000 };

var data = Directory.CreateTempSubdirectory("puzzle-bench-").FullName;
using var game = new HeadlessGame(null, new HeadlessGameOptions
{
    Seed = 1,
    DataFolder = data,
    RethrowExceptions = true,
    Configure = rt =>
    {
        FakeServiceSet.Register(rt);
        PuzzleGame.Register(rt);
        LevelTryout.Request(rt, Path.Combine(AppContext.BaseDirectory, "long-steer.json"));
    },
}, start: false);
var runtime = game.Runtime;
runtime.StartScene(PuzzleScene.BuildIndex);
game.Step(10);
runtime.FindObjectOfType<MainMenu>()!.Play();
game.Step(10);
var head = runtime.FindObjectOfType<MoveScript>()!;
var neck = head.lineRenderer;
var outline = runtime.Find("NeckOutline")?.GetComponent<LineRenderer>();
Console.WriteLine($"level 'Long steer', neck and {(outline is null ? "no outline (not found!)" : "its outline")}; neck starts at {neck.PositionCount} points");

game.PointerDown(PressX, PressY);
game.Step();
var angle = MathF.PI / 2f;
var frame = 0;
var times = new List<double>(BandFrames);
var clock = new Stopwatch();
Console.WriteLine("| neck points | update p50 ms | update p99 ms | update max ms | bytes per frame |");
Console.WriteLine("| ---: | ---: | ---: | ---: | ---: |");
foreach (var upTo in checkpoints)
{
    times.Clear();
    long bytes = 0;
    while (neck.PositionCount < upTo)
    {
        // Straight up for the first frames, then turning 0.08 radians a frame: circles about a unit across.
        if (frame++ >= 24) angle += 0.08f;
        game.PointerMove(PressX + MathF.Cos(angle) * 60f, PressY - MathF.Sin(angle) * 60f);
        var measured = neck.PositionCount > upTo - BandFrames;
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        game.Step();
        clock.Stop();
        if (!measured) continue;
        times.Add(clock.Elapsed.TotalMilliseconds);
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        if (frame > NeckPoints * 2) break;
    }
    times.Sort();
    if (times.Count == 0) break;
    Console.WriteLine($"| {neck.PositionCount:N0} | {times[times.Count / 2]:F3} | {times[(int)(times.Count * 0.99)]:F3} | {times[^1]:F3} | {bytes / (double)times.Count:F0} |");
}
Console.WriteLine($"outline points at the end: {outline?.PositionCount.ToString() ?? "-"}; collections so far: gen0 {GC.CollectionCount(0)}, gen2 {GC.CollectionCount(2)}");
Directory.Delete(data, recursive: true);
return 0;
