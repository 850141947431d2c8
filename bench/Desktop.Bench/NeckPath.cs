using System.Numerics;

namespace Desktop.Bench;

/// <summary>Paths like a neck that a player drags across the screen: sharp zig-zags, smooth waves and turns that double back.</summary>
internal static class NeckPath
{
    /// <summary>
    /// Rows that sweep left and right down the view, alternately in sharp teeth and in a smooth wave, sampled
    /// into <paramref name="count"/> evenly spaced points (far closer than a pixel when the count is large).
    /// </summary>
    public static Vector3[] Meander(int count, float halfWidth, float top, float bottom, int rows)
    {
        const int teeth = 9;
        const int waveSamples = 64;
        var corners = new List<Vector2>();
        var rowStep = (top - bottom) / rows;
        var amplitude = rowStep * 0.3f;
        for (var row = 0; row < rows; row++)
        {
            var y = top - (row + 0.5f) * rowStep;
            var sign = row % 2 == 0 ? 1f : -1f;
            var sharp = row % 4 < 2;
            var steps = sharp ? teeth * 2 : teeth * waveSamples;
            for (var k = 0; k <= steps; k++)
            {
                var u = k / (float)steps;
                var x = sign * halfWidth * (2f * u - 1f);
                var offset = sharp ? (k % 2 == 0 ? -amplitude : amplitude) : MathF.Sin(u * MathF.PI * teeth) * amplitude;
                corners.Add(new Vector2(x, y + offset));
            }
        }
        return Resample(corners, count);
    }

    /// <summary>A zig-zag through the given corners, sampled into evenly spaced points.</summary>
    public static Vector3[] Resample(IReadOnlyList<Vector2> corners, int count)
    {
        var lengths = new float[corners.Count];
        for (var i = 1; i < corners.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(corners[i - 1], corners[i]);
        var total = lengths[^1];
        var points = new Vector3[count];
        var segment = 1;
        for (var i = 0; i < count; i++)
        {
            var s = total * i / (count - 1);
            while (segment < corners.Count - 1 && lengths[segment] < s) segment++;
            var span = lengths[segment] - lengths[segment - 1];
            var t = span > 0f ? (s - lengths[segment - 1]) / span : 0f;
            var p = Vector2.Lerp(corners[segment - 1], corners[segment], Math.Clamp(t, 0f, 1f));
            points[i] = new Vector3(p, 0f);
        }
        return points;
    }
}
