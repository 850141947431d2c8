/*
 * Checks how LineGeometry.Extrude turns a polyline with a half width at each point into a triangle
 * strip. Vertices alternate between the left edge (even) and the right edge (odd); the return
 * value is the vertex count, and starts receives the index of each point's first pair. The three
 * LineShape values are the extra vertices for a corner, those for a cap, and the tolerance in
 * pixels. Most tests compare exact vertices, while one samples a grid and compares Covers with
 * PolylineDistance. ArcSteps and WidthScale are tested on their own.
 */
using System.Numerics;

namespace Desktop.Tests.Rendering;

public class RoundLineTests
{
    private static readonly Vector2[] ZigZag = { new(0, 0), new(40, 0), new(60, 30), new(80, -20), new(120, -20) };

    [Fact]
    public void WithoutRoundingTheStripIsTheMitredOneOfTwoVerticesAPoint()
    {
        // The half widths differ from point to point, so the comparison also covers a line that
        // changes width.
        var half = new[] { 3f, 3f, 4f, 4f, 3f };
        var mitred = new Vector2[ZigZag.Length * 2];
        LineGeometry.Extrude(ZigZag, half, mitred);

        var strip = new Vector2[ZigZag.Length * 2];
        var starts = new int[ZigZag.Length];
        var written = LineGeometry.Extrude(ZigZag, half, new LineShape(0, 0, 0.5f), strip, starts);

        Assert.Equal(mitred.Length, written);
        Assert.Equal(mitred, strip);
        Assert.Equal(new[] { 0, 2, 4, 6, 8 }, starts);
    }

