using System.Numerics;

namespace Desktop;

/// <summary>Pure math that turns a line's points into the edges of one strip in target pixels.</summary>
public static class LineGeometry
{
    /// <summary>
    /// Projects points into target pixels, dropping each point closer than <paramref name="minSpacing"/> to the last
    /// one kept, then every point the kept line passes within <paramref name="tolerance"/> pixels of (runs that are
    /// straight to the eye become one segment). The first and last points are always kept; a loop repeats the
    /// first point at the end. <paramref name="output"/> needs room for one more point than the input. Returns how many were written.
    /// </summary>
    public static int Project(ReadOnlySpan<Vector3> points, in Matrix4x4 toTarget, bool loop, float minSpacing, float tolerance, Span<Vector2> output)
    {
        if (points.Length == 0) return 0;
        var minSquared = minSpacing * minSpacing;
        var count = 0;
        var sleeve = new Sleeve(tolerance);
        Vector2 pending = default;
        var hasPending = false;
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector3.Transform(points[i], toTarget);
            var q = new Vector2(p.X, p.Y);
            if (count == 0)
            {
                output[count++] = q;
                sleeve.Start(q);
                continue;
            }
            var last = hasPending ? pending : output[count - 1];
            if (Vector2.DistanceSquared(last, q) < minSquared) continue;
            if (!sleeve.Accepts(q) && hasPending)
            {
                // The run so far ends at the pending point; the next one starts there.
                output[count++] = pending;
                sleeve.Start(pending);
                sleeve.Accepts(q);
            }
            pending = q;
            hasPending = true;
        }
        // The true end replaces a pending point less than the spacing before it.
        var end = Vector3.Transform(points[^1], toTarget);
        var endPoint = new Vector2(end.X, end.Y);
        if (hasPending || Vector2.DistanceSquared(output[0], endPoint) > 1e-12f) output[count++] = endPoint;
        if (loop && count >= 3) output[count++] = output[0];
        return count;
    }

    /// <summary>Writes each point's distance along the line into <paramref name="along"/> and returns the total length.</summary>
    public static float Measure(ReadOnlySpan<Vector2> points, Span<float> along)
    {
        var total = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            if (i > 0) total += Vector2.Distance(points[i - 1], points[i]);
            along[i] = total;
        }
        return total;
    }

    /// <summary>
    /// A triangle strip of the given half widths through the points: <paramref name="strip"/>[2i] is point i's left
    /// edge and [2i + 1] its right edge, with mitred joins whose length is limited so sharp turns do not spike.
    /// A closed line (last point equal to the first) joins smoothly.
    /// </summary>
    public static void Extrude(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> halfWidths, Span<Vector2> strip)
    {
        var n = points.Length;
        if (n < 2) return;
        var closed = n > 2 && Vector2.DistanceSquared(points[0], points[n - 1]) < 1e-6f;
        for (var i = 0; i < n; i++)
        {
            Vector2 incoming, outgoing;
            if (i == 0)
            {
                outgoing = Direction(points[0], points[1]);
                incoming = closed ? Direction(points[n - 2], points[0]) : outgoing;
            }
            else if (i == n - 1)
            {
                incoming = Direction(points[n - 2], points[n - 1]);
                outgoing = closed ? Direction(points[0], points[1]) : incoming;
            }
            else
            {
                incoming = Direction(points[i - 1], points[i]);
                outgoing = Direction(points[i], points[i + 1]);
            }
            var normalIn = new Vector2(-incoming.Y, incoming.X);
            var normalOut = new Vector2(-outgoing.Y, outgoing.X);
            var sum = normalIn + normalOut;
            var lengthSquared = sum.LengthSquared();
            Vector2 offset;
            if (lengthSquared < 1e-6f)
            {
                offset = normalOut * halfWidths[i];
            }
            else
            {
                var miter = sum / MathF.Sqrt(lengthSquared);
                var cos = MathF.Max(Vector2.Dot(miter, normalOut), 0.5f);
                offset = miter * (halfWidths[i] / cos);
            }
            strip[i * 2] = points[i] + offset;
            strip[i * 2 + 1] = points[i] - offset;
        }
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var length = d.Length();
        return length > 1e-6f ? d / length : Vector2.UnitX;
    }
}
