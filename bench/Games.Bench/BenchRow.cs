namespace Games.Bench;

/// <summary>One row of a game's tables: its figures over every frame but the first, and over the steady frames alone.</summary>
internal sealed record BenchRow(string Name, Figures All, Figures Steady)
{
    /// <summary>Both sets of figures of some frames (see <see cref="Figures.Of"/>).</summary>
    public static (Figures All, Figures Steady) Of(IReadOnlyList<FrameLog> runs, Func<double[], bool>? include = null) =>
        (Figures.Of(runs, include), Figures.Of(runs, include, steadyOnly: true));

    /// <summary>The row whose every figure is the median of that figure over several runs.</summary>
    public static BenchRow Median(string name, IReadOnlyList<(Figures All, Figures Steady)> runs) =>
        new(name, Figures.Median(runs.Select(r => r.All).ToList()), Figures.Median(runs.Select(r => r.Steady).ToList()));
}