    [Fact]
    public void ARoundCornerFansItsOuterEdgeOnTheCircleAboutThePoint()
    {
        // A left turn of 90 degrees: the inner vertex is on the left, where the inner edges cross.
        var points = new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10) };
        var half = new[] { 1f, 1f, 1f };
        var strip = new Vector2[64];
        var starts = new int[3];
        var written = LineGeometry.Extrude(points, half, new LineShape(5, 0, 0f), strip, starts);

        // Both ends flat, the corner its two edge pairs and five pairs between them.
        Assert.Equal(2 + 14 + 2, written);
        Assert.Equal(new[] { 0, 2, 16 }, starts);
        for (var k = 0; k < 7; k++)
        {
            // The same inner vertex is repeated in each pair. Every second triangle of the strip
            // then has no area, and the others form a fan around the inner vertex.
            var inner = strip[2 + k * 2];
            var outer = strip[3 + k * 2];
            Assert.True(Vector2.Distance(new Vector2(9, 1), inner) < 1e-4f, inner.ToString());
            Assert.Equal(1f, Vector2.Distance(points[1], outer), 4);
            // Evenly spaced, 15 degrees apart, from straight below the corner round to straight right of it.
            var expected = points[1] + new Vector2(MathF.Sin(k * MathF.PI / 12f), -MathF.Cos(k * MathF.PI / 12f));
            Assert.True(Vector2.Distance(expected, outer) < 1e-4f, $"{k}: {outer} instead of {expected}");
        }

        // Turning right mirrors it: the outer fan is the left edge.
        var right = new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, -10) };
        LineGeometry.Extrude(right, half, new LineShape(5, 0, 0f), strip, starts);
        Assert.True(Vector2.Distance(new Vector2(9, -1), strip[3]) < 1e-4f, strip[3].ToString());
        Assert.True(Vector2.Distance(new Vector2(10, 1), strip[2]) < 1e-4f, strip[2].ToString());
        // The corner's seven pairs take indices 2 to 15, so 14 is the left vertex of its last
        // pair, straight right of the corner.
        Assert.True(Vector2.Distance(new Vector2(11, 0), strip[14]) < 1e-4f, strip[14].ToString());
    }

    [Fact]
    public void RoundEndsAreHalfDiscsBehindTheFirstAndBeyondTheLastPoint()
    {
        var points = new[] { new Vector2(0, 0), new Vector2(0, 20) };
        var half = new[] { 2f, 2f };
        var strip = new Vector2[64];
        var starts = new int[2];
        var written = LineGeometry.Extrude(points, half, new LineShape(0, 7, 0f), strip, starts);

        // Seven vertices a cap, folded into four pairs, one of them the tip counted twice.
        Assert.Equal(8 + 4 + 8, written);
        // The starts skip the cap. The first point's own pair is at 8, after the cap's eight
        // vertices; the last point's pair is at 10, and its cap follows from 12 to 19.
        Assert.Equal(new[] { 8, 10 }, starts);
        for (var i = 0; i < 8; i++)
        {
            Assert.Equal(2f, Vector2.Distance(points[0], strip[i]), 4);
            Assert.True(strip[i].Y < 0f, $"start cap vertex {strip[i]} is not behind the start");
            Assert.Equal(2f, Vector2.Distance(points[1], strip[12 + i]), 4);
            Assert.True(strip[12 + i].Y > 20f, $"end cap vertex {strip[12 + i]} is not beyond the end");
        }
        Assert.True(Vector2.Distance(strip[0], strip[1]) < 1e-4f, "the odd vertex, the tip, makes a pair of one point");
        // The strip grows out of the tip at the start and closes into it at the end, so the tip is
        // the first vertex of one cap and the last of the other.
        Assert.True(Vector2.Distance(new Vector2(0, -2), strip[0]) < 1e-4f, strip[0].ToString());
        Assert.True(Vector2.Distance(new Vector2(0, 22), strip[written - 1]) < 1e-4f, strip[written - 1].ToString());
    }

    [Fact]
    public void TheRoundStripCoversExactlyThePointsWithinTheHalfWidthOfTheLine()
    {
        const float half = 6f;
        const float tolerance = 0.2f;
        // Turns from slight (left as a mitre within the tolerance) to sharper than the old mitre limit.
        var line = ZigZag.Append(new Vector2(150, -12)).ToArray();
        // The appended point makes a turn of about 15 degrees. Its mitre sticks out by 6 * (1 /
        // cos 7.5° - 1), about 0.05, well within the 0.2 allowed.
        var widths = Enumerable.Repeat(half, line.Length).ToArray();
        var strip = new Vector2[512];
        var written = LineGeometry.Extrude(line, widths, new LineShape(16, 16, tolerance), strip, new int[line.Length]);
        // More than two vertices a point shows that arcs were added. A count above strip.Length
        // would mean that the strip did not fit.
        Assert.InRange(written, line.Length * 2 + 1, strip.Length);
        // The unused tail has to be cut off, as its zero vertices would form triangles reaching to
        // the origin.
        var triangles = strip.AsSpan(0, written).ToArray();

        for (var y = -35f; y <= 45f; y += 0.7f)
        {
            for (var x = -10f; x <= 160f; x += 0.7f)
            {
                var p = new Vector2(x, y);
                // Samples nearer than 5.75 must be drawn and those beyond 6.21 must not. Between
                // the two the strip may do either.
                var distance = PolylineDistance.To(p, line);
                var covered = Covers(triangles, p);
                // Chords of the arcs cut inside the circle, and a kept mitre pokes out of it, by at most the tolerance.
                if (distance < half - tolerance - 0.05f) Assert.True(covered, $"{p}, {distance} from the line, is not drawn");
                if (distance > half + tolerance + 0.01f) Assert.False(covered, $"{p}, {distance} from the line, is drawn");
            }
        }
    }

    [Fact]
    public void AClosedRoundLineMeetsItselfAtTheSeam()
    {
        // The line is closed by repeating its first point at the end, which gives the seam a
        // corner where an open line would have two caps.
        var square = new[] { new Vector2(0, 0), new Vector2(20, 0), new Vector2(20, 20), new Vector2(0, 20), new Vector2(0, 0) };
        var half = new[] { 2f, 2f, 2f, 2f, 2f };
        var strip = new Vector2[128];
        var written = LineGeometry.Extrude(square, half, new LineShape(4, 4, 0f), strip, new int[5]);

        // No caps; four corners of six pairs, the seam's drawn at the start, and the end meeting its first edge.
        Assert.Equal(4 * 12 + 2, written);
        // These are compared exactly, since even a rounding difference could leave a crack at the
        // seam.
        Assert.Equal(strip[0], strip[written - 2]);
        Assert.Equal(strip[1], strip[written - 1]);
        // The seam's inner vertex is the square's inner corner; its fan starts on the edge coming down the left side.
        Assert.True(Vector2.Distance(new Vector2(2, 2), strip[0]) < 1e-4f, strip[0].ToString());
        Assert.True(Vector2.Distance(new Vector2(-2, 0), strip[1]) < 1e-4f, strip[1].ToString());
        // Index 11 is the outer vertex of the first corner's sixth pair, where the fan meets the
        // bottom edge.
        Assert.True(Vector2.Distance(new Vector2(0, -2), strip[11]) < 1e-4f, strip[11].ToString());
    }

    [Fact]
    public void ATooShortStripIsLeftAloneAndTheNeededLengthReturned()
    {
        var half = Enumerable.Repeat(5f, ZigZag.Length).ToArray();
        var shape = new LineShape(8, 8, 0.5f);
        var small = new Vector2[4];
        var needed = LineGeometry.Extrude(ZigZag, half, shape, small, Span<int>.Empty);
        Assert.True(needed > small.Length);

        var room = new Vector2[needed];
        Assert.Equal(needed, LineGeometry.Extrude(ZigZag, half, shape, room, Span<int>.Empty));
        // The short strip holds the first four vertices of the full one, while the return value
        // still counts them all. A caller can compare that count with its buffer's length and call
        // again with enough room. An empty starts span is accepted in both calls.
        Assert.Equal(room[..4], small);
    }

    [Theory]
    [InlineData(MathF.PI, 10f, 0.5f, 16)]
    [InlineData(MathF.PI / 2f, 10f, 0.5f, 16)]
    [InlineData(MathF.PI, 40f, 0.2f, 8)]
    [InlineData(0.3f, 2f, 0.5f, 16)]
    public void ArcStepsKeepEveryChordWithinTheTolerance(float angle, float radius, float tolerance, int most)
    {
        var steps = LineGeometry.ArcSteps(angle, radius, tolerance, most);
        Assert.InRange(steps, 0, most);
        // The steps are the vertices between the arc's ends, so they cut it into steps + 1 chords.
        // For a half circle of radius 10 and a tolerance of 0.5, four steps give five chords that
        // are off by 0.49; three steps would be off by 0.76.
        var sagitta = radius * (1f - MathF.Cos(angle / (steps + 1) / 2f));
        // Either each chord is close enough, or the cap on vertices was reached.
        Assert.True(sagitta <= tolerance + 1e-4f || steps == most, $"{steps} steps leave chords {sagitta} px off");
        if (steps > 0)
        {
            var fewer = radius * (1f - MathF.Cos(angle / steps / 2f));
            Assert.True(fewer > tolerance, $"{steps - 1} steps would have done");
        }
        // No chord meets a tolerance of zero, so the whole allowance is used. The tests above that
        // count exact vertices pass 0 for this reason.
        Assert.Equal(most, LineGeometry.ArcSteps(angle, radius, 0f, most));
        Assert.Equal(0, LineGeometry.ArcSteps(angle, radius, tolerance, 0));
    }

    [Fact]
    public void WidthsFollowTheAreaScaleOfTheObject()
    {
        // The expected width is the square root of the factor by which area in the x-y plane
        // grows. Scaling by 2 and 0.5 therefore gives 1, a mirror keeps the width, and a z scale
        // of 3 has no effect.
        var turned = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(5, 6, 7);
        Assert.Equal(2f, LineGeometry.WidthScale(turned), 4);
        Assert.Equal(1f, LineGeometry.WidthScale(Matrix4x4.CreateScale(2f, 0.5f, 1f)), 4);
        Assert.Equal(1f, LineGeometry.WidthScale(Matrix4x4.CreateScale(-1f, 1f, 1f)), 4);
        Assert.Equal(1f, LineGeometry.WidthScale(Matrix4x4.CreateRotationY(MathF.PI)), 4);
        Assert.Equal(0.5f, LineGeometry.WidthScale(Matrix4x4.CreateScale(0.5f, 0.5f, 3f)), 4);
    }

    /// <summary>
    /// Each vertex from the third on makes a triangle with the two before it, so fewer than three
    /// vertices cover nothing.
    /// </summary>
    private static bool Covers(Vector2[] strip, Vector2 p)
    {
        for (var i = 2; i < strip.Length; i++)
        {
            if (InTriangle(p, strip[i - 2], strip[i - 1], strip[i])) return true;
        }
        return false;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        // This is twice the signed area. Dividing by it makes the three weights positive inside
        // the triangle for either winding, which matters because the winding alternates along a
        // strip. Points on an edge count as inside.
        var area = Cross(a, b, c);
        // Repeated inner vertices and cap tips make triangles without area, which would lead to a
        // division by zero below.
        if (MathF.Abs(area) < 1e-6f) return false;
        var d1 = Cross(a, b, p) / area;
        var d2 = Cross(b, c, p) / area;
        var d3 = Cross(c, a, p) / area;
        return d1 >= 0f && d2 >= 0f && d3 >= 0f;
    }
}
