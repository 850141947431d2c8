using System.Numerics;

namespace Smoothing.Tests;

public class LineSmootherTests
{
    [Theory]
    [InlineData(1f, 0.15f, 7)] // count 6: five samples between the two points
    [InlineData(0.25f, 0.15f, 2)] // count 1: no samples
    [InlineData(1f, 0f, 2)] // no positive spacing: the points alone
    [InlineData(1f, -1f, 2)]
    public void SampleCountFollowsTheSpacing(float length, float segmentSize, int expected)
    {
        var line = LineSmoother.SmoothLine([Vector3.Zero, new Vector3(length, 0, 0)], segmentSize);
        Assert.Equal(expected, line.Length);
        Assert.Equal(Vector3.Zero, line[0]);
        Assert.Equal(new Vector3(length, 0, 0), line[^1]);
    }

    [Fact]
    public void SamplesAreEvenlySpacedInCurveTimeAndEveryPointPassesUnchanged()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)];
        var line = LineSmoother.SmoothLine(points, 0.15f);

        Assert.Equal(3 + 5 + 5, line.Length);
        Assert.Equal(points[0], line[0]);
        Assert.Equal(points[1], line[6]);
        Assert.Equal(points[2], line[^1]);
        // A straight first segment with evened tangents stays on its line and moves forward monotonically.
        for (var i = 1; i <= 6; i++) Assert.True(line[i].X > line[i - 1].X);
        // The curve bends through the corner smoothly: the samples around it leave the straight lines.
        Assert.True(line[5].Y < 0f, $"the last sample before the corner stays on the x axis: {line[5]}");
        Assert.True(line[7].X > 1f, $"the first sample after the corner stays on the line x = 1: {line[7]}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EmptyAndSinglePointsComeBackAsTheyAre(int count)
    {
        var points = Enumerable.Repeat(new Vector3(2, 3, 4), count).ToArray();
        Assert.Equal(points, LineSmoother.SmoothLine(points, 0.15f));
    }

    [Fact]
    public void ATinySpacingIsCappedInsteadOfExhaustingMemory()
    {
        var line = LineSmoother.SmoothLine([Vector3.Zero, new Vector3(1000, 0, 0)], 1e-9f);
        Assert.InRange(line.Length, 3, 100_002);
    }

    // Lines of three and more points, with segments of different lengths, turning in all three axes.
    public static TheoryData<Vector3[]> Lines => new()
    {
        new Vector3[] { new(0, 0, 0), new(1, 0, 0), new(1, 1, 0) },
        new Vector3[] { new(0, 0, 0), new(2, 1, 0), new(2.5f, -1, 1), new(4, -1, 0.5f), new(4, 0.6f, 0) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheSamplesOfEverySegmentLieOnTheSmoothCurveThroughThePoints(Vector3[] points)
    {
        var line = LineSmoother.SmoothLine(points, 0.15f);

        var at = 0;
        for (var j = 0; j < points.Length - 1; j++)
        {
            Assert.Equal(points[j], line[at++]);
            var count = (int)(Vector3.Distance(points[j], points[j + 1]) / 0.15f);
            for (var k = 1; k < count; k++)
            {
                var expected = OnCurve(points, j, (float)k / count);
                Assert.True(Vector3.Distance(expected, line[at]) < 1e-4f, $"segment {j}, sample {k}: expected {expected}, got {line[at]}");
                at++;
            }
        }
        Assert.Equal(points[^1], line[at++]);
        Assert.Equal(line.Length, at);
    }

    // The cubic Hermite curve through the points at curve time j + s: each inner point's slope is the mean of
    // the slopes of its two segments, an end point takes the slope of its only segment.
    private static Vector3 OnCurve(Vector3[] p, int j, float s)
    {
        Vector3 Slope(int i) => i == 0 ? p[1] - p[0] : i == p.Length - 1 ? p[i] - p[i - 1] : (p[i + 1] - p[i - 1]) / 2f;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * p[j] + (s3 - 2 * s2 + s) * Slope(j) + (-2 * s3 + 3 * s2) * p[j + 1] + (s3 - s2) * Slope(j + 1);
    }
}
