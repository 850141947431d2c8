using System.Numerics;

namespace Desktop.Tests.Rendering;

public class LineFeatherTests
{
    [Fact]
    public void AFlatEndedLineIsRingedByOneLoopPushedAPixelOut()
    {
        var strip = new Vector2[4];
        LineGeometry.Extrude(new[] { new Vector2(0, 0), new Vector2(10, 0) }, new[] { 2f, 2f }, strip);
        var feather = new Vector2[2 * (strip.Length + 2)];
        var sources = new int[strip.Length + 2];
        var pairs = LineFeather.Build(strip, closed: false, 1f, feather, sources, out var secondLoop);

        // Along the left edge, across the end, back along the right edge and across the start, then the first pair again.
        Assert.Equal(5, pairs);
        Assert.Equal(pairs, secondLoop);
        Assert.Equal(new[] { 0, 2, 3, 1, 0 }, sources[..pairs]);
        var outer = new[] { new Vector2(-1, 3), new Vector2(11, 3), new Vector2(11, -3), new Vector2(-1, -3), new Vector2(-1, 3) };
        for (var j = 0; j < pairs; j++)
        {
            Assert.Equal(strip[sources[j]], feather[2 * j]);
            Assert.True(Vector2.Distance(outer[j], feather[2 * j + 1]) < 1e-4f, $"{j}: {feather[2 * j + 1]} instead of {outer[j]}");
        }
    }

    [Fact]
    public void RepeatedOutlineVerticesAreDroppedSoNoQuadIsEmpty()
    {
        // Round corners repeat their inner vertex and an odd cap count repeats the tip.
        var points = new[] { new Vector2(0, 0), new Vector2(30, 0), new Vector2(45, 20), new Vector2(60, -10) };
        var strip = new Vector2[256];
        var written = LineGeometry.Extrude(points, new[] { 4f, 4f, 4f, 4f }, new LineShape(8, 7, 0.1f), strip, Span<int>.Empty);
        var feather = new Vector2[2 * (written + 2)];
        var sources = new int[written + 2];
        var pairs = LineFeather.Build(strip.AsSpan(0, written), closed: false, 1f, feather, sources, out _);

        Assert.InRange(pairs, 10, written + 1);
        for (var j = 0; j + 1 < pairs; j++)
        {
            Assert.Equal(strip[sources[j]], feather[2 * j]);
            Assert.True(Vector2.DistanceSquared(feather[2 * j], feather[2 * j + 2]) > 1e-6f, $"pairs {j} and {j + 1} share their outline vertex");
            Assert.InRange(Vector2.Distance(feather[2 * j], feather[2 * j + 1]), 1f - 1e-4f, 2f + 1e-4f);
        }
        Assert.Equal(feather[0], feather[2 * (pairs - 1)]);
        Assert.Equal(feather[1], feather[2 * (pairs - 1) + 1]);
    }

    [Fact]
    public void AClosedLineHasAnOuterAndAnInnerLoop()
    {
        var square = new[] { new Vector2(0, 0), new Vector2(20, 0), new Vector2(20, 20), new Vector2(0, 20), new Vector2(0, 0) };
        var strip = new Vector2[128];
        var written = LineGeometry.Extrude(square, new[] { 2f, 2f, 2f, 2f, 2f }, new LineShape(4, 4, 0f), strip, Span<int>.Empty);
        var feather = new Vector2[2 * (written + 2)];
        var sources = new int[written + 2];
        var pairs = LineFeather.Build(strip.AsSpan(0, written), closed: true, 1f, feather, sources, out var secondLoop);

        Assert.InRange(secondLoop, 4, pairs - 4);
        Assert.Equal(feather[0], feather[2 * (secondLoop - 1)]);
        Assert.Equal(feather[2 * secondLoop], feather[2 * (pairs - 1)]);
        var centre = new Vector2(10, 10);
        var first = Spread(feather, 0, secondLoop, centre);
        var second = Spread(feather, secondLoop, pairs, centre);
        // One loop only grows away from the middle of the ring and the other only towards it.
        Assert.True(first.Min > 0.5f && second.Max < -0.5f || second.Min > 0.5f && first.Max < -0.5f, $"{first} and {second}");
    }

