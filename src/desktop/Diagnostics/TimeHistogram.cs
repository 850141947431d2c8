namespace Desktop;

/// <summary>
/// Milliseconds counted in buckets of a hundredth of a millisecond up to a quarter of a second (longer ones share
/// the last bucket; the exact maximum is kept apart), so percentiles of any number of frames come without allocating.
/// </summary>
internal sealed class TimeHistogram
{
    private const float BucketMs = 0.01f;
    private const int Buckets = 25_000;

    private readonly int[] counts = new int[Buckets + 1];

    /// <summary>Values added.</summary>
    public int Count { get; private set; }

    /// <summary>The largest value added (0 when none).</summary>
    public float Max { get; private set; }

    /// <summary>Counts one value.</summary>
    public void Add(float ms)
    {
        var bucket = ms <= 0f ? 0 : Math.Min(Buckets, (int)(ms / BucketMs));
        counts[bucket]++;
        Count++;
        if (ms > Max) Max = ms;
    }

    /// <summary>The value below which the share <paramref name="p"/> (0 to 1) of the values lie, to a hundredth of a millisecond; 0 when empty.</summary>
    public float Percentile(double p)
    {
        if (Count == 0) return 0f;
        var rank = Math.Max(1, (long)Math.Ceiling(p * Count));
        long seen = 0;
        for (var i = 0; i <= Buckets; i++)
        {
            seen += counts[i];
            if (seen >= rank) return i == Buckets ? Max : Math.Min(Max, (i + 1) * BucketMs);
        }
        return Max;
    }
}
