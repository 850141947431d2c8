using System.Globalization;

namespace Games.Bench;

/// <summary>The climber under <c>--autoplay</c>: title, runs and restarts from the level-complete popup, as long as asked.</summary>
internal static class ClimberAutoplay
{
    /// <summary>The whole run, and its steady part (after the first ten seconds).</summary>
    public static List<BenchRow> Measure(DesktopRun runner, int runs, int frames)
    {
        var whole = new List<(Figures, Figures)>();
        var steady = new List<(Figures, Figures)>();
        for (var run = 0; run < runs; run++)
        {
            var data = Directory.CreateTempSubdirectory("games-bench-data-").FullName;
            var log = runner.Run($"climber-run{run + 1}", new[]
            {
                "--game", "climber", "--autoplay", "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "1",
                "--frames", frames.ToString(CultureInfo.InvariantCulture),
            });
            Directory.Delete(data, recursive: true);
            whole.Add(BenchRow.Of(new[] { log }));
            steady.Add(BenchRow.Of(new[] { log }, f => f[FrameLog.Frame] > 600));
        }
        return new List<BenchRow> { BenchRow.Median("whole run", whole), BenchRow.Median("after 10 s", steady) };
    }
}
