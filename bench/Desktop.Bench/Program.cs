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

const int Frames = 120;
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
var raw = new RawScene(scene);
var gem = textures.Get(scene.Sprite.Drawing, textures.Scale * scene.Camera.PixelsPerUnit / scene.Sprite.PixelsPerUnit);

Console.WriteLine($"scene: {scene.Sprites.Count} rotated sprites + a {scene.Line.PositionCount}-point line, {BenchScene.Width} x {BenchScene.Height}, median of {Frames} frames");
var empty = Measure(_ => { });
var worldFull = Measure(frame => { scene.Advance(frame); world.Draw(scene.Game.Runtime); });
var rawFull = Measure(frame => { scene.Advance(frame); raw.Draw(gem); });
scene.Line.Enabled = false;
raw.DrawLine = false;
var worldSprites = Measure(frame => { scene.Advance(frame); world.Draw(scene.Game.Runtime); });
var rawSprites = Measure(frame => { scene.Advance(frame); raw.Draw(gem); });
scene.Line.Enabled = true;
raw.DrawLine = true;
foreach (var sprite in scene.Sprites) sprite.Enabled = false;
raw.DrawSprites = false;
var drawClock = new Stopwatch();
var lineCpu = new List<double>();
var worldLine = Measure(_ =>
{
    drawClock.Restart();
    world.Draw(scene.Game.Runtime);
    lineCpu.Add(drawClock.Elapsed.TotalMilliseconds);
});
lineCpu.Sort();
var rawLine = Measure(_ => raw.Draw(gem));
foreach (var sprite in scene.Sprites) sprite.Enabled = true;

Console.WriteLine($"empty frame:           {empty:F2} ms");
Console.WriteLine($"world renderer:        {worldFull:F2} ms");
Console.WriteLine($"raw raylib:            {rawFull:F2} ms");
Console.WriteLine($"ratio world / raw:     {worldFull / rawFull:F2} (goal <= 1.2)");
Console.WriteLine($"sprites only:          world {worldSprites:F2} ms, raw {rawSprites:F2} ms, ratio {worldSprites / rawSprites:F2}");
Console.WriteLine($"line only:             world {worldLine:F2} ms, raw {rawLine:F2} ms, ratio {worldLine / rawLine:F2}");
Console.WriteLine($"line only, in Draw:    {lineCpu[lineCpu.Count / 2]:F2} ms of the world frame spent in WorldRenderer.Draw");

using var neck = new NeckScene(50_000);
var (neckMitred, neckMitredDraw) = MeasureDraw(neck.Game.Runtime);
var mitredShape = $"{world.LinePoints} points kept, {world.LineVertices} strip vertices, {world.FeatherVertices} feather vertices";
neck.Round(8, 8);
var (neckRound, neckRoundDraw) = MeasureDraw(neck.Game.Runtime);
var roundShape = $"{world.LinePoints} points kept, {world.LineVertices} strip vertices, {world.FeatherVertices} feather vertices";
Console.WriteLine($"neck, 2 x {neck.Neck.PositionCount} points, {neck.Neck.StartWidth} and {neck.Outline.StartWidth} wide:");
Console.WriteLine($"  mitred corners:      {neckMitred:F2} ms ({neckMitredDraw:F2} ms in WorldRenderer.Draw; {mitredShape})");
Console.WriteLine($"  round, 8 and 8:      {neckRound:F2} ms ({neckRoundDraw:F2} ms in WorldRenderer.Draw; {roundShape})");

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

double Measure(Action<int> draw)
{
    var times = new double[Frames];
    var clock = new Stopwatch();
    for (var i = 0; i < WarmUp + Frames; i++)
    {
        clock.Restart();
        RenderFrame(() => draw(i));
        if (i >= WarmUp) times[i - WarmUp] = clock.Elapsed.TotalMilliseconds;
    }
    Array.Sort(times);
    return times[Frames / 2];
}

// The frame's median and the median time spent inside WorldRenderer.Draw.
(double Frame, double Draw) MeasureDraw(Engine.Runtime runtime)
{
    var clock = new Stopwatch();
    var inside = new List<double>();
    var frame = Measure(_ =>
    {
        clock.Restart();
        world.Draw(runtime);
        inside.Add(clock.Elapsed.TotalMilliseconds);
    });
    inside.Sort();
    return (frame, inside[inside.Count / 2]);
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
