using System.Diagnostics;
using Engine.Testing;
using Puzzle.Bench;

// Whole headless frames of the puzzle while the head is steered with a neck of 20,000 points: the finger circles
// the stick's rim so the head turns every frame, and the trail grows by one point a frame as the game has it.
const int NeckPoints = 20_000;
const int WarmupFrames = 300;
const int MeasuredFrames = 3000;
const float PressX = 270f;
const float PressY = 720f;
const float BudgetMs = 2f;

var scene = new SteeringScene();
using var game = new HeadlessGame(scene.Build);
game.Step();
scene.Prefill(NeckPoints, NeckPoints + WarmupFrames + MeasuredFrames + 16);
game.PointerDown(PressX, PressY);
game.Step();

var frame = 0;
void Steer()
{
    var angle = frame++ * 0.05f;
    game.PointerMove(PressX + MathF.Cos(angle) * 60f, PressY + MathF.Sin(angle) * 60f);
    game.Step();
}

for (var i = 0; i < WarmupFrames; i++) Steer();
var startPoints = scene.Neck.PositionCount;
var times = new double[MeasuredFrames];
var clock = new Stopwatch();
var before = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < MeasuredFrames; i++)
{
    clock.Restart();
    Steer();
    times[i] = clock.Elapsed.TotalMilliseconds;
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
Array.Sort(times);
var median = times[MeasuredFrames / 2];
var p99 = times[(int)(MeasuredFrames * 0.99)];

Console.WriteLine($"puzzle steering, neck {startPoints} to {scene.Neck.PositionCount} points, {MeasuredFrames} frames");
Console.WriteLine($"  median      {median:F4} ms   (goal under {BudgetMs} ms)");
Console.WriteLine($"  99th pct    {p99:F4} ms");
Console.WriteLine($"  worst       {times[^1]:F4} ms");
Console.WriteLine($"  allocated   {(double)allocated / MeasuredFrames:F1} bytes per frame ({allocated} in all)");
Console.WriteLine(median < BudgetMs ? "  within budget" : "  OVER BUDGET");
return median < BudgetMs ? 0 : 1;
