using System.Numerics;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>
/// A level built around a mechanism (a door to open, a rope to cut or spare, a saw to stop, a stone to drop) must
/// need it: routes a player could plausibly try that leave the mechanism out are driven live and do not win. Each
/// row says how the route ends: with the level lost, or with something still left to eat or strike.
/// </summary>
public class MechanismSkipTests
{
    public enum Ending { Lost, Unfinished }

    // Levels are named by the part after their number, so the table survives a renumbering of the files.
    private static readonly (string Level, string Skip, Ending Ending, double[][][] Route)[] Rows =
    [
        ("sliding-floor", "goes for the enemy through the spike lid", Ending.Lost,
            [[[0.3, 2.2], [1.7, 1.6]]]),
        ("sliding-floor", "eats the food and leaves the switch alone", Ending.Unfinished,
            [[[-0.3, 1.8], [0.6, 2.6], [1.7, 2.6]]]),
        ("rolling-stone", "eats both sweets and leaves the gate shut", Ending.Unfinished,
            [[[-1.0, -0.4], [-2.3, 0.6]], [[0.2, -0.1], [1.6, 0.0], [2.2, -0.4]]]),
        ("rolling-stone", "tries the enemy from under its ledge", Ending.Unfinished,
            [[[0.2, -0.1], [1.9, 0.1]]]),
        ("saw-sentry", "goes for the pantry and the enemy without the switch", Ending.Unfinished,
            [[[0.2, 1.6], [1.8, 1.6]], [[0.2, 2.3], [0.2, 3.2], [1.5, 3.2]]]),
        ("saw-sentry", "hesitates, then rushes the switch into the saw", Ending.Lost,
            [[[-0.2, -0.6]], [[-0.8, 1.2], [-1.9, 1.2]]]),
        ("drill-duty", "takes the short way to the drill through the rope", Ending.Lost,
            [[[0.2, 2.0], [-2.45, 2.6]], [[0.7, 0.15], [1.5, 0.1]], [[0.6, 1.2], [1.7, 2.6]]]),
        ("drill-duty", "strikes the mega enemy without the drill", Ending.Lost,
            [[[0.6, 1.2], [1.7, 2.6]], [[0.7, 0.15], [1.5, 0.1]]]),
        ("two-giants", "spends the drill on the giant under the TNT", Ending.Lost,
            [[[-0.3, 1.2], [-0.6, 2.9]], [[-1.0, -1.0], [-1.6, -1.7]], [[0.7, 1.0], [1.5, 1.05]]]),
        ("two-giants", "leaves the TNT hanging and rams the floor giant after the drill is spent", Ending.Lost,
            [[[-0.3, 1.2], [-0.6, 2.9]], [[0.7, 1.0], [1.5, 1.05]], [[-1.0, -1.0], [-1.6, -1.7]]]),
        ("bomb-bay", "goes for the enemies under the spike lid", Ending.Lost,
            [[[-0.6, -1.3], [-1.6, -1.2]]]),
        ("bomb-bay", "eats the sweet, then tries the pit from beside its wall", Ending.Unfinished,
            [[[-0.3, 1.0], [-0.9, 1.6], [-1.8, 2.4]], [[-0.4, -1.3], [-0.45, -2.4]]]),
        ("three-ropes", "cuts all three ropes in one sweep", Ending.Lost,
            [[[-1.9, -2.2]], [[-1.0, -0.6], [-1.0, 2.8], [2.0, 2.8]]]),
        ("three-ropes", "reaches for an enemy over its spike lid", Ending.Lost,
            [[[-1.9, -2.2]], [[-1.0, -0.6], [-1.0, 1.3], [-2.2, 1.2]]]),
        ("mind-the-drop", "cuts the cage down before emptying the well below it", Ending.Unfinished,
            [[[-0.2, 0.5], [0.4, 2.75], [1.85, 2.75]], [[-0.2, 0.5], [0.3, 1.4], [2.4, 1.4]], [[-0.2, 0.5], [0.1, 0.6], [1.35, 0.25], [1.35, -1.45]]]),
        ("mind-the-drop", "goes for the pocket past the hanging cage", Ending.Unfinished,
            [[[0.1, 0.25], [1.35, 0.25], [1.35, -1.45]], [[-0.2, 0.5], [0.3, 1.4], [2.4, 1.4]]]),
        ("one-thing-at-a-time", "eats the apple and cuts the rope past the running saw", Ending.Lost,
            [[[-0.3, 1.5], [-0.3, 3.3], [-1.9, 3.3], [-1.9, 2.6]], [[0.6, 1.2], [1.0, 2.2], [1.9, 2.2]]]),
        ("one-thing-at-a-time", "opens the door, then ducks under the saw for the rope instead of stopping it", Ending.Lost,
            [[[-1.5, -1.2], [-2.3, -1.6], [-2.2, -2.7]], [[0.5, 1.0], [1.3, 1.15], [1.9, 1.2]]]),
        ("push-off", "leaves the switch alone and goes for the drill past the pusher", Ending.Lost,
            [[[-0.45, 0.95]], [[0.82, 0.5], [0.82, 2.6], [-1.0, 3.0], [-2.3, 3.3]], [[0.82, 0.5], [0.82, 1.6], [1.3, 1.7]]]),
        ("push-off", "tries to nudge the bomb off the ledge with the head", Ending.Unfinished,
            [[[-0.45, 0.95]], [[0.82, 0.5], [0.82, 2.6], [-0.3, 2.1]]]),
        ("the-works", "leaves the switch alone and climbs for the drill past the pusher", Ending.Lost,
            [[[0.6, 0.6], [0.6, 2.9], [-2.3, 3.5]], [[0.6, 1.0], [0.6, 2.95], [1.9, 3.0], [1.9, 2.9]], [[0.5, -1.6], [2.3, -1.9]]]),
        ("the-works", "flies the rocket at the high giant through the bomb's rope", Ending.Lost,
            [[[-0.9, -2.0], [-1.35, -2.7]], [[0.6, 0.6], [0.6, 2.9], [-2.3, 3.5]], [[1.6, 1.9]], [[0.5, -1.6], [2.3, -1.9]]]),
    ];

