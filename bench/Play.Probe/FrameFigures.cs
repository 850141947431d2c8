namespace Desktop;

/// <summary>
/// Per-frame figures of a probe run and their percentiles. The lists are sized for the whole run up front, so that
/// their growth is never counted among the bytes a frame of the game allocated.
/// </summary>
internal sealed class FrameFigures
{
    public FrameFigures(int frames)
    {
        var capacity = Math.Max(16, frames + 2);
        UpdateMs = new List<double>(capacity);
        DrawMs = new List<double>(capacity);
        PresentMs = new List<double>(capacity);
        AllocatedBytes = new List<long>(capacity);
        UpdateBytes = new List<long>(capacity);
    }

    public List<double> UpdateMs { get; }
    public List<double> DrawMs { get; }
    public List<double> PresentMs { get; }

    /// <summary>Bytes the main thread allocated over each whole frame.</summary>
    public List<long> AllocatedBytes { get; }

    /// <summary>Of those, the bytes allocated by the game's update (the runtime's frame), the rest being the drawing's and the host's.</summary>
    public List<long> UpdateBytes { get; }

    public void Update(double ms, long bytes)
    {
        UpdateMs.Add(ms);
        UpdateBytes.Add(bytes);
    }

    public void Draw(double ms) => DrawMs.Add(ms);
    public void Present(double ms) => PresentMs.Add(ms);
    public void Bytes(long bytes) => AllocatedBytes.Add(bytes);

    public static string Summary(string name, IReadOnlyList<double> values, int skip)
    {
        var sorted = values.Skip(skip).OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return $"{name,-8} no frames";
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * q))];
        return $"{name,-8} p50 {P(0.5),8:F3}  p99 {P(0.99),8:F3}  max {sorted[^1],8:F3}  over16.7 {sorted.Count(v => v > 16.7),4}";
    }
}
