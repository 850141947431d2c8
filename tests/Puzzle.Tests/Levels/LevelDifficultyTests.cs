/*
 * Checks the difficulty figure LevelDifficulty computes from a level's route, and that the level
 * folder's README holds the table built from those figures. Both tests get their levels through
 * LevelFileReader, so a refused file fails here too.
 */
using PuzzleContent;

namespace Puzzle.Tests.Levels;

public class LevelDifficultyTests
{
    [Theory]
    // One stroke 2 units to the left of the head's rest, which lies 1.84 from the wall's corner: 1 + 2 / 5, no tightness.
    [InlineData("[[[-2, -1.27]]]", 1, 2f, 1.84f, 1.4f)]
    // Two strokes that pass 0.5 from the wall's side: 2 + 2 x 2.5 / 5 + 3 x 0.5 / 0.75.
    [InlineData("[[[0, 1.23]], [[0, 1.23]]]", 2, 5f, 0.5f, 5f)]
    public void TheFigureCountsStrokesLengthAndTheClosestPass(string route, int strokes, float length, float closest, float value)
    {
        // The head rests at (0, -1.27) and each stroke is measured from there, so the same 2.5
        // stroke twice gives 5. The door across the second route and the nearer food in the first
        // do not count towards the closest pass; the wall does.
        var level = LevelFileReader.Read($$"""
            {"name": "Figure", "start": [0, -2.62], "pieces": [
              {"kind": "ground", "at": [0, -4.1], "size": [5.8, 1.8]},
              {"kind": "wall", "at": [0.65, 1.0], "size": [0.3, 1.0]},
              {"kind": "food", "at": [-1.5, 0]},
              {"kind": "door", "at": [0, 0.3], "size": [2, 0.2], "to": [-2, 0.3]}
            ], "route": {{route}}}
            """, "figure.json", out var error);
        Assert.Null(error);
        var figure = LevelDifficulty.Of(level!);
        Assert.Equal(strokes, figure.Strokes);
        Assert.Equal(length, figure.Length, 0.01f);
        Assert.Equal(closest, figure.ClosestPass, 0.01f);
        Assert.Equal(value, figure.Value, 0.02f);
    }

    [Fact]
    public void TheReadmeShowsTheTableTheCommandPrints()
    {
        var levels = LevelCatalog.FileNames.Select(f => (f, LevelFileReader.Read(LevelCatalog.Text(f), f, out _)!)).ToList();
        var readme = File.ReadAllText(Path.Combine(LevelFiles.Folder, "README.md")).Replace("\r\n", "\n");
        // The table must appear word for word, so a changed level or formula needs the README's
        // table renewed. Line endings are evened out on both sides first.
        Assert.Contains(LevelDifficulty.Table(levels).Replace("\r\n", "\n"), readme);
    }
}
