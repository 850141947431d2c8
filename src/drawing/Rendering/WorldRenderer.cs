using System.Numerics;
using Engine;
using Raylib_cs;
using EngineColor = Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the world as the main camera sees it into the current render target (a render texture the size
/// of the logical screen): every sprite a textured quad through its object's full world matrix, every line one
/// batched strip, every parts renderer its sprite parts. Allocates nothing per frame once its buffers have grown.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    // A quad is four vertices; asking rlgl for room in chunks keeps quads whole across batch flushes.
    private const int QuadsPerChunk = 256;

    // A run of points that strays less than this many pixels from a straight segment is drawn as that segment.
    private const float StraightTolerance = 0.2f;

    // An arc drawn within half a pixel looks as round as a true one; a finer one costs vertices, which the software renderer pays for.
    private const float ArcTolerance = 0.5f;

    // How wide, in pixels, a line's edge fades from its colour to nothing; the opaque core is half of it narrower each side.
    private const float FeatherWidth = 1f;

    // The opaque core of a hairline keeps some width; its feather then fades it out over about a pixel and a half.
    private const float MinCoreHalfWidth = 0.25f;

    // Feather quads are put in the batch this many at a time, after making room for them, so no vertex call flushes it.
    private const int FeatherQuadsPerChunk = 512;

    // Enough steps that neighbouring bands of a gradient line differ by about one level of each channel.
    private const int GradientBands = 128;

    // A long line of one width and one colour keeps all but its last points in a layer, baked this many points at a time;
    // a frame then draws the layer and at most two pieces of points, however long the line grows.
    private const int PiecePoints = 256;

    // A line that shrinks into its layer is baked again short of its end by this many points, so that a neck pulled
    // back one point a frame rebakes once in that many frames rather than once a piece. The bake is spread over
    // those frames in a spare layer, so that no one frame bakes the whole line.
    private const int RetreatPoints = 1024;

    // Long lines whose layer objects are made ahead; a further long line makes its own when it becomes long.
    private const int LayersAhead = 2;

    // The GL blend factors and equation of a layer's bake.
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    private readonly TextureCache textures;
    private readonly RenderQueue queue = new();
    // Room for a few long lines at once, so that a line that becomes long does not grow the table during a frame.
    private readonly Dictionary<LineRenderer, LineLayers> layers = new(LayersAhead * 2);

    // Layer objects made ahead off the frame for lines on their way to being long: one each for the two long lines of
    // play (the neck and its outline), taken when a line is first layered.
    private readonly MadeAhead<LineLayers>[] layersAhead = new MadeAhead<LineLayers>[LayersAhead];

    // A line's working buffers, as long as the longest line drawn so far needs (their counts only grow). They grow by
    // doubling with the next array made ahead off the frame, so a line that lengthens a point a frame never allocates.
    private readonly GrowingList<Vector2> linePoints = new(256);
    private readonly GrowingList<float> lineAlong = new(256);
    private readonly GrowingList<float> lineHalfWidths = new(256);
    private readonly GrowingList<int> lineStarts = new(256);
    private readonly GrowingList<Vector2> lineStrip = new(512);
    private readonly GrowingList<RaylibColor> lineColors = new(512);
    private readonly GrowingList<Vector2> lineFeather = new(1028);
    private readonly GrowingList<int> lineFeatherSources = new(514);
    private Matrix4x4 worldToTarget;
    private float targetWidth;
    private float targetHeight;
    private float pixelsPerUnit;
    private int quadsInChunk;
    private int quadsDrawn;
    private int frame;
    private int preparedFrame = -1;
    private int queuedFrame = -1;

    /// <summary>A renderer that takes its textures from a cache (shared with the interface).</summary>
    public WorldRenderer(TextureCache textures)
    {
        this.textures = textures;
        for (var i = 0; i < layersAhead.Length; i++) layersAhead[i] = new MadeAhead<LineLayers>(static () => new LineLayers());
        // The layers' blend calls are first made here, with the window open: a native call's first use binds it, which
        // allocates, and a line's first layer would pay that in a frame. Neither changes the drawing: the factors count
        // only in the custom mode, and the mode set is the one in force.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Renderers drawn by the last <see cref="Draw"/>.</summary>
    public int DrawnRenderers { get; private set; }

    /// <summary>Points left after decimation, over every line of the last <see cref="Draw"/>.</summary>
    public int LinePoints { get; private set; }

    /// <summary>Strip vertices, rounded corners and ends included, over every line of the last <see cref="Draw"/>.</summary>
    public int LineVertices { get; private set; }

    /// <summary>Quad vertices (four a quad) of the soft edges round every line of the last <see cref="Draw"/>.</summary>
    public int FeatherVertices { get; private set; }

    /// <summary>Every vertex the last <see cref="Draw"/> put into the batch: sprite quads, line strips and their feathers.</summary>
    public int VerticesDrawn => quadsDrawn * 4 + LineVertices + FeatherVertices;

    /// <summary>
    /// Work before the frame's target is bound: the renderers are queued for the frame's <see cref="Draw"/>, and long lines
    /// bake their settled points into their layers. Optional: a <see cref="Draw"/> without it queues the renderers itself
    /// and draws every line whole. Call it before BeginTextureMode of the frame's target, with nothing moved until Draw.
    /// </summary>
    public void Prepare(Runtime runtime)
    {
        frame++;
        var camera = Camera.FindMain(runtime);
        if (camera is not null)
        {
            Aim(runtime, camera);
            queue.Build(runtime, camera);
            queuedFrame = frame;
            for (var i = 0; i < queue.Count; i++)
            {
                if (queue[i] is LineRenderer line) PrepareLayer(line);
            }
        }
        // The layers of lines that are gone or no longer long are let go.
        foreach (var (line, layer) in layers)
        {
            if (layer.CheckedFrame == frame) continue;
            layer.Dispose();
            layers.Remove(line);
        }
        preparedFrame = frame;
    }

    /// <summary>
    /// Clears to the main camera's background colour and draws every active, enabled renderer in order.
    /// Call it between BeginTextureMode and EndTextureMode of a target the size of the logical screen.
    /// </summary>
    public void Draw(Runtime runtime)
    {
        DrawnRenderers = 0;
        quadsDrawn = 0;
        LinePoints = 0;
        LineVertices = 0;
        FeatherVertices = 0;
        var camera = Camera.FindMain(runtime);
        if (camera is null)
        {
            Raylib.ClearBackground(RaylibColor.Black);
            frame++;
            return;
        }
        Raylib.ClearBackground(ColorBytes.ToRaylib(camera.BackgroundColor));
        Aim(runtime, camera);
        // Nothing moves between Prepare and Draw of a frame, so the queue Prepare built is still in order.
        if (queuedFrame != frame) queue.Build(runtime, camera);

        // Mirrored quads wind the other way; they must not be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        quadsInChunk = QuadsPerChunk;
        for (var i = 0; i < queue.Count; i++)
        {
            switch (queue[i])
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite);
                    break;
                case LineRenderer line:
                    DrawLine(line);
                    break;
                case IPartsSource parts:
                    DrawParts(queue[i], parts);
                    break;
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        DrawnRenderers = queue.Count;
        queue.Clear();
        // Layers are checked against their lines once a frame, in Prepare; a Draw without it draws lines whole.
        frame++;
    }

    /// <summary>Lets go of every line layer's texture.</summary>
    public void Dispose()
    {
        foreach (var layer in layers.Values) layer.Dispose();
        layers.Clear();
    }

    private void Aim(Runtime runtime, Camera camera)
    {
        targetWidth = runtime.Screen.Width;
        targetHeight = runtime.Screen.Height;
        pixelsPerUnit = camera.PixelsPerUnit;
        worldToTarget = QuadMath.WorldToTarget(camera.WorldToScreenMatrix, runtime.Screen.Height);
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        if (sprite is null) return;
        var full = QuadMath.TextureToLocal(sprite, renderer.FlipX, renderer.FlipY) * renderer.Transform.LocalToWorldMatrix * worldToTarget;
        DrawQuad(sprite, in full, renderer.EffectiveColor);
    }

    private void DrawParts(Renderer renderer, IPartsSource source)
    {
        var parts = source.Parts;
        if (parts.Count == 0) return;
        var objectToTarget = renderer.Transform.LocalToWorldMatrix * worldToTarget;
        var material = renderer.SharedMaterial?.Color ?? EngineColor.White;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var full = QuadMath.TextureToLocal(part.Sprite) * part.Local * objectToTarget;
            DrawQuad(part.Sprite, in full, part.Color * material);
        }
    }

    private void DrawQuad(Sprite sprite, in Matrix4x4 textureToTarget, EngineColor tint)
    {
        if (tint.A <= 0f) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        QuadMath.Corners(in textureToTarget, corners);
        if (QuadMath.IsOutside(corners, targetWidth, targetHeight)) return;

        // At least the sharpness of the sprite at its own scale, more when it is shown larger.
        var nominal = textures.Scale * pixelsPerUnit / sprite.PixelsPerUnit;
        var density = MathF.Max(nominal, textures.Scale * QuadMath.NeededDensity(in textureToTarget, sprite.Drawing));
        var texture = textures.Get(sprite.Drawing, density);

        ReserveQuad();
        QuadBatch.Add(texture.Id, corners, ColorBytes.ToRaylib(tint));
        quadsDrawn++;
    }

    private void DrawLine(LineRenderer line)
    {
        var positions = line.Positions;
        if (positions.Length < 2) return;
        Place(line, out var toTarget, out var halfScale);
        if (preparedFrame == frame && layers.TryGetValue(line, out var layered) && layered.CheckedFrame == frame && layered.Shown.Baked > 0)
        {
            Composite(layered.Shown);
            positions = positions[layered.Shown.Baked..];
        }
        DrawPoints(line, positions, in toTarget, halfScale);
    }

    private void Place(LineRenderer line, out Matrix4x4 toTarget, out float halfScale)
    {
        halfScale = pixelsPerUnit * 0.5f;
        if (line.UseWorldSpace)
        {
            toTarget = worldToTarget;
            return;
        }
        // A local-space line is drawn in its object's units, so its width grows and shrinks with the object.
        var localToWorld = line.Transform.LocalToWorldMatrix;
        toTarget = localToWorld * worldToTarget;
        halfScale *= LineGeometry.WidthScale(in localToWorld);
    }

    // Only a line whose every point looks alike can be drawn in pieces: a taper or a gradient runs along the whole
    // length, which changes as the line grows. Pieces meet with round ends, which only round corners match.
    private static bool CanLayer(LineRenderer line) =>
        !line.Loop && line.NumCornerVertices > 0 && line.NumCapVertices > 0
        && line.StartWidth == line.EndWidth && line.StartColor == line.EndColor;

    private LineLook LookOf(LineRenderer line, in Matrix4x4 toTarget, float halfScale)
    {
        var c = ColorBytes.ToRaylib(line.StartColor * (line.SharedMaterial?.Color ?? EngineColor.White));
        var packed = (uint)c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;
        return new LineLook(toTarget, halfScale, line.StartWidth, packed, line.NumCornerVertices, line.NumCapVertices);
    }

    private void PrepareLayer(LineRenderer line)
    {
        var positions = line.Positions;
        if (!CanLayer(line)) return;
        if (positions.Length <= 2 * PiecePoints + 1)
        {
            // Half way to being layered, a line has its layer objects made ahead, so that it takes them ready.
            if (positions.Length > PiecePoints + 1 && !layers.ContainsKey(line)) AskLayersAhead();
            return;
        }
        Place(line, out var toTarget, out var halfScale);
        var look = LookOf(line, in toTarget, halfScale);
        var width = (int)targetWidth;
        var height = (int)targetHeight;
        if (!layers.TryGetValue(line, out var layered) || layered.Width != width || layered.Height != height)
        {
            layered?.Dispose();
            layered = TakeLayersAhead() ?? new LineLayers();
            layered.Open(width, height);
            layers[line] = layered;
        }
        layered.CheckedFrame = frame;
        var shrunk = layered.LastCount - positions.Length;
        layered.LastCount = positions.Length;
        var last = positions.Length - 1;
        if (!layered.Shown.Matches(positions, in look))
        {
            var spare = layered.Spare;
            if (shrunk > 0 && spare is not null && spare.Baked > 0 && spare.Matches(positions, in look))
            {
                // The line has retreated into the shown layer: the spare, baked short of it meanwhile, takes its place
                // and gets here whatever it still lacks.
                layered.SwapInSpare();
            }
            else
            {
                layered.Shown.Clear();
            }
            Bake(line, layered.Shown, positions, last - (shrunk > 0 ? RetreatPoints : PiecePoints), in look, in toTarget, halfScale);
        }
        else if (shrunk <= 0 && last - layered.Shown.Baked > 2 * PiecePoints)
        {
            Bake(line, layered.Shown, positions, last - PiecePoints, in look, in toTarget, halfScale);
        }
        if (shrunk > 0) BakeSpare(line, layered, positions, shrunk, in look, in toTarget, halfScale);
    }

    private void AskLayersAhead()
    {
        foreach (var ahead in layersAhead) ahead.Ask();
    }

    private LineLayers? TakeLayersAhead()
    {
        foreach (var ahead in layersAhead)
        {
            if (ahead.Take() is { } made) return made;
        }
        return null;
    }

    // While a line shrinks, bakes its spare layer towards the point that the shown layer would be baked short of once
    // the line reaches it: an even share of the missing pieces each frame, so that at the rate the line shrinks the
    // spare is ready a quarter of the way early, and each frame pays for a few hundred points at most.
    private void BakeSpare(LineRenderer line, LineLayers layered, ReadOnlySpan<Vector3> positions, int shrunk, in LineLook look, in Matrix4x4 toTarget, float halfScale)
    {
        var target = layered.Shown.Baked - RetreatPoints;
        if (target <= PiecePoints) return;
        var spare = layered.EnsureSpare();
        if (spare.Baked > target || !spare.Matches(positions, in look))
        {
            spare.Clear();
            layered.SpareCredit = 0f;
        }
        var missing = (target - spare.Baked) / PiecePoints;
        if (missing <= 0) return;
        var framesLeft = Math.Max(1, (positions.Length - 1 - layered.Shown.Baked) / shrunk);
        layered.SpareCredit += missing / MathF.Max(1f, framesLeft * 0.75f);
        var pieces = (int)layered.SpareCredit;
        if (pieces == 0) return;
        layered.SpareCredit -= pieces;
        Bake(line, spare, positions, spare.Baked + pieces * PiecePoints, in look, in toTarget, halfScale);
    }

    // Draws whole pieces up to the given point into the layer, premultiplied: the colour weighted by its alpha and
    // the alpha laid over what is there, so that laying the layer over the target later blends as drawing there would.
    private void Bake(LineRenderer line, LineLayer layer, ReadOnlySpan<Vector3> positions, int upTo, in LineLook look, in Matrix4x4 toTarget, float halfScale)
    {
        if (layer.Baked + PiecePoints > upTo) return;
        Raylib.BeginTextureMode(layer.Texture);
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        quadsInChunk = QuadsPerChunk;
        while (layer.Baked + PiecePoints <= upTo)
        {
            var from = layer.Baked;
            DrawPoints(line, positions[from..(from + PiecePoints + 1)], in toTarget, halfScale);
            layer.Record(positions, from + PiecePoints, in look);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
    }

    private void Composite(LineLayer layer)
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored bottom row first.
        // Through the call the frame's present already makes: a native call's first use sets up its binding, which allocates.
        Raylib.DrawTexturePro(layer.Texture.Texture, new Rectangle(0, 0, layer.Width, -layer.Height), new Rectangle(0, 0, layer.Width, layer.Height), Vector2.Zero, 0f, RaylibColor.White);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        quadsInChunk = QuadsPerChunk;
    }

    private unsafe void DrawPoints(LineRenderer line, ReadOnlySpan<Vector3> positions, in Matrix4x4 toTarget, float halfScale)
    {
        if (positions.Length < 2) return;
        EnsureLineCapacity(positions.Length + 1);
        var count = LineGeometry.Project(positions, in toTarget, line.Loop, 1f, StraightTolerance, linePoints.AsSpan());
        if (count < 2) return;
        var points = linePoints.AsSpan()[..count];
        var along = lineAlong.AsSpan()[..count];
        var total = LineGeometry.Measure(points, along);
        var inverseTotal = total > 0f ? 1f / total : 0f;
        var halfWidths = lineHalfWidths.AsSpan()[..count];
        for (var i = 0; i < count; i++)
        {
            var t = along[i] * inverseTotal;
            // The visible edge, half way across the feather, stays where the hard edge was.
            var visible = MathF.Max(0.5f, (line.StartWidth + (line.EndWidth - line.StartWidth) * t) * halfScale);
            halfWidths[i] = MathF.Max(MinCoreHalfWidth, visible - FeatherWidth * 0.5f);
        }
        var shape = new LineShape(line.NumCornerVertices, line.NumCapVertices, ArcTolerance);
        var starts = lineStarts.AsSpan()[..count];
        var vertices = LineGeometry.Extrude(points, halfWidths, in shape, lineStrip.AsSpan(), starts);
        if (vertices > lineStrip.Count)
        {
            // Rounded corners and ends need more room than two vertices a point; it is kept for the next frames, and
            // all the room the lists have is taken, so that a line growing a little each frame extrudes once.
            GrowStrip(Math.Max(vertices, lineStrip.Capacity));
            vertices = LineGeometry.Extrude(points, halfWidths, in shape, lineStrip.AsSpan(), starts);
        }
        LinePoints += count;
        LineVertices += vertices;

        var material = line.SharedMaterial?.Color ?? EngineColor.White;
        var start = ColorBytes.ToRaylib(line.StartColor * material);
        var end = ColorBytes.ToRaylib(line.EndColor * material);

        // raylib's strip call loops natively over the points, which is far cheaper than a call per vertex; a
        // gradient is drawn as bands of one colour each, fine enough that the steps do not show. A band runs from
        // its first point's first vertex to its last point's first pair, so a rounded corner goes with the band
        // that leaves it and each rounded end with the band that touches it.
        Rlgl.SetTexture(0);
        var bands = SameColor(start, end) ? 1 : Math.Min(count - 1, GradientBands);
        var colors = lineColors.AsSpan();
        fixed (Vector2* strip = lineStrip.AsSpan())
        {
            var first = 0;
            for (var band = 0; band < bands; band++)
            {
                var last = band == bands - 1 ? count - 1 : (int)((long)(count - 1) * (band + 1) / bands);
                if (last <= first) continue;
                var middle = (along[first] + along[last]) * 0.5f * inverseTotal;
                var color = bands == 1 ? start : Lerp(start, end, middle);
                var from = first == 0 ? 0 : starts[first];
                var to = last == count - 1 ? vertices : starts[last] + 2;
                Raylib.DrawTriangleStrip(strip + from, to - from, color);

                // The feather takes each outline vertex's colour from the band that drew it.
                if (bands > 1) colors[from..to].Fill(color);
                first = last;
            }
        }
        var closed = count > 2 && Vector2.DistanceSquared(points[0], points[count - 1]) < 1e-6f;
        DrawFeather(lineStrip.AsSpan()[..vertices], closed, bands > 1, start);
        quadsInChunk = QuadsPerChunk;
    }

    // The soft edge goes on after the core, in the same batch: where it folds over the core it lays a colour on itself,
    // which shows nothing. rlgl draws quads indexed, four vertices for two triangles, and the software renderer's cost
    // follows its vertex count; the corners go round so the colour changes only twice a quad.
    private void DrawFeather(ReadOnlySpan<Vector2> strip, bool closed, bool banded, RaylibColor single)
    {
        var feather = lineFeather.AsSpan();
        var sources = lineFeatherSources.AsSpan();
        var colors = lineColors.AsSpan();
        var pairs = LineFeather.Build(strip, closed, FeatherWidth, feather, sources, out var secondLoop);
        if (pairs < 2) return;
        var current = single;
        var drawn = 0;
        for (var j = 0; j + 1 < pairs; j++)
        {
            if (j % FeatherQuadsPerChunk == 0)
            {
                if (j > 0) Rlgl.End();
                // Room for the chunk, the up to three vertices Begin pads with to align quads, and rlgl's margin of four.
                Rlgl.CheckRenderBatchLimit(FeatherQuadsPerChunk * 4 + 8);
                Rlgl.Begin(DrawMode.Quads);
                VertexCalls.Color4ub(current.R, current.G, current.B, current.A);
            }
            if (j + 1 == secondLoop) continue;
            var here = banded ? colors[sources[j]] : single;
            var there = banded ? colors[sources[j + 1]] : single;
            var hereClear = new RaylibColor(here.R, here.G, here.B, (byte)0);
            var thereClear = new RaylibColor(there.R, there.G, there.B, (byte)0);
            Vertex(feather[2 * j], here, ref current);
            Vertex(feather[2 * j + 2], there, ref current);
            Vertex(feather[2 * j + 3], thereClear, ref current);
            Vertex(feather[2 * j + 1], hereClear, ref current);
            drawn += 4;
        }
        Rlgl.End();
        FeatherVertices += drawn;
    }

    private static void Vertex(Vector2 p, RaylibColor color, ref RaylibColor current)
    {
        if (!SameColor(color, current))
        {
            current = color;
            VertexCalls.Color4ub(color.R, color.G, color.B, color.A);
        }
        VertexCalls.Vertex2f(p.X, p.Y);
    }

    private static bool SameColor(RaylibColor a, RaylibColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static RaylibColor Lerp(RaylibColor a, RaylibColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t + 0.5f),
        (byte)(a.G + (b.G - a.G) * t + 0.5f),
        (byte)(a.B + (b.B - a.B) * t + 0.5f),
        (byte)(a.A + (b.A - a.A) * t + 0.5f));

    private void ReserveQuad()
    {
        if (++quadsInChunk < QuadsPerChunk) return;
        quadsInChunk = 0;
        Rlgl.CheckRenderBatchLimit(QuadsPerChunk * 4);
    }

    private void EnsureLineCapacity(int needed)
    {
        if (linePoints.Count >= needed) return;
        // All the room there is, as for the strip: a line one point longer each frame does not come back each frame.
        var size = Math.Max(needed, linePoints.Capacity);
        linePoints.SetCount(size);
        lineAlong.SetCount(size);
        lineHalfWidths.SetCount(size);
        lineStarts.SetCount(size);
        if (lineStrip.Count < size * 2) GrowStrip(size * 2);
    }

    // Everything sized by the strip's vertex count grows with it; the feather needs two pairs more than the strip has vertices.
    private void GrowStrip(int vertices)
    {
        lineStrip.SetCount(vertices);
        lineColors.SetCount(vertices);
        lineFeather.SetCount(vertices * 2 + 4);
        lineFeatherSources.SetCount(vertices + 2);
    }
}
