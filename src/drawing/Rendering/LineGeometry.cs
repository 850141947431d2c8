using System.Numerics;

namespace Desktop;

/// <summary>Pure math that turns a line's points into the edges of one strip in target pixels.</summary>
internal static class LineGeometry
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

    /// <summary>How much an object's world matrix scales a width drawn in its space: the square root of how much it scales areas in the xy plane.</summary>
    public static float WidthScale(in Matrix4x4 localToWorld) =>
        MathF.Sqrt(MathF.Abs(localToWorld.M11 * localToWorld.M22 - localToWorld.M12 * localToWorld.M21));

    /// <summary>
    /// A triangle strip of the given half widths through the points: <paramref name="strip"/>[2i] is point i's left
    /// edge and [2i + 1] its right edge, with mitred joins whose length is limited so sharp turns do not spike.
    /// A closed line (last point equal to the first) joins smoothly.
    /// </summary>
    public static void Extrude(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> halfWidths, Span<Vector2> strip) =>
        Extrude(points, halfWidths, default, strip, Span<int>.Empty);

    /// <summary>
    /// A triangle strip of the given half widths through the points, left and right edge vertices in turn, shaped by
    /// <paramref name="shape"/>: a rounded corner is a fan of outer vertices about one inner vertex, and a rounded end
    /// is folded into the strip before the first or after the last point, so the whole line stays one strip. A closed
    /// line (last point equal to the first) has no ends. Writes what fits and returns the length the strip needs: when
    /// that is more than the span's length, grow it and call again. <paramref name="pointStarts"/>[i], where the span
    /// is long enough, receives the index of point i's first vertex.
    /// </summary>
    public static int Extrude(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> halfWidths, in LineShape shape, Span<Vector2> strip, Span<int> pointStarts)
    {
        var n = points.Length;
        if (n < 2) return 0;
        var closed = n > 2 && Vector2.DistanceSquared(points[0], points[n - 1]) < 1e-6f;
        var capSteps = closed ? 0 : ArcSteps(MathF.PI, halfWidths[0], shape.Tolerance, shape.CapVertices);
        var written = 0;
        if (capSteps > 0) written = Cap(points[0], Direction(points[0], points[1], out _), halfWidths[0], capSteps, atEnd: false, strip, written);
        for (var i = 0; i < n; i++)
        {
            if (i < pointStarts.Length) pointStarts[i] = written;
            Vector2 incoming, outgoing;
            var lengthIn = 0f;
            var lengthOut = 0f;
            if (i == 0)
            {
                outgoing = Direction(points[0], points[1], out lengthOut);
                incoming = closed ? Direction(points[n - 2], points[0], out lengthIn) : outgoing;
            }
            else if (i == n - 1)
            {
                incoming = Direction(points[n - 2], points[n - 1], out lengthIn);
                outgoing = closed ? Direction(points[0], points[1], out lengthOut) : incoming;
            }
            else
            {
                incoming = Direction(points[i - 1], points[i], out lengthIn);
                outgoing = Direction(points[i], points[i + 1], out lengthOut);
            }
            var isCorner = closed || (i > 0 && i < n - 1);
            if (isCorner && shape.CornerVertices > 0)
            {
                // A closed line's corner at its seam is drawn once, at the start; the end only meets its first edge.
                written = RoundCorner(points[i], incoming, outgoing, MathF.Min(lengthIn, lengthOut), halfWidths[i], shape, closed && i == n - 1, strip, written);
                continue;
            }
            var offset = MitreOffset(incoming, outgoing, halfWidths[i]);
            written = Pair(strip, written, points[i] + offset, points[i] - offset);
        }
        var endSteps = closed ? 0 : ArcSteps(MathF.PI, halfWidths[n - 1], shape.Tolerance, shape.CapVertices);
        if (endSteps > 0) written = Cap(points[n - 1], Direction(points[n - 2], points[n - 1], out _), halfWidths[n - 1], endSteps, atEnd: true, strip, written);
        return written;
    }

    /// <summary>
    /// Extra vertices an arc of <paramref name="angle"/> radians and radius <paramref name="radius"/> needs so that no
    /// chord strays more than <paramref name="tolerance"/> from it, at most <paramref name="most"/> (all of them when the tolerance is 0).
    /// </summary>
    public static int ArcSteps(float angle, float radius, float tolerance, int most)
    {
        if (most <= 0 || angle <= 0f) return 0;
        var chord = 2f * MathF.Acos(Math.Clamp(1f - tolerance / MathF.Max(radius, 1e-6f), -1f, 1f));
        if (chord <= 1e-6f) return most;
        return Math.Clamp((int)MathF.Ceiling(angle / chord - 1e-4f) - 1, 0, most);
    }

    // The limited mitre that sharp corners have always had: the bisector, no longer than twice the half width.
    private static Vector2 MitreOffset(Vector2 incoming, Vector2 outgoing, float halfWidth)
    {
        var normalIn = new Vector2(-incoming.Y, incoming.X);
        var normalOut = new Vector2(-outgoing.Y, outgoing.X);
        var sum = normalIn + normalOut;
        var lengthSquared = sum.LengthSquared();
        if (lengthSquared < 1e-6f) return normalOut * halfWidth;
        var miter = sum / MathF.Sqrt(lengthSquared);
        var cos = MathF.Max(Vector2.Dot(miter, normalOut), 0.5f);
        return miter * (halfWidth / cos);
    }

    private static int RoundCorner(Vector2 point, Vector2 incoming, Vector2 outgoing, float shorter, float halfWidth, in LineShape shape, bool firstEdgeOnly, Span<Vector2> strip, int written)
    {
        var turn = MathF.Atan2(incoming.X * outgoing.Y - incoming.Y * outgoing.X, Vector2.Dot(incoming, outgoing));
        var half = MathF.Abs(turn) * 0.5f;
        var cos = MathF.Max(MathF.Cos(half), 1e-6f);

        // A slight turn's mitre tip is within the tolerance of the arc: it looks just as round and costs nothing.
        if (halfWidth * (1f / cos - 1f) <= shape.Tolerance)
        {
            var offset = MitreOffset(incoming, outgoing, halfWidth);
            return Pair(strip, written, point + offset, point - offset);
        }

        // The inner edges cross on the bisector. Up to the old mitre limit the vertex goes there, as the mitre did
        // (a corner the projection split over a short segment then stays whole); beyond it, only as far as the
        // shorter segment allows, so a sharp turn does not fold over its neighbours.
        var normalIn = new Vector2(-incoming.Y, incoming.X);
        var normalOut = new Vector2(-outgoing.Y, outgoing.X);
        var side = turn >= 0f ? 1f : -1f;
        var sum = normalIn + normalOut;
        var lengthSquared = sum.LengthSquared();
        var towardsInside = lengthSquared < 1e-6f ? -incoming : sum * (side / MathF.Sqrt(lengthSquared));
        var reach = MathF.Min(halfWidth / cos, MathF.Max(2f * halfWidth, shorter / MathF.Max(MathF.Sin(half), 1e-6f)));
        var inner = point + towardsInside * reach;

        // The outer edge sweeps from the incoming normal to the outgoing one, on the side away from the turn.
        if (firstEdgeOnly) return OuterPair(strip, written, point, inner, normalIn, side * halfWidth);
        var steps = ArcSteps(MathF.Abs(turn), halfWidth, shape.Tolerance, shape.CornerVertices);
        var step = turn / (steps + 1);
        var rotation = new Vector2(MathF.Cos(step), MathF.Sin(step));
        var normal = normalIn;
        for (var k = 0; k <= steps; k++)
        {
            written = OuterPair(strip, written, point, inner, normal, side * halfWidth);
            normal = new Vector2(normal.X * rotation.X - normal.Y * rotation.Y, normal.X * rotation.Y + normal.Y * rotation.X);
        }
        written = OuterPair(strip, written, point, inner, normalOut, side * halfWidth);
        return written;
    }

    // Half a disc about an end, as pairs that run from its tip out to the edges (at the start) or from the edges in to
    // its tip (at the end), so it is part of the strip: each pair sits at equal angles either side of the line's axis.
    private static int Cap(Vector2 point, Vector2 direction, float halfWidth, int steps, bool atEnd, Span<Vector2> strip, int written)
    {
        var normal = new Vector2(-direction.Y, direction.X) * halfWidth;
        var along = (atEnd ? direction : -direction) * halfWidth;
        var pairs = (steps + 1) / 2;
        for (var j = 1; j <= pairs; j++)
        {
            var i = atEnd ? j : pairs + 1 - j;
            var angle = i * MathF.PI / (steps + 1);
            var c = MathF.Cos(angle);
            var s = MathF.Sin(angle);
            written = Pair(strip, written, point + normal * c + along * s, point - normal * c + along * s);
        }
        return written;
    }

    // A left turn's inner vertex is on the left; the outer one lies opposite the turn, along the given normal.
    private static int OuterPair(Span<Vector2> strip, int written, Vector2 point, Vector2 inner, Vector2 normal, float signedHalfWidth)
    {
        var outer = point - normal * signedHalfWidth;
        return signedHalfWidth > 0f ? Pair(strip, written, inner, outer) : Pair(strip, written, outer, inner);
    }

    private static int Pair(Span<Vector2> strip, int written, Vector2 left, Vector2 right)
    {
        if (written + 1 < strip.Length)
        {
            strip[written] = left;
            strip[written + 1] = right;
        }
        return written + 2;
    }

    private static Vector2 Direction(Vector2 from, Vector2 to, out float length)
    {
        var d = to - from;
        length = d.Length();
        return length > 1e-6f ? d / length : Vector2.UnitX;
    }
}
