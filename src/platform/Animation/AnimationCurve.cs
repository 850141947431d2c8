namespace Engine;

/// <summary>
/// A value over time given by keys with tangents (cubic Hermite segments between neighbouring keys), held
/// at the first and last key's value outside their range. Evaluating allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    /// <summary>A curve through keys given in ascending time order.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the first key (0 for an empty curve).</summary>
    public float StartTime => keys.Count == 0 ? 0f : keys[0].Time;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Appends a key; keys must come in ascending time order.</summary>
    public void AddKey(Keyframe key)
    {
        if (keys.Count > 0 && key.Time <= keys[^1].Time)
        {
            throw new ArgumentException($"Key at {key.Time} s comes after one at {keys[^1].Time} s: add keys in ascending time order.", nameof(key));
        }
        keys.Add(key);
    }

    /// <summary>A straight line from one value to another.</summary>
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        LinearThrough((startTime, startValue), (endTime, endValue));

    /// <summary>A smooth S from one value to another, flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>The same value over a time range.</summary>
    public static AnimationCurve Constant(float startTime, float endTime, float value) =>
        new(new Keyframe(startTime, value), new Keyframe(endTime, value));

    /// <summary>Straight segments through points given in ascending time order.</summary>
    public static AnimationCurve LinearThrough(params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        for (var i = 0; i < points.Length; i++)
        {
            var slopeIn = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var slopeOut = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            if (i == 0) slopeIn = slopeOut;
            if (i == points.Length - 1) slopeOut = slopeIn;
            curve.AddKey(new Keyframe(points[i].Time, points[i].Value, slopeIn, slopeOut));
        }
        return curve;
    }

    /// <summary>A smooth curve through points (each slope follows its neighbours, flat at both ends).</summary>
    public static AnimationCurve SmoothThrough(params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        for (var i = 0; i < points.Length; i++)
        {
            var slope = i > 0 && i < points.Length - 1 ? Slope(points[i - 1], points[i + 1]) : 0f;
            curve.AddKey(new Keyframe(points[i].Time, points[i].Value, slope, slope));
        }
        return curve;
    }

    /// <summary>Steps holding each point's value until the next point.</summary>
    public static AnimationCurve SteppedThrough(params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        foreach (var p in points) curve.AddKey(new Keyframe(p.Time, p.Value, 0f, float.PositiveInfinity));
        return curve;
    }

    /// <summary>
    /// Evens the tangents of one key into one common slope for both sides: weight 0 takes the mean of the
    /// slopes of the two neighbouring segments, -1 the incoming one alone, 1 the outgoing one alone. An end
    /// key takes the slope of its only segment.
    /// </summary>
    public void SmoothTangents(int index, float weight)
    {
        if (index < 0 || index >= keys.Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The curve has {keys.Count} keys.");
        if (keys.Count < 2) return;
        var key = keys[index];
        float slope;
        if (index == 0) slope = Slope((key.Time, key.Value), (keys[1].Time, keys[1].Value));
        else if (index == keys.Count - 1) slope = Slope((keys[index - 1].Time, keys[index - 1].Value), (key.Time, key.Value));
        else
        {
            var incoming = Slope((keys[index - 1].Time, keys[index - 1].Value), (key.Time, key.Value));
            var outgoing = Slope((key.Time, key.Value), (keys[index + 1].Time, keys[index + 1].Value));
            var w = Math.Clamp(weight, -1f, 1f);
            slope = ((1f - w) * incoming + (1f + w) * outgoing) * 0.5f;
        }
        keys[index] = key with { InTangent = slope, OutTangent = slope };
    }

    /// <summary>The curve's value at a time.</summary>
    public float Evaluate(float time)
    {
        var count = keys.Count;
        if (count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[count - 1].Time) return keys[count - 1].Value;

        // The last key at or before the time.
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;

        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) => (b.Value - a.Value) / (b.Time - a.Time);
}
