using System.Globalization;
using System.Text;

namespace Games.Bench;

/// <summary>
/// The steering level: Play is pressed, then the stick is held and turned a little every frame, so the head circles
/// and its neck (with its outline) grows by a point a frame, overlapping itself as play makes it.
/// </summary>
internal static class NeckSteering
{
    private const int SteerFrom = 24;
    private const int StraightFrames = 24;
    private const double TurnPerFrame = 0.08;
    private const double StickReach = 60.0;
    private static readonly int[] Checkpoints = { 1_000, 5_000, 10_000, 15_000, 20_000, 50_000, 100_000 };

    /// <summary>Rows for bands of neck lengths (the 500 frames up to each length), then the whole run.</summary>
    public static List<BenchRow> Measure(DesktopRun runner, string repo, int runs, int neckPoints)
    {
        var level = Path.Combine(AppContext.BaseDirectory, "long-steer.json");
        var replay = Path.Combine(Path.GetTempPath(), $"games-bench-steer-{Environment.ProcessId}.replay");
        var lastFrame = SteerFrom + neckPoints;
        File.WriteAllText(replay, Script(lastFrame));
        var bands = Checkpoints.Where(c => c <= neckPoints).ToArray();
        var perBand = bands.Select(_ => new List<(Figures, Figures)>()).ToArray();
        var whole = new List<(Figures, Figures)>();
        for (var run = 0; run < runs; run++)
        {
            var data = Directory.CreateTempSubdirectory("games-bench-data-").FullName;
            var log = runner.Run($"neck-run{run + 1}", new[]
            {
                "--game", "puzzle", "--level", level, "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "1",
                "--replay", replay, "--frames", lastFrame.ToString(CultureInfo.InvariantCulture),
            });
            Directory.Delete(data, recursive: true);
            for (var b = 0; b < bands.Length; b++)
            {
                var upTo = bands[b];
                perBand[b].Add(BenchRow.Of(new[] { log }, f => Points(f[FrameLog.Frame]) > upTo - 500 && Points(f[FrameLog.Frame]) <= upTo));
            }
            whole.Add(BenchRow.Of(new[] { log }));
        }
        File.Delete(replay);
        var rows = bands.Select((c, b) => BenchRow.Median($"neck {c:N0} points", perBand[b])).ToList();
        rows.Add(BenchRow.Median("whole run", whole));
        return rows;
    }

    // Points of the neck at the end of a frame: one a frame from the first steered frame on.
    private static double Points(double frame) => frame - SteerFrom + 2;

    private static string Script(int lastFrame)
    {
        var s = new StringBuilder();
        s.AppendLine("# The benchmark's steering: Play, then the stick held and turned 0.08 radians a frame.");
        s.AppendLine("frame 11 down 270 647.5");
        s.AppendLine("frame 12 up 270 647.5");
        s.AppendLine($"frame {SteerFrom - 1} down 270 650");
        var angle = Math.PI / 2;
        for (var frame = SteerFrom; frame <= lastFrame; frame++)
        {
            if (frame >= SteerFrom + StraightFrames) angle += TurnPerFrame;
            var x = 270 + StickReach * Math.Cos(angle);
            var y = 650 - StickReach * Math.Sin(angle);
            s.Append(CultureInfo.InvariantCulture, $"frame {frame} move {x:F2} {y:F2}\n");
        }
        return s.ToString();
    }
}
