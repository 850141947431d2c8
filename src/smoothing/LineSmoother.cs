using System.Numerics;
using Engine;

namespace Smoothing;

/// <summary>Turns control points into a polyline that passes smoothly through every one of them.</summary>
public static class LineSmoother
{
    // A tiny segment size against long distances would ask for billions of samples; beyond this many per
    // segment the line cannot look any smoother, so the count stops here instead of exhausting memory.
    private const int MaxSamplesPerSegment = 100_000;

    /// <summary>
    /// Every point in order, with evenly spaced samples of a smooth curve between neighbours: about one
    /// per <paramref name="segmentSize"/> world units. Returns a new array and changes nothing else.
    /// </summary>
    public static Vector3[] SmoothLine(Vector3[] points, float segmentSize)
    {
        var n = points.Length;
        var x = new AnimationCurve();
        var y = new AnimationCurve();
        var z = new AnimationCurve();
        for (var i = 0; i < n; i++)
        {
            x.AddKey(new Keyframe(i, points[i].X));
            y.AddKey(new Keyframe(i, points[i].Y));
            z.AddKey(new Keyframe(i, points[i].Z));
        }
        for (var i = 0; i < n; i++)
        {
            x.SmoothTangents(i, 0f);
            y.SmoothTangents(i, 0f);
            z.SmoothTangents(i, 0f);
        }

        var result = new List<Vector3>(n);
        for (var j = 0; j < n; j++)
        {
            result.Add(points[j]);
            if (j >= n - 1) continue;
            var count = SampleCount(Vector3.Distance(points[j], points[j + 1]) / segmentSize);
            for (var k = 1; k < count; k++)
            {
                var t = (float)k / count + j;
                result.Add(new Vector3(x.Evaluate(t), y.Evaluate(t), z.Evaluate(t)));
            }
        }
        return result.ToArray();
    }

    /// <summary>The quotient truncated toward zero: infinity counts as the most negative integer, an undefined quotient as 0.</summary>
    internal static int SampleCount(float quotient)
    {
        if (float.IsNaN(quotient)) return 0;
        if (float.IsInfinity(quotient)) return int.MinValue;
        return (int)MathF.Min(MathF.Truncate(quotient), MaxSamplesPerSegment);
    }
}
