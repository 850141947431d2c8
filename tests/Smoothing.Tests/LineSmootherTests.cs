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
        Assert.True(line[5].Y < 0f || line[7].X > 1f);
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
}