    /// <summary>The level of each row, by the part of its file name after the number.</summary>
    internal static IEnumerable<string> LevelsTried => Rows.Select(r => r.Level);

    public static IEnumerable<object[]> Cases => Rows.Select(r => new object[] { r.Level, r.Skip, r.Ending, r.Route });

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARouteThatLeavesOutTheMechanismDoesNotWin(string level, string skip, Ending ending, double[][][] route)
    {
        var file = Assert.Single(LevelCatalog.FileNames, n => n.EndsWith("-" + level + ".json", StringComparison.Ordinal));
        using var run = new PuzzleRun(p => p.SetInt("LevelNo", LevelFiles.Number(file)));
        var driver = new RouteDriver(run);
        driver.PressPlay();
        foreach (var stroke in route)
        {
            if (run.Lost) break;
            // Each stroke goes until the head springs back or reaches its last point, as a player's would; the loss
            // panel may show while a stroke is still under way.
            var failure = driver.StrokeIntoLoss(stroke.Select(p => new Vector2((float)p[0], (float)p[1])).ToList());
            Assert.True(failure is null || run.Lost, failure);
        }
        driver.Idle(180);

        Assert.False(run.Won, $"{file}: the route that {skip} won");
        if (ending == Ending.Lost) Assert.True(run.Lost, $"{file}: the route that {skip} did not lose");
        else Assert.True(!run.Lost && run.Menu.RemainItems > 0, $"{file}: the route that {skip} should end unfinished (lost {run.Lost}, {run.Menu.RemainItems} left)");
    }
}
