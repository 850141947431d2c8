using System.Numerics;

namespace Desktop.Tests.Rendering;

public class LineGeometryTests
{
    [Fact]
    public void PointsCloserThanAPixelAreDroppedButTheEndStays()
    {
        var points = new[] { new Vector3(0, 0, 0), new Vector3(0.3f, 0, 0), new Vector3(2, 0, 0), new Vector3(2.5f, 0, 0), new Vector3(2.6f, 0, 0) };
        var output = new Vector2[points.Length + 1];
        var count = LineGeometry.Project(points, Matrix4x4.Identity, false, 1f, 0f, output);
        // 0.3 is too close to 0; 2.5 is too close to 2; the last point, 2.6, replaces 2.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(2.6f, 0) }, output[..count]);

        var spaced = new[] { new Vector3(0, 0, 0), new Vector3(0.3f, 0, 0), new Vector3(2, 0, 0), new Vector3(3.5f, 0, 0) };
        count = LineGeometry.Project(spaced, Matrix4x4.Identity, false, 1f, 0f, output);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(3.5f, 0) }, output[..count]);
    }

    [Fact]
    public void NearlyStraightRunsBecomeOneSegmentWithinTheTolerance()
    {
        const int n = 10_000;
        var circle = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var angle = MathF.Tau * i / (n - 1);
            circle[i] = new Vector3(MathF.Cos(angle) * 100f, MathF.Sin(angle) * 100f, 0f);
        }
        var output = new Vector2[n + 1];
        var count = LineGeometry.Project(circle, Matrix4x4.Identity, false, 1f, 0.2f, output);

        Assert.InRange(count, 20, 400);
        Assert.Equal(new Vector2(100, 0), output[0]);
        Assert.True(Vector2.Distance(new Vector2(100, 0), output[count - 1]) < 1e-3f);
        var kept = output[..count];
        foreach (var p in circle)
        {
            var nearest = float.MaxValue;
            for (var k = 1; k < kept.Length; k++) nearest = MathF.Min(nearest, DistanceToSegment(new Vector2(p.X, p.Y), kept[k - 1], kept[k]));
            // The true end may replace the last kept point, which can stretch the last run a hair past the tolerance.
            Assert.True(nearest < 0.25f, $"{p} is {nearest} px off the simplified line");
        }

        var straight = new[] { Vector3.Zero, new Vector3(5, 0, 0), new Vector3(10, 0.05f, 0), new Vector3(20, 0, 0) };
        Assert.Equal(2, LineGeometry.Project(straight, Matrix4x4.Identity, false, 1f, 0.2f, output));
        var doubledBack = new[] { Vector3.Zero, new Vector3(20, 0, 0), new Vector3(10, 0, 0) };
        Assert.Equal(3, LineGeometry.Project(doubledBack, Matrix4x4.Identity, false, 1f, 0.2f, output));
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    [Fact]
    public void ALoopEndsWhereItStarted()
    {
        var square = new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 10, 0), new Vector3(0, 10, 0) };
        var output = new Vector2[5];
        Assert.Equal(5, LineGeometry.Project(square, Matrix4x4.CreateScale(2), true, 1f, 0f, output));
        Assert.Equal(output[0], output[4]);
        Assert.Equal(new Vector2(20, 20), output[2]);

        var along = new float[5];
        Assert.Equal(80f, LineGeometry.Measure(output, along), 3);
        Assert.Equal(40f, along[2], 3);
    }

    [Fact]
    public void TheStripKeepsItsWidthAlongStraightRunsAndCorners()
    {
        var points = new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10) };
        var half = new[] { 1f, 1f, 2f };
        var strip = new Vector2[6];
        LineGeometry.Extrude(points, half, strip);
        var left = strip.Where((_, i) => i % 2 == 0).ToArray();
        var right = strip.Where((_, i) => i % 2 == 1).ToArray();

        Assert.Equal(new Vector2(0, 1), left[0]);
        Assert.Equal(new Vector2(0, -1), right[0]);
        // The right-angle corner is mitred: one unit from both edges.
        Assert.True(Vector2.Distance(new Vector2(9, 1), left[1]) < 1e-4f, left[1].ToString());
        Assert.True(Vector2.Distance(new Vector2(11, -1), right[1]) < 1e-4f, right[1].ToString());
        Assert.True(Vector2.Distance(new Vector2(8, 10), left[2]) < 1e-4f, left[2].ToString());
    }
}
