/*
 * Builds 100 groups of ten spinners, steps the game unmeasured to warm it up, then times each
 * further frame by itself and prints the median, 99th percentile and mean allocation.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Bench;
using Engine.Testing;

// Frame cost of the engine core: 1,000 behaviours with per-frame work in a headless scene.
const int Components = 1000;
const int WarmupFrames = 300;
const int MeasuredFrames = 2000;

using var game = new HeadlessGame(rt =>
{
    for (var i = 0; i < Components / 10; i++)
    {
        var group = rt.CreateObject("Group" + i);
        for (var j = 0; j < 10; j++)
        {
            var child = rt.CreateObject("Spinner", group.Transform);
            child.Transform.LocalPosition = new Vector3(j, 0, 0);
            child.AddComponent<Spinner>().Speed = 30 + j;
        }
    }
});

game.Step(WarmupFrames);
// Created before the byte count is read, so the array stays out of the result.
var times = new double[MeasuredFrames];
var before = GC.GetAllocatedBytesForCurrentThread();
var clock = new Stopwatch();
for (var i = 0; i < MeasuredFrames; i++)
{
    clock.Restart();
    game.Step();
    times[i] = clock.Elapsed.TotalMilliseconds;
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
// Sorting turns positions into percentiles: of 2000 times, index 1000 is the median and 1980 the
// 99th.
Array.Sort(times);

Console.WriteLine($"engine frame, {Components} behaviours, {MeasuredFrames} frames");
Console.WriteLine($"  median      {times[MeasuredFrames / 2]:F4} ms");
Console.WriteLine($"  99th pct    {times[(int)(MeasuredFrames * 0.99)]:F4} ms");
Console.WriteLine($"  allocated   {(double)allocated / MeasuredFrames:F1} bytes per frame");