    [Fact]
    public void TheFadeFollowsTheDistanceFromTheLineAllRound()
    {
        // A line with round ends and corners, its core half a pixel narrower than the visible half width of 4.
        const float core = 3.5f;
        const float width = 1f;
        var points = new[] { new Vector2(0, 0), new Vector2(30, 0), new Vector2(45, 20), new Vector2(60, -10), new Vector2(90, -10) };
        var strip = new Vector2[512];
        var written = LineGeometry.Extrude(points, Enumerable.Repeat(core, points.Length).ToArray(), new LineShape(16, 16, 0.02f), strip, Span<int>.Empty);
        var coreStrip = strip[..written];
        var feather = new Vector2[2 * (written + 2)];
        var sources = new int[written + 2];
        var pairs = LineFeather.Build(coreStrip, closed: false, width, feather, sources, out var secondLoop);
        var triangles = FeatherTriangles(feather, pairs, secondLoop);

        var worst = 0f;
        var worstAt = Vector2.Zero;
        for (var y = -18.013f; y <= 28f; y += 0.31f)
        {
            for (var x = -8.007f; x <= 98f; x += 0.31f)
            {
                var p = new Vector2(x, y);
                var expected = Math.Clamp((core + width - PolylineDistance.To(p, points)) / width, 0f, 1f);
                var error = MathF.Abs(Alpha(coreStrip, triangles, p) - expected);
                if (error > worst)
                {
                    worst = error;
                    worstAt = p;
                }
            }
        }
        // Drawn over itself, as blending does, the feather never doubles up nor leaves a gap.
        Assert.True(worst < 0.1f, $"at {worstAt} the alpha is {worst} off");
    }

    private static (float Min, float Max) Spread(Vector2[] feather, int from, int to, Vector2 centre)
    {
        static float Reach(Vector2 v) => MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var j = from; j < to; j++)
        {
            var growth = Reach(feather[2 * j + 1] - centre) - Reach(feather[2 * j] - centre);
            min = MathF.Min(min, growth);
            max = MathF.Max(max, growth);
        }
        return (min, max);
    }

    // The renderer's triangles, each corner with its alpha: the outline vertex opaque, the pushed one clear.
    private static List<(Vector2 A, Vector2 B, Vector2 C, float AlphaA, float AlphaB, float AlphaC)> FeatherTriangles(Vector2[] feather, int pairs, int secondLoop)
    {
        var triangles = new List<(Vector2, Vector2, Vector2, float, float, float)>();
        for (var j = 0; j + 1 < pairs; j++)
        {
            if (j + 1 == secondLoop) continue;
            triangles.Add((feather[2 * j], feather[2 * j + 2], feather[2 * j + 3], 1f, 1f, 0f));
            triangles.Add((feather[2 * j + 3], feather[2 * j + 1], feather[2 * j], 0f, 0f, 1f));
        }
        return triangles;
    }

    // What alpha blending of one colour leaves at a point: opaque in the core, else every feather triangle over it composited.
    private static float Alpha(Vector2[] strip, List<(Vector2 A, Vector2 B, Vector2 C, float AlphaA, float AlphaB, float AlphaC)> feather, Vector2 p)
    {
        for (var i = 2; i < strip.Length; i++)
        {
            if (Barycentric(p, strip[i - 2], strip[i - 1], strip[i], out _, out _, out _)) return 1f;
        }
        var clear = 1f;
        foreach (var t in feather)
        {
            if (Barycentric(p, t.A, t.B, t.C, out var u, out var v, out var w)) clear *= 1f - (u * t.AlphaA + v * t.AlphaB + w * t.AlphaC);
        }
        return 1f - clear;
    }

    private static bool Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out float u, out float v, out float w)
    {
        static float Cross(Vector2 o, Vector2 s, Vector2 t) => (s.X - o.X) * (t.Y - o.Y) - (s.Y - o.Y) * (t.X - o.X);
        var area = Cross(a, b, c);
        u = v = w = 0f;
        if (MathF.Abs(area) < 1e-6f) return false;
        u = Cross(b, c, p) / area;
        v = Cross(c, a, p) / area;
        w = Cross(a, b, p) / area;
        return u >= 0f && v >= 0f && w >= 0f;
    }
}
