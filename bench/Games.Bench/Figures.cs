namespace Games.Bench;

/// <summary>The figures of one table row, from the frames of one or more runs.</summary>
internal sealed class Figures
{
    /// <summary>Frames after the start or a scene load that count as settling in (as the desktop's summary has it).</summary>
    public const int SettlingFrames = 60;

    /// <summary>The frame budget at 60 frames a second.</summary>
    public const double BudgetMs = 1000.0 / 60.0;

    /// <summary>The names of the columns, in order, with how each is combined over runs (the median).</summary>
    public static readonly string[] Columns =
    {
        "frames",
        "update p50", "update p99", "update max",
        "physics p50", "physics p99", "physics max",
        "draw p50", "draw p99", "draw max",
        "present p50", "present p99", "present max",
        "frame p99", "over 16.7",
        "bytes/steady frame", "collections",
        "first load ms", "later loads ms (max)", "first frame ms",
    };

    /// <summary>The row's values, one per column (NaN where a figure does not apply).</summary>
    public double[] Values { get; } = new double[Columns.Length];

    /// <summary>The columns that say nothing of steady frames (loads and the first frame), left out of a steady table.</summary>
    public static readonly string[] NotSteady = { "first load ms", "later loads ms (max)", "first frame ms" };

    /// <summary>
    /// The figures of some frames: percentiles over every frame but each run's first (the first frame is a figure
    /// of its own), frames over budget likewise, bytes over the steady frames only. With <paramref name="steadyOnly"/>
    /// the percentiles and counts too are over the steady frames alone: past the first 60 after the start or a scene
    /// load, as the figures of steady play are stated.
    /// </summary>
    public static Figures Of(IReadOnlyList<FrameLog> runs, Func<double[], bool>? include = null, bool steadyOnly = false)
    {
        var frames = new List<double[]>();
        long steadyBytes = 0;
        var steady = 0;
        var firstLoads = new List<double>();
        var laterLoads = new List<double>();
        var firsts = new List<double>();
        foreach (var run in runs)
        {
            var lastLoad = 0.0;
            var loadsSeen = 0;
            foreach (var f in run.Frames)
            {
                if (f[FrameLog.Load] > 0)
                {
                    lastLoad = f[FrameLog.Frame];
                    (loadsSeen++ == 0 ? firstLoads : laterLoads).Add(f[FrameLog.Load]);
                }
                if (include is not null && !include(f)) continue;
                var settled = f[FrameLog.Frame] > SettlingFrames && f[FrameLog.Frame] - lastLoad > SettlingFrames && f[FrameLog.Load] == 0;
                if (f[FrameLog.Frame] > 1 && (settled || !steadyOnly)) frames.Add(f);
                if (!settled) continue;
                steady++;
                steadyBytes += (long)f[FrameLog.Bytes];
            }
            if (run.FirstFrameMs is { } first) firsts.Add(first);
        }
        var figures = new Figures();
        var v = figures.Values;
        v[0] = frames.Count;
        var i = 1;
        foreach (var column in new[] { FrameLog.Update, FrameLog.Physics, FrameLog.Draw, FrameLog.Present })
        {
            var sorted = frames.Select(f => f[column]).Order().ToArray();
            v[i++] = Percentile(sorted, 0.50);
            v[i++] = Percentile(sorted, 0.99);
            v[i++] = sorted.Length == 0 ? double.NaN : sorted[^1];
        }
        var work = frames.Select(Work).Order().ToArray();
        v[i++] = Percentile(work, 0.99);
        v[i++] = frames.Count(f => Work(f) > BudgetMs);
        v[i++] = steady == 0 ? double.NaN : steadyBytes / (double)steady;
        v[i++] = frames.Sum(f => f[FrameLog.Collections]);
        v[i++] = firstLoads.Count == 0 ? double.NaN : firstLoads.Max();
        v[i++] = laterLoads.Count == 0 ? double.NaN : laterLoads.Max();
        v[i] = firsts.Count == 0 ? double.NaN : firsts.Max();
        return figures;
    }

    /// <summary>Each value the median of the same value over several runs' figures.</summary>
    public static Figures Median(IReadOnlyList<Figures> runs)
    {
        var m = new Figures();
        for (var c = 0; c < Columns.Length; c++)
        {
            var values = runs.Select(r => r.Values[c]).Where(x => !double.IsNaN(x)).Order().ToArray();
            m.Values[c] = values.Length == 0 ? double.NaN : values[values.Length / 2];
        }
        return m;
    }

    private static double Work(double[] f) => f[FrameLog.Update] + f[FrameLog.Draw] + f[FrameLog.Present];

    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return double.NaN;
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
