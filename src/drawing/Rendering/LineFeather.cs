using System.Numerics;

namespace Desktop;

/// <summary>Pure math for a line's soft edge: a thin band round the outline of its strip whose outer side fades to nothing.</summary>
internal static class LineFeather
{
    // Outline vertices closer than this (in pixels, squared) are one: a rounded corner repeats its inner vertex, a round end its tip.
    private const float SameSquared = 1e-6f;

    // The feather's own mitre may reach twice its width at a sharp outline corner, as the strip's mitre does.
    private const float MitreCosLimit = 0.5f;

    /// <summary>
    /// Writes the feather round <paramref name="strip"/> (left and right edge vertices in turn, as
    /// <see cref="LineGeometry.Extrude(ReadOnlySpan{Vector2}, ReadOnlySpan{float}, in LineShape, Span{Vector2}, Span{int})"/> writes it)
    /// as pairs: <paramref name="feather"/>[2j] a vertex of the strip's outline, [2j + 1] that vertex pushed
    /// <paramref name="width"/> pixels outwards, and <paramref name="sources"/>[j] the strip index of the outline vertex.
    /// Each two consecutive pairs bound one quad, except across <paramref name="secondLoop"/>: an open line's outline is one
    /// loop along its left edge, round its end and back along its right edge; a closed line has an outer and an inner
    /// loop, the second starting at that pair (for an open line it is the pair count). Each loop ends by repeating its
    /// first pair. Needs room for the strip's vertex count plus two pairs; returns how many pairs were written.
    /// </summary>
    public static int Build(ReadOnlySpan<Vector2> strip, bool closed, float width, Span<Vector2> feather, Span<int> sources, out int secondLoop)
    {
        var vertices = strip.Length & ~1;
        var pairs = vertices / 2;
        if (pairs < 2)
        {
            secondLoop = 0;
            return 0;
        }
        if (!closed)
        {
            // Left edge forwards, then right edge backwards: the outside is always on the left of the way round.
            var written = Loop(strip, 0, 2, pairs, vertices - 1, -2, pairs, width, feather, sources, 0);
            secondLoop = written;
            return written;
        }

        // A closed strip repeats its first pair at the end; each edge is its own loop, the right one walked backwards.
        var first = Loop(strip, 0, 2, pairs - 1, 0, 0, 0, width, feather, sources, 0);
        secondLoop = first;
        return Loop(strip, vertices - 3, -2, pairs - 1, 0, 0, 0, width, feather, sources, first);
    }

    /// <summary>
    /// The offset that pushes an outline vertex <paramref name="width"/> outwards, the outside being on the left of the way
    /// from <paramref name="previous"/> through <paramref name="point"/> to <paramref name="next"/>: mitred, its length limited at sharp corners.
    /// </summary>
    public static Vector2 Outward(Vector2 previous, Vector2 point, Vector2 next, float width)
    {
        var incoming = Direction(previous, point);
        var outgoing = Direction(point, next);
        var normalIn = new Vector2(-incoming.Y, incoming.X);
        var normalOut = new Vector2(-outgoing.Y, outgoing.X);
        var sum = normalIn + normalOut;
        var lengthSquared = sum.LengthSquared();

        // The outline turns straight back (a tip no wider than a point): the fade goes on the way it came.
        if (lengthSquared < 1e-6f) return incoming * width;
        var mitre = sum / MathF.Sqrt(lengthSquared);
        var cos = MathF.Max(Vector2.Dot(mitre, normalOut), MitreCosLimit);
        return mitre * (width / cos);
    }

    // One closed loop over the strip vertices of up to two runs (start, step, count), repeated vertices dropped.
    private static int Loop(ReadOnlySpan<Vector2> strip, int start1, int step1, int count1, int start2, int step2, int count2, float width, Span<Vector2> feather, Span<int> sources, int at)
    {
        var count = 0;
        for (var t = 0; t < count1 + count2; t++)
        {
            var k = t < count1 ? start1 + step1 * t : start2 + step2 * (t - count1);
            if (count > 0 && Vector2.DistanceSquared(strip[k], strip[sources[at + count - 1]]) < SameSquared) continue;
            sources[at + count++] = k;
        }
        while (count > 1 && Vector2.DistanceSquared(strip[sources[at + count - 1]], strip[sources[at]]) < SameSquared) count--;

        // Fewer than three corners enclose nothing to fade round.
        if (count < 3) return at;
        for (var j = 0; j < count; j++)
        {
            var previous = strip[sources[at + (j == 0 ? count - 1 : j - 1)]];
            var point = strip[sources[at + j]];
            var next = strip[sources[at + (j == count - 1 ? 0 : j + 1)]];
            feather[2 * (at + j)] = point;
            feather[2 * (at + j) + 1] = point + Outward(previous, point, next, width);
        }
        sources[at + count] = sources[at];
        feather[2 * (at + count)] = feather[2 * at];
        feather[2 * (at + count) + 1] = feather[2 * at + 1];
        return at + count + 1;
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var length = d.Length();
        return length > 1e-6f ? d / length : Vector2.UnitX;
    }
}
