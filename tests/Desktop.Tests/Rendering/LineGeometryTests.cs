using System.Numerics;

namespace Desktop.Tests.Rendering;

public class LineGeometryTests
{
    [Fact]
    public void PointsCloserThanAPixelAreDroppedButTheEndStays()
    {
        var points = new[] { new Vector3(0, 0, 0), new Vector3(0.3f, 0, 0), new Vector3(2, 0, 0), new Vector3(2.5f, 0, 0), new Vector3(2.6f, 0, 0) };
        var output = new Vector2[points.Length + 1];
        var count = LineGeometry.Project(points, Matrix4x4.Identity, false, 1f, output);
        // 0.3 is too close to 0; 2.5 is too close to 2; the last point, 2.6, replaces 2.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(2.6f, 0) }, output[..count]);

        var spaced = new[] { new Vector3(0, 0, 0), new Vector3(0.3f, 0, 0), new Vector3(2, 0, 0), new Vector3(3.5f, 0, 0) };
        count = LineGeometry.Project(spaced, Matrix4x4.Identity, false, 1f, output);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(3.5f, 0) }, output[..count]);
    }

    [Fact]
    public void ALoopEndsWhereItStarted()
    {
        var square = new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 10, 0), new Vector3(0, 10, 0) };
        var output = new Vector2[5];
        Assert.Equal(5, LineGeometry.Project(square, Matrix4x4.CreateScale(2), true, 1f, output));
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
        var left = new Vector2[3];
        var right = new Vector2[3];
        LineGeometry.Extrude(points, half, left, right);

        Assert.Equal(new Vector2(0, 1), left[0]);
        Assert.Equal(new Vector2(0, -1), right[0]);
        // The right-angle corner is mitred: one unit from both edges.
        Assert.True(Vector2.Distance(new Vector2(9, 1), left[1]) < 1e-4f, left[1].ToString());
        Assert.True(Vector2.Distance(new Vector2(11, -1), right[1]) < 1e-4f, right[1].ToString());
        Assert.True(Vector2.Distance(new Vector2(8, 10), left[2]) < 1e-4f, left[2].ToString());
    }
}
