using System.Globalization;
using System.Numerics;
using System.Text;

namespace PuzzleContent;

/// <summary>
/// A difficulty figure for a level, worked out from its designer's route: each stroke (one hold of the stick) counts 1,
/// each 5 units the head travels count 1, and a route that passes close to what blocks or hurts the head adds up to 3
/// (nothing for a closest pass of 1 unit or more from the head's middle, 3 for one of 0.25 or less, closer than the head's own radius).
/// </summary>
public static class LevelDifficulty
{
    /// <summary>The figure's parts for one level.</summary>
    /// <param name="Strokes">Holds of the stick on the route.</param>
    /// <param name="Length">Distance the head travels out along the route, in level units.</param>
    /// <param name="ClosestPass">The least distance from the head's middle to a blocking or deadly outline along the route.</param>
    public readonly record struct Figure(int Strokes, float Length, float ClosestPass)
    {
        /// <summary>The tightness term: 0 at a pass of 1 unit or more, 3 at 0.25 or less.</summary>
        public float Tightness => 3f * Math.Clamp((1f - ClosestPass) / 0.75f, 0f, 1f);

        /// <summary>The difficulty: strokes + length / 5 + tightness.</summary>
        public float Value => Strokes + Length / 5f + Tightness;
    }

    /// <summary>Works the figure out for a level: each stroke starts from the head's rest above the player's base.</summary>
    public static Figure Of(LevelFile level)
    {
        var rest = level.Start + new Vector2(0f, LevelLayout.HeadAbove);
        var obstacles = Enumerable.Range(0, level.Pieces.Count)
            .Select(i => LevelLayout.Outline(level, i).Corners)
            .Where(c => c.Count > 0)
            .ToArray();
        var length = 0f;
        var closest = float.MaxValue;
        foreach (var stroke in level.Route)
        {
            var from = rest;
            foreach (var to in stroke)
            {
                length += Vector2.Distance(from, to);
                var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.05f));
                for (var s = 0; s <= steps; s++)
                {
                    var point = Vector2.Lerp(from, to, s / (float)steps);
                    foreach (var outline in obstacles) closest = MathF.Min(closest, LevelLayout.Distance(point, outline));
                }
                from = to;
            }
        }
        return new Figure(level.Route.Count, length, closest == float.MaxValue ? 9f : closest);
    }

    /// <summary>The table of the levels for LevelFiles/README.md: number, name, what it teaches, and the figure with its parts.</summary>
    public static string Table(IReadOnlyList<(string File, LevelFile Level)> levels)
    {
        var text = new StringBuilder();
        text.AppendLine("| # | level | introduces or combines | strokes | length | closest pass | difficulty |");
        text.AppendLine("| ---: | --- | --- | ---: | ---: | ---: | ---: |");
        for (var i = 0; i < levels.Count; i++)
        {
            var (file, level) = levels[i];
            var f = Of(level);
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {i + 1} | {level.Name} | {(level.Idea.Length > 0 ? level.Idea : "—")} | {f.Strokes} | {f.Length:0.0} | {f.ClosestPass:0.00} | {f.Value:0.0} |"));
        }
        return text.ToString();
    }
}
