/*
 * Plays five seeded runs headless and prints the time and allocation of chase frames and the count
 * of live objects. Each seed gets a fresh game, which is stepped frame by frame until the bird's
 * body stops being kinematic or the frame cap is reached. The figures of all seeds gather in the
 * totals declared above the loop and are sorted and printed once at the end.
 */
using System.Diagnostics;
using ClimberContent;
using Engine;
using Engine.Testing;
using Hopvale;

// Frame cost of the climber's chase, driven by the automatic player: the update time of one whole engine
// frame (no rendering), the bytes it allocates, and the number of live objects as the camera climbs.
const int Seeds = 5;
const int WarmUpFrames = 600;
const int MaxFramesPerSeed = 60 * 120;

var frameTimes = new List<double>();
long allocated = 0;
var measured = 0;
var allocatingFrames = 0;
var bestHeight = 0f;

for (var seed = 1; seed <= Seeds; seed++)
{
    using var game = new HeadlessGame(rt =>
    {
        ClimberScene.Build(rt);
        rt.CreateObject("Bot").AddComponent<AutoPlayer>();
    }, new HeadlessGameOptions
    {
        Seed = seed,
        RethrowExceptions = true,
        Configure = rt =>
        {
            ClimberGame.RegisterResources(rt);
            FakeServiceSet.Register(rt);
        },
    });
    // One frame is stepped before the managers are reached through Instance, and the run starts
    // before the lookups below, where Single throws unless exactly one root has the name.
    game.Step();
    GameManager.Instance!.GetAssetsLoader().ShowInterface(InterfaceType.InGameInterface);
    LevelManager.Instance!.StartRun();

    var runtime = game.Runtime;
    var bird = runtime.RootObjects.Single(r => r.Name == "Player(Clone)");
    var body = bird.GetComponent<Rigidbody>()!;
    var roller = runtime.RootObjects.Single(r => r.Name == "Roll(Clone)").Transform;
    var camera = runtime.Find("Main Camera")!.Transform;
    int? objectsAtChase = null;
    var stopwatch = new Stopwatch();

    for (var frame = 0; frame < MaxFramesPerSeed && body.IsKinematic; frame++)
    {
        // The chase runs once the roller has left its start.
        var chasing = roller.Position.Y > -7.55f;
        // Latches the count of the first chasing frame; it stays null, and prints as nothing, if
        // no frame chases. It comes before the allocation reading, so walking the tree is not
        // charged to the frame.
        objectsAtChase ??= chasing ? LiveObjects(runtime) : null;
        // && binds tighter than ||: seed 1 counts only from frame 601, which keeps JIT compilation
        // and other first-run costs out, while later seeds count from their first chasing frame.
        var measure = chasing && seed > 1 || chasing && frame > WarmUpFrames;
        var before = GC.GetAllocatedBytesForCurrentThread();
        stopwatch.Restart();
        game.Step();
        stopwatch.Stop();
        if (!measure) continue;
        frameTimes.Add(stopwatch.Elapsed.TotalMilliseconds);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        allocated += bytes;
        if (bytes > 0) allocatingFrames++;
        measured++;
    }
    var height = camera.Position.Y;
    bestHeight = MathF.Max(bestHeight, height);
    Console.WriteLine($"seed {seed}: reached height {height:0.0}, live objects at the chase start {objectsAtChase}, at the end {LiveObjects(runtime)}");
}

frameTimes.Sort();
Console.WriteLine($"chase frames measured: {measured}");
Console.WriteLine($"chase frame update time: mean {frameTimes.Average():0.000} ms, median {frameTimes[frameTimes.Count / 2]:0.000} ms, 99th percentile {frameTimes[(int)(frameTimes.Count * 0.99)]:0.000} ms (goal: under 1 ms)");
Console.WriteLine($"allocated per chase frame: {allocated / (double)Math.Max(1, measured):0.0} bytes (jumps, landings and deaths allocate their tweens)");
Console.WriteLine($"chase frames that allocate anything: {allocatingFrames} of {measured}");
Console.WriteLine($"best height: {bestHeight:0.0}");

static int LiveObjects(Runtime runtime)
{
    var count = 0;
    foreach (var root in runtime.RootObjects) count += Count(root.Transform);
    return count;
}

// Counts the transform itself and everything below it: a root with two children, one of which has
// a child, gives 4.
static int Count(Transform t)
{
    var n = 1;
    for (var i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
    return n;
}
