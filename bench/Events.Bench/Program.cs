using System.Diagnostics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Events.Bench;
using Puzzle;
using PuzzleContent;

// The handler lookups of a press (down, click, up and drag, as the event system makes them) on the puzzle's real
// title screen, from the object under Play and from the object under the level's stick, timed for the event
// system's lookup by event kind and for the former lookup by type parameter, in alternating blocks of one run.
// Prints the time of one press's lookups (median, 99th percentile, maximum over the blocks); never fails.
const int Blocks = 3000;
const int PressesPerBlock = 2000;

var data = Directory.CreateTempSubdirectory("events-bench-").FullName;
using var game = new HeadlessGame(null, new HeadlessGameOptions
{
    Seed = 1,
    DataFolder = data,
    RethrowExceptions = true,
    Configure = rt =>
    {
        FakeServiceSet.Register(rt);
        PuzzleGame.Register(rt);
    },
}, start: false);
var runtime = game.Runtime;
runtime.StartScene(PuzzleScene.BuildIndex);
game.Step(10);
var events = EventSystem.Of(runtime);
// Play on the title screen, as the level replays press it.
game.PointerDown(270f, 647.5f);
game.Step();
var play = events.GetPointer(EventSystem.MousePointerId)?.PressHit ?? throw new InvalidOperationException("nothing under Play");
game.PointerUp(270f, 647.5f);
game.Step(10);
// The stick, pressed and held while the level plays.
game.PointerDown(270f, 650f);
game.Step();
var stick = events.GetPointer(EventSystem.MousePointerId)?.PressHit ?? throw new InvalidOperationException("nothing under the stick");
GameObject[] hits = [play, stick];
Console.WriteLine($"press lookups from '{Path(play)}' and from '{Path(stick)}'");

var byKind = new double[Blocks];
var byType = new double[Blocks];
var found = 0;
var clock = new Stopwatch();
var before = GC.GetAllocatedBytesForCurrentThread();
for (var block = -20; block < Blocks; block++)
{
    // Alternate which side goes first so that neither always runs on a warmer cache.
    for (var side = 0; side < 2; side++)
    {
        var kind = (block & 1) == side;
        clock.Restart();
        for (var i = 0; i < PressesPerBlock; i++)
        {
            var hit = hits[i & 1];
            found += kind ? ByKind(hit) : ByType(hit);
        }
        var perPress = clock.Elapsed.TotalMilliseconds * 1e6 / PressesPerBlock;
        if (block >= 0) (kind ? byKind : byType)[block] = perPress;
    }
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
Console.WriteLine($"one press's four lookups, ns, {Blocks} blocks of {PressesPerBlock} presses (handlers found: {found}; bytes allocated: {allocated})");
Console.WriteLine(Row("by event kind", byKind));
Console.WriteLine(Row("by type parameter (former)", byType));
Directory.Delete(data, recursive: true);
return 0;

static int ByKind(GameObject hit) =>
    Count(EventSystem.FindHandler(hit, PointerEventKind.Down)) + Count(EventSystem.FindHandler(hit, PointerEventKind.Click)) +
    Count(EventSystem.FindHandler(hit, PointerEventKind.Up)) + Count(EventSystem.FindHandler(hit, PointerEventKind.Drag));

static int ByType(GameObject hit) =>
    Count(GenericLookup.FindHandler<IPointerDownHandler>(hit)) + Count(GenericLookup.FindHandler<IPointerClickHandler>(hit)) +
    Count(GenericLookup.FindHandler<IPointerUpHandler>(hit)) + Count(GenericLookup.FindHandler<IDragHandler>(hit));

static int Count(GameObject? go) => go is null ? 0 : 1;

static string Row(string name, double[] v)
{
    var s = v.Order().ToArray();
    return $"  {name,-28} median {s[s.Length / 2],7:F1}  p99 {s[(int)(s.Length * 0.99)],7:F1}  max {s[^1],7:F1}";
}

static string Path(GameObject go) => go.Transform.Parent is { } p ? Path(p.GameObject) + "/" + go.Name : go.Name;
