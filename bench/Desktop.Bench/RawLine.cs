/*
 * Turns one line into fixed arrays of vertices and replays them on demand. The constructor does
 * the geometry in order: project the points, measure them, set half widths, extrude the strip,
 * split it into colour bands, then build feather quads along its edge. Draw only reads those
 * results, so a line moved or recoloured afterwards still draws as it was at construction.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Desktop.Bench;

/// <summary>
/// One line's vertices exactly as the world renderer puts them into the batch (decimated points, strip with rounded
/// corners and ends, gradient bands, feathered edge), worked out once with the renderer's own geometry routines, so
/// the baseline draws the very same vertices with nothing but raylib's calls and no per-frame geometry.
/// </summary>
internal sealed partial class RawLine
{
    // The world renderer's settings, which the baseline must share to draw the same vertices.
    private const float StraightTolerance = 0.2f;
    private const float ArcTolerance = 0.5f;
    private const float FeatherWidth = 1f;
    private const float MinCoreHalfWidth = 0.25f;
    private const int GradientBands = 128;

    private readonly Vector2[] strip;
    /// <summary>
    /// The second number holds a count of vertices, not an end index: the constructor stores to -
    /// from, and Draw passes it on as the strip's length.
    /// </summary>
    private readonly List<(int From, int To, RaylibColor Color)> bands = new();
    private readonly Vector2[] featherPoints;
    private readonly RaylibColor[] featherColors;

    public RawLine(LineRenderer line, in Matrix4x4 worldToTarget, float pixelsPerUnit)
    {
        var positions = line.Positions;
        var halfScale = pixelsPerUnit * 0.5f;
        var toTarget = worldToTarget;
        if (!line.UseWorldSpace)
        {
            var localToWorld = line.Transform.LocalToWorldMatrix;
            toTarget = localToWorld * worldToTarget;
            halfScale *= LineGeometry.WidthScale(in localToWorld);
        }
        var points = new Vector2[positions.Length + 1];
        var count = LineGeometry.Project(positions, in toTarget, line.Loop, 1f, StraightTolerance, points);
        var along = new float[count];
        var total = LineGeometry.Measure(points.AsSpan(0, count), along);
        // A line of no length gets 0 instead of a division by zero, so every point then takes the
        // start width.
        var inverseTotal = total > 0f ? 1f / total : 0f;
        var halfWidths = new float[count];
        for (var i = 0; i < count; i++)
        {
            // The visible half width is at least 0.5 pixels, so taking off the feather's 0.5 could
            // leave 0, which is raised to 0.25. A half width of 2 gives a core of 1.5.
            var visible = MathF.Max(0.5f, (line.StartWidth + (line.EndWidth - line.StartWidth) * along[i] * inverseTotal) * halfScale);
            halfWidths[i] = MathF.Max(MinCoreHalfWidth, visible - FeatherWidth * 0.5f);
        }
        var shape = new LineShape(line.NumCornerVertices, line.NumCapVertices, ArcTolerance);
        var starts = new int[count];
        // Given no room to write, this first pass serves to size the array; the second fills it.
        var needed = LineGeometry.Extrude(points.AsSpan(0, count), halfWidths, in shape, Span<Vector2>.Empty, starts);
        strip = new Vector2[needed];
        var vertices = LineGeometry.Extrude(points.AsSpan(0, count), halfWidths, in shape, strip, starts);
        StripVertices = vertices;

        var material = line.SharedMaterial?.Color ?? Engine.Color.White;
        var start = ToRaylib(line.StartColor * material);
        var end = ToRaylib(line.EndColor * material);
        var single = Same(start, end);
        var bandCount = single ? 1 : Math.Min(count - 1, GradientBands);
        var colors = new RaylibColor[vertices];
        var first = 0;
        for (var band = 0; band < bandCount; band++)
        {
            // Segments are shared out evenly: 300 segments in 128 bands end at points 2, 4, 7 and
            // so on. The product is taken as long so that it can't overflow.
            var last = band == bandCount - 1 ? count - 1 : (int)((long)(count - 1) * (band + 1) / bandCount);
            if (last <= first) continue;
            var middle = (along[first] + along[last]) * 0.5f * inverseTotal;
            var color = bandCount == 1 ? start : Lerp(start, end, middle);
            var from = first == 0 ? 0 : starts[first];
            // The two extra vertices close the band at its last point, where the next band starts,
            // so no gap opens between them. The next band's Fill then recolours the shared pair.
            var to = last == count - 1 ? vertices : starts[last] + 2;
            bands.Add((from, to - from, color));
            colors.AsSpan(from, to - from).Fill(color);
            first = last;
        }

        // The limit is on the squared distance, so ends within 0.001 pixels count as joined.
        var closed = count > 2 && Vector2.DistanceSquared(points[0], points[count - 1]) < 1e-6f;
        var feather = new Vector2[vertices * 2 + 4];
        var sources = new int[vertices + 2];
        var pairs = LineFeather.Build(strip.AsSpan(0, vertices), closed, FeatherWidth, feather, sources, out var secondLoop);
        var quads = new List<(Vector2, RaylibColor)>();
        for (var j = 0; j + 1 < pairs; j++)
        {
            // The second loop starts at the next pair, and a quad across the break would join two
            // separate edges.
            if (j + 1 == secondLoop) continue;
            var here = bandCount > 1 ? colors[sources[j]] : start;
            var there = bandCount > 1 ? colors[sources[j + 1]] : start;
            // Even entries keep the band's colour and odd ones get alpha 0, which makes the fade.
            // The order 2j, 2j+2, 2j+3, 2j+1 goes round the quad without crossing.
            quads.Add((feather[2 * j], here));
            quads.Add((feather[2 * j + 2], there));
            quads.Add((feather[2 * j + 3], there with { A = 0 }));
            quads.Add((feather[2 * j + 1], here with { A = 0 }));
        }
        featherPoints = quads.Select(q => q.Item1).ToArray();
        featherColors = quads.Select(q => q.Item2).ToArray();
    }

    /// <summary>Vertices of the strip, rounded corners and ends included.</summary>
    public int StripVertices { get; }

    /// <summary>Vertices of the feathered edge, four a quad.</summary>
    public int FeatherVertices => featherPoints.Length;

    /// <summary>Puts the line into the batch: the strip band by band with raylib's strip call, the feather vertex by vertex.</summary>
    public unsafe void Draw()
    {
        Rlgl.SetTexture(0);
        fixed (Vector2* p = strip)
        {
            foreach (var (from, length, color) in bands) Raylib.DrawTriangleStrip(p + from, length, color);
        }
        const int quadsPerChunk = 512;
        var current = new RaylibColor(0, 0, 0, 0);
        for (var v = 0; v < featherPoints.Length; v++)
        {
            // A chunk holds 2048 vertices, a multiple of four, so no quad is split. The limit
            // check stands outside Begin and End because it may flush the batch.
            if (v % (quadsPerChunk * 4) == 0)
            {
                if (v > 0) Rlgl.End();
                Rlgl.CheckRenderBatchLimit(quadsPerChunk * 4 + 8);
                Rlgl.Begin(DrawMode.Quads);
                current = featherColors[v];
                Color4ub(current.R, current.G, current.B, current.A);
            }
            var c = featherColors[v];
            if (!Same(c, current))
            {
                current = c;
                Color4ub(c.R, c.G, c.B, c.A);
            }
            Vertex2f(featherPoints[v].X, featherPoints[v].Y);
        }
        if (featherPoints.Length > 0) Rlgl.End();
    }

    /// <summary>
    /// Clamping comes before the cast, since a channel above 1 would not fit a byte: 1.2 gives 306,
    /// held to 255.
    /// </summary>
    private static RaylibColor ToRaylib(Engine.Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));

    private static bool Same(RaylibColor a, RaylibColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 10 to 13 at 0.5 gives 11.5, then 12.
    /// With t from 0 to 1 the result stays within a byte.
    /// </summary>
    private static RaylibColor Lerp(RaylibColor a, RaylibColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t + 0.5f),
        (byte)(a.G + (b.G - a.G) * t + 0.5f),
        (byte)(a.B + (b.B - a.B) * t + 0.5f),
        (byte)(a.A + (b.A - a.A) * t + 0.5f));

    // rlgl's vertex calls without the transition into native code, as the world renderer makes them.
    [LibraryImport("raylib", EntryPoint = "rlVertex2f")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    [SuppressGCTransition]
    private static partial void Vertex2f(float x, float y);

    [LibraryImport("raylib", EntryPoint = "rlColor4ub")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    [SuppressGCTransition]
    private static partial void Color4ub(byte r, byte g, byte b, byte a);
}
