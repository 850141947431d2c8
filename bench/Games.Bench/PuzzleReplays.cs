/*
 * Plays each numbered puzzle replay once per run through the desktop runner and turns the frame
 * logs into median rows. Every play gets its own temporary data folder, whose prefs.json picks the
 * level beforehand and shows afterwards whether it was won. Each log is used twice: alone for its
 * level's row, and with the rest of its run for the closing row over all levels.
 */
namespace Games.Bench;

/// <summary>Every puzzle level played by its winning replay, each from a data folder that holds its level number.</summary>
internal static class PuzzleReplays
{
    /// <summary>One row a level, then one over all levels together.</summary>
    public static List<BenchRow> Measure(DesktopRun runner, string repo, int runs, int? firstLevels)
    {
        // A file's place in this ordinal order becomes its level number, so the names must sort in
        // level order without gaps: "10" would sort before "2", but "02" sorts before "10".
        var levels = Directory.GetFiles(Path.Combine(repo, "src/content/puzzle/LevelFiles"), "*.replay")
            .Where(f => char.IsDigit(Path.GetFileName(f)[0]))
            .Order(StringComparer.Ordinal)
            .Take(firstLevels ?? int.MaxValue)
            .ToArray();
        var perLevel = levels.Select(_ => new List<(Figures, Figures)>()).ToArray();
        var together = new List<(Figures, Figures)>();
        for (var run = 0; run < runs; run++)
        {
            var logs = new List<FrameLog>();
            for (var n = 1; n <= levels.Length; n++)
            {
                var data = Directory.CreateTempSubdirectory("games-bench-data-").FullName;
                Directory.CreateDirectory(Path.Combine(data, "puzzle"));
                File.WriteAllText(Path.Combine(data, "puzzle/prefs.json"), $"{{\"ints\": {{\"LevelNo\": {n}}}, \"strings\": {{}}}}");
                var name = $"puzzle-{n:00}-run{run + 1}";
                var log = runner.Run(name, new[]
                {
                    "--game", "puzzle", "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "1", "--replay", levels[n - 1],
                });
                // A win shows as the stored number moved on by one: level 3 must leave 4. A miss
                // is only reported, and its log still counts.
                var prefs = File.ReadAllText(Path.Combine(data, "puzzle/prefs.json"));
                if (!prefs.Contains($"\"LevelNo\": {n + 1}", StringComparison.Ordinal))
                    Console.Error.WriteLine($"{name}: the replay did not win its level; its figures cover what was played");
                Directory.Delete(data, recursive: true);
                logs.Add(log);
                perLevel[n - 1].Add(BenchRow.Of(new[] { log }));
            }
            together.Add(BenchRow.Of(logs));
        }
        var rows = levels.Select((f, i) => BenchRow.Median(Path.GetFileNameWithoutExtension(f), perLevel[i])).ToList();
        rows.Add(BenchRow.Median("all levels", together));
        return rows;
    }
}
