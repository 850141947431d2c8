// Desktop benchmarks and art self-checks. Prints figures only; never fails on a slow machine.
//   (no arguments)        frame times of the world renderer against plain raylib calls (needs a display: xvfb-run -a)
//   art FILE.png          rasterises the sample sheet at density 2 (no window needed)
//   world FILE.png        draws the benchmark scene through the world renderer and saves the frame
//   gallery FILE.png      draws one sprite in every pose (turned, mirrored, half turn about y, flipped), parts and a loop
//   lines FILE.png        draws thick lines: sharp and round corners and ends, a taper, widths that follow scale, a loop
//   neck FILE.png         draws the measured neck (two 50,000-point lines) with round corners and ends
//   ... FILE.png X Y W H  (any of the four above) saves only that part of the frame, enlarged four times, to judge edges
using System.Diagnostics;
using Desktop;
using Desktop.Bench;
using Raylib_cs;

const int Frames = 600;
const int WarmUp = 20;

if (args.Length == 2 && args[0] == "art")
{
    using var rasterizer = new DrawingRasterizer();
    var clock = Stopwatch.StartNew();
    var image = rasterizer.Rasterize(SampleArt.Sheet(), 2f);
    Console.WriteLine($"rasterised {image.Width} x {image.Height} in {clock.Elapsed.TotalMilliseconds:F1} ms (first drawing of the process)");
    clock.Restart();
    rasterizer.Rasterize(SampleArt.Sheet(), 2f);
    Console.WriteLine($"again in {clock.Elapsed.TotalMilliseconds:F1} ms");
    image.SavePng(args[1]);
    Console.WriteLine($"wrote {args[1]}");
    return 0;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(BenchScene.Width, BenchScene.Height, "Desktop.Bench");
if (!Raylib.IsWindowReady())
{
    Console.WriteLine("no window could be opened: run under xvfb-run -a");
    return 0;
}
var target = Raylib.LoadRenderTexture(BenchScene.Width, BenchScene.Height);
using var textures = new TextureCache();
var world = new WorldRenderer(textures);

if (args.Length is 2 or 6 && args[0] is "world" or "gallery" or "lines" or "neck")
{
    using var shot = new BenchScene(200, 5000);
    shot.Advance(0);
    using var gallery = GalleryScene.Build();
    using var lines = LineGalleryScene.Build();
    using var neckShot = new NeckScene(50_000);
    neckShot.Round(8, 8);
    var shown = args[0] switch { "world" => shot.Game.Runtime, "gallery" => gallery.Runtime, "neck" => neckShot.Game.Runtime, _ => lines.Runtime };
    RenderFrame(() => world.Draw(shown));
    var image = Raylib.LoadImageFromTexture(target.Texture);
    Raylib.ImageFlipVertical(ref image);
    // Blending leaves partial alpha in the texture; the window shows it opaque, and so must the picture that is judged.
    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
    if (args.Length == 6)
    {
        var crop = new Rectangle(float.Parse(args[2]), float.Parse(args[3]), float.Parse(args[4]), float.Parse(args[5]));
        Raylib.ImageCrop(ref image, crop);
        Raylib.ImageResizeNN(ref image, (int)crop.Width * 4, (int)crop.Height * 4);
    }
    Raylib.ExportImage(image, args[1]);
    Raylib.UnloadImage(image);
    Console.WriteLine($"wrote {args[1]}");
    Shutdown();
    return 0;
}

using var scene = new BenchScene(2000, 50_000);
var camera = scene.Camera;
var raw = new RawScene(scene, QuadMath.WorldToTarget(camera.WorldToScreenMatrix, BenchScene.Height), camera.PixelsPerUnit);
var gem = textures.Get(scene.Sprite.Drawing, textures.Scale * scene.Camera.PixelsPerUnit / scene.Sprite.PixelsPerUnit);
if (Environment.GetEnvironmentVariable("vblank_mode") != "0")
    Console.WriteLine("note: vblank_mode is not 0, so software GL may hold each frame to the 60 Hz swap; run with vblank_mode=0");

Console.WriteLine($"scene: {scene.Sprites.Count} rotated sprites + a {scene.Line.PositionCount}-point line, {BenchScene.Width} x {BenchScene.Height}");
Console.WriteLine($"each comparison: {Frames} frames a side after {WarmUp} of warm-up, the two sides taking turns frame by frame (whole frames: draw and present)");
Console.WriteLine();
Console.WriteLine("| drawing | vertices world / raw | world p50 | world p99 | raw p50 | raw p99 | ratio p50 | ratio p99 |");
Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
Compare("sprites and line", frame => { scene.Advance(frame); world.Draw(scene.Game.Runtime); }, frame => { scene.Advance(frame); raw.Draw(gem); }, () => raw.Vertices);
scene.Line.Enabled = false;
raw.DrawLine = false;
Compare("sprites only", frame => { scene.Advance(frame); world.Draw(scene.Game.Runtime); }, frame => { scene.Advance(frame); raw.Draw(gem); }, () => raw.Vertices);
scene.Line.Enabled = true;
raw.DrawLine = true;
foreach (var sprite in scene.Sprites) sprite.Enabled = false;
raw.DrawSprites = false;
Compare("line only", _ => world.Draw(scene.Game.Runtime), _ => raw.Draw(gem), () => raw.Vertices);
foreach (var sprite in scene.Sprites) sprite.Enabled = true;
raw.DrawSprites = true;

using var neck = new NeckScene(50_000);
var mitredNeck = new LineBaseline(neck.Game.Runtime, neck.Neck, neck.Outline);
Compare($"neck, 2 x {neck.Neck.PositionCount:N0} points, mitred", _ => world.Draw(neck.Game.Runtime), _ => mitredNeck.Draw(), () => mitredNeck.Vertices);
neck.Round(8, 8);
var roundNeck = new LineBaseline(neck.Game.Runtime, neck.Neck, neck.Outline);
Compare($"neck, 2 x {neck.Neck.PositionCount:N0} points, round 8 and 8", _ => world.Draw(neck.Game.Runtime), _ => roundNeck.Draw(), () => roundNeck.Vertices);
Console.WriteLine();
Console.WriteLine("ratio = world / raw (goal 1.2 or less). The raw side draws the world renderer's own vertices, worked out once, with");
Console.WriteLine("plain raylib calls; the world renderer works them out every frame, as it does in play.");
Console.WriteLine();

var allocated = 0L;
for (var i = 0; i < 30; i++)
{
    scene.Advance(i);
    Raylib.BeginTextureMode(target);
    var before = GC.GetAllocatedBytesForCurrentThread();
    world.Draw(scene.Game.Runtime);
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    Raylib.EndTextureMode();
}
Console.WriteLine($"allocated by Draw:     {allocated / 30.0:F0} bytes per frame");
allocated = 0L;
for (var i = 0; i < 30; i++)
{
    Raylib.BeginTextureMode(target);
    var before = GC.GetAllocatedBytesForCurrentThread();
    world.Draw(neck.Game.Runtime);
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    Raylib.EndTextureMode();
}
Console.WriteLine($"allocated, round neck: {allocated / 30.0:F0} bytes per frame");
Shutdown();
return 0;

// The two sides take turns frame by frame (the first of each pair alternating), so a slow spell of the machine
// falls on both alike; each frame is timed whole, from the first draw call to the end of the present.
void Compare(string name, Action<int> drawWorld, Action<int> drawRaw, Func<int> rawVertices)
{
    var worldTimes = new double[Frames];
    var rawTimes = new double[Frames];
    var clock = new Stopwatch();
    var worldVertices = 0;
    for (var i = 0; i < WarmUp + Frames; i++)
    {
        for (var side = 0; side < 2; side++)
        {
            var isWorld = (side == 0) == (i % 2 == 0);
            clock.Restart();
            if (isWorld) RenderFrame(() => drawWorld(i));
            else RenderFrame(() => drawRaw(i));
            var ms = clock.Elapsed.TotalMilliseconds;
            if (isWorld) worldVertices = world.VerticesDrawn;
            if (i < WarmUp) continue;
            (isWorld ? worldTimes : rawTimes)[i - WarmUp] = ms;
        }
    }
    Array.Sort(worldTimes);
    Array.Sort(rawTimes);
    var w50 = worldTimes[Frames / 2];
    var w99 = worldTimes[(int)(Frames * 0.99)];
    var r50 = rawTimes[Frames / 2];
    var r99 = rawTimes[(int)(Frames * 0.99)];
    var vertices = rawVertices();
    var same = vertices == worldVertices ? $"{worldVertices:N0}" : $"{worldVertices:N0} / {vertices:N0} (differ!)";
    Console.WriteLine($"| {name} | {same} | {w50:F2} | {w99:F2} | {r50:F2} | {r99:F2} | {w50 / r50:F2} | {w99 / r99:F2} |");
}

void RenderFrame(Action draw)
{
    Raylib.BeginTextureMode(target);
    draw();
    Raylib.EndTextureMode();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.Black);
    var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
    Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, BenchScene.Width, BenchScene.Height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    Raylib.EndDrawing();
}

void Shutdown()
{
    textures.Clear();
    Raylib.UnloadRenderTexture(target);
    Raylib.CloseWindow();
}
