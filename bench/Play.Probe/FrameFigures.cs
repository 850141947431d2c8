namespace Desktop;

/// <summary>Per-frame figures of a probe run and their percentiles.</summary>
internal sealed class FrameFigures
{
    public List<double> UpdateMs { get; } = new();
    public List<double> DrawMs { get; } = new();
    public List<double> PresentMs { get; } = new();
    public List<long> AllocatedBytes { get; } = new();

    public void Update(double ms) => UpdateMs.Add(ms);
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
