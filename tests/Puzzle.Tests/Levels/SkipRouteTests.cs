/*
 * Holds a table of tempting wrong routes and plays each one live to show that it does not win its
 * level. Each row passes through Parse, which turns its text into strokes, and then through a
 * RouteDriver on a run that starts at that level. A second test reads the same table as a list of
 * what has been tried, adds the levels named by MechanismSkipTests, and reports each level with a
 * mechanism that has fewer than two routes. Adding such a level therefore means adding routes as
 * well.
 */
using System.Globalization;
using System.Numerics;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>
/// The levels built round a mechanism (a rope to cut, a door to open, a saw to stop, a plate to press) need it: for each,
/// at least two routes a player might try instead, leaving the mechanism alone, are driven live and none wins. A stroke
/// is a list of "x,y" waypoints; strokes are parted by "|". Every route also eats what it can reach on the way.
/// </summary>
public class SkipRouteTests
{
    /// <summary>
    /// Each row gives the level file, a description used only in the failure message, and the
    /// strokes. In the first row, "0.6,0 1.6,1.4 | -0.5,0.8 -1.6,0.8 -1.6,-2.5" is two strokes, of
    /// two and three waypoints. The points are fixed positions in that level's layout, so they need
    /// another look whenever its pieces move: a stroke that no longer goes near the shortcut
    /// doesn't win either, and the test would pass without trying anything. The number of rows per
    /// file matters too, because the coverage test below counts them.
    /// </summary>
    public static TheoryData<string, string, string> Shortcuts => new()
    {
        { "08-cut-the-rope.json", "dive into the pit beside the rope", "0.6,0 1.6,1.4 | -0.5,0.8 -1.6,0.8 -1.6,-2.5" },
        { "08-cut-the-rope.json", "reach the foe along the floor", "0.6,0 1.6,1.4 | -1.0,-2.6 -2.1,-2.6" },
        { "10-pick-the-rope.json", "cut the rope over the friend", "0.4,4.1 | 0,1.8 0,2.9 -1.45,2.9" },
        { "10-pick-the-rope.json", "strike the foe through the spikes", "0.4,4.1 | 0.3,0.0 1.7,0.0" },
        { "11-crate-in-the-way.json", "go for the food past the cage", "2.1,2.4 -2.3,2.4 | 1.0,-0.8 -2.3,-0.3" },
        { "11-crate-in-the-way.json", "squeeze over the cage", "2.1,3.5 -2.3,3.5 -2.3,2.4 | 1.0,-0.8 -2.3,-0.3" },
        { "13-rocket-and-rope.json", "strike the foe past its spikes", "0.3,-0.5 0.3,1.6 -1.4,1.6" },
        { "13-rocket-and-rope.json", "strike the mega without the drill", "0.5,-0.3 1.0,-0.4 1.8,-0.4" },
        { "14-open-the-door.json", "straight at the closed door", "0.1,1.6 1.8,1.6" },
        { "14-open-the-door.json", "round the far side of the room", "2.9,-0.5 3.2,1.6 1.8,1.6" },
        { "15-saw-corridor.json", "through the corridor past the saw", "-1.9,0.0 -1.9,1.6 2.2,1.6" },
        { "15-saw-corridor.json", "round the right end of the floors", "2.5,-0.3 3.2,0.0 3.2,1.6 2.2,1.6" },
        { "16-blast-them.json", "strike the foes from the middle", "0.4,-0.05 -1.6,-0.05 | -0.4,-0.05 1.6,-0.05" },
        { "16-blast-them.json", "strike the foes through the spikes", "0,2.0 -1.7,2.0 -1.7,0.4" },
        { "17-stone-drop.json", "dive to the foe beside the rope", "0.35,2.6 | 0.3,1.4 1.8,1.4 | -0.2,0.6 -2.5,0.6 -2.5,-2.4" },
        { "17-stone-drop.json", "reach the foe along the floor", "0.35,2.6 | 0.3,1.4 1.8,1.4 | -0.4,-2.6 -1.9,-2.6" },
        { "18-heavy-key.json", "straight at the closed roof", "0,0.5 1.7,0.5 1.7,-1.7" },
        { "18-heavy-key.json", "into the pantry from the side", "0.2,-2.2 1.7,-2.2" },
        { "19-stone-on-the-plate.json", "through the corridor past the saw", "-1.95,-0.2 -1.95,1.6 2.1,1.6" },
        { "19-stone-on-the-plate.json", "round the right end of the floors", "2.5,-0.3 3.2,0.0 3.2,1.6 2.1,1.6" },
        { "20-trapdoor.json", "strike the foe from the side", "-0.3,-0.1 -1.8,-0.1" },
        { "20-trapdoor.json", "strike the foe from below the plank", "-0.4,-1.6 -1.8,-1.6 -1.8,-0.7" },
        { "21-drop-the-bomb.json", "dive into the pit", "0.3,1.2 -1.85,1.2 -1.85,-2.6" },
        { "21-drop-the-bomb.json", "reach the foe along the floor", "-0.5,-2.6 -1.85,-2.6" },
        { "22-crate-drop.json", "straight at the closed roof", "-0.5,2.6 0.1,0.25 1.7,0.25 1.7,-1.7" },
        { "22-crate-drop.json", "into the pantry from the side", "0.2,-2.2 1.7,-2.2" },
        { "23-hanging-foe.json", "slip over the wall into the shaft", "0.3,0.0 -0.3,0.9 -1.2,0.9 -1.2,0.0" },
        { "23-hanging-foe.json", "reach in from below", "-0.3,-2.2 -1.67,-2.2 -1.67,-1.0" },
        { "24-two-on-strings.json", "slip into both shafts beside the ropes", "0.2,1.0 1.2,1.0 1.2,0.0 | -0.5,0.8 -1.6,0.8 -1.6,-2.4" },
        { "24-two-on-strings.json", "reach both foes from below", "0.2,-1.0 1.67,-1.0 1.67,-0.3 | -0.5,-2.6 -2.1,-2.6" },
        { "25-deep-drop.json", "slip over the wall into the shaft", "-0.4,3.3 -1.2,3.3 | 0.0,1.0 1.1,1.0 1.1,0.0" },
        { "25-deep-drop.json", "reach in from below", "-0.4,3.3 -1.2,3.3 | 0.1,-1.0 1.62,-1.0 1.62,-0.4" },
        { "26-snack-on-a-string.json", "into the box through its side", "0.6,0 0.6,1.55 -1.5,1.55" },
        { "26-snack-on-a-string.json", "into the box through the bottom slot", "-1.0,-1.6 -1.5,-0.4 -1.5,1.2" },
        { "27-bomb-squad.json", "dive into the pit beside the rope", "0.3,1.2 0.3,3.6 1.7,3.6 | -0.5,0.8 -1.6,0.8 -1.6,-2.5" },
        { "27-bomb-squad.json", "strike the foe on the ledge", "0.4,0.8 1.95,0.8 | -0.5,0.8 -0.5,3.1 -1.85,3.1" },
        { "28-lift-the-lid.json", "past the cage into the nook", "-0.6,0.7 2.1,0.7" },
        { "28-lift-the-lid.json", "over the cage into the nook", "-1.4,1.9 0.2,1.9 2.1,0.9" },
        { "29-powder-keg.json", "dive into the pit beside the rope", "0,1.8 0,2.9 1.45,2.9 | -0.5,0.8 -1.6,0.8 -1.6,-2.5" },
        { "29-powder-keg.json", "strike the foe on the ledge", "0.5,-0.05 1.7,-0.05 | -0.5,0.8 -0.5,2.9 -1.85,2.9" },
        { "30-bowling.json", "strike the foe under the spikes", "-0.3,-0.7 -0.3,0.55 -2.2,0.55" },
        { "30-bowling.json", "reach the foe round the left", "-2.9,-1.0 -3.1,0.6 -2.2,0.6" },
        { "31-roll-to-the-plate.json", "straight at the closed roof", "-0.4,-1.2 -1.8,-1.2 -1.8,-2.5" },
        { "31-roll-to-the-plate.json", "into the pantry from the side", "-0.3,-2.5 -1.8,-2.5" },
        { "32-saw-gate.json", "down the shaft past the saw", "0.3,2.8 1.8,2.8 1.8,-0.9" },
        { "32-saw-gate.json", "into the shaft from the side", "0.4,-0.9 1.8,-0.9" },
        { "33-two-switches.json", "the second switch behind the closed door", "0.3,0.5 0.3,2.05 1.9,2.05 | 0.0,0.2 -2.2,0.2" },
        { "33-two-switches.json", "past the saw after the first switch", "-1.0,-1.6 -2.0,-2.5 | 0.0,0.2 -2.2,0.2" },
        { "34-rocket-behind-the-door.json", "strike the mega without the drill", "0.5,0.5 0.5,1.6 1.8,1.6" },
        { "34-rocket-behind-the-door.json", "at the drill through the closed door", "-0.3,-2.0 -1.9,-2.2 | 0.5,0.5 0.5,1.6 1.8,1.6" },
        { "35-blade-run.json", "straight at the closed door", "-0.1,0.9 1.9,1.0 | -2.3,-1.0" },
        { "35-blade-run.json", "round the far side of the pantry", "2.9,-0.5 3.2,1.0 1.9,1.0 | -2.3,-1.0" },
        { "36-two-megas.json", "the rocket down the pit beside the rope", "0.7,3.2 | -0.5,0.8 -1.6,0.8 -1.6,-2.5 | 0.5,0.5 0.5,1.6 1.8,1.6" },
        { "36-two-megas.json", "the rocket along the floor to the pit", "0.7,3.2 | -0.6,-2.6 -2.1,-2.6 | 0.5,0.5 0.5,1.6 1.8,1.6" },
        { "37-keg-at-the-bottom.json", "slip over the wall into the shaft", "0.2,1.0 1.2,1.0 1.2,0.0" },
        { "37-keg-at-the-bottom.json", "into the food box through its side", "-0.2,3.4 1.42,3.4 | -0.2,0 -0.2,1.55 -1.85,1.55" },
        { "38-which-rope.json", "cut the rope over the friend", "0.9,-1.3 1.15,0.0 1.15,3.8 -1.75,3.8 -1.75,3.3" },
        { "38-which-rope.json", "strike the foe round its post", "0.9,-1.3 1.15,0.0 1.4,-0.1 2.25,-0.1" },
        { "39-cage-and-stone.json", "past the cage into the nook", "1.1,0.0 1.1,2.9 2.0,2.9 | 0.0,0.0 0.0,1.7 -2.1,1.7" },
        { "39-cage-and-stone.json", "strike the guarded foe", "1.1,0.0 1.1,3.2 0.25,3.2 | 1.3,-0.1 2.25,-0.1" },
        { "40-lunch-boxes.json", "into the boxes through their sides", "-0.5,-0.9 -0.5,1.55 -1.85,1.55 | 0.5,-0.9 0.5,1.55 1.85,1.55" },
        { "40-lunch-boxes.json", "into the boxes through the bottom slots", "-0.6,-0.3 -1.85,0.1 -1.85,1.3 | 0.6,-0.3 1.85,0.1 1.85,1.3" },
        { "41-grand-tour.json", "down the shaft past the saw", "-0.35,0.5 -0.35,3.0 -1.9,3.0 | 0.2,2.9 1.8,2.9 1.8,-0.5" },
        { "41-grand-tour.json", "the drill behind the closed door", "-0.9,0.3 -0.9,1.6 -1.5,1.6 | -0.35,0.5 -0.35,3.0 -1.9,3.0 | 0.2,2.9 1.8,2.9 1.8,-0.5" },
    };

    /// <summary>
    /// Passing means only that the level was not won. Being stopped by a wall, losing on spikes and
    /// leaving a foe standing all count as a shortcut that fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void AShortcutThatLeavesTheMechanismAloneDoesNotWin(string levelFile, string shortcut, string strokes)
    {
        // The level number is taken from the file name and stored before the run starts, so that
        // pressing Play opens that level and not the first one.
        using var run = new PuzzleRun(p => p.SetInt("LevelNo", LevelFiles.Number(levelFile)));
        var driver = new RouteDriver(run);
        driver.PressPlay();
        // No assertion is made on how the strokes went, unlike the level's own route, where Follow
        // must return null. A shortcut is expected to get stuck somewhere, and that must not fail
        // the test.
        driver.Attempt(Parse(strokes));
        // Long enough for anything the route set falling or sliding to settle, and for the win panel's wait.
        driver.Idle(180);
        // Read only after the idle time, since a win can still come once the last stroke is over,
        // for example from something that was set falling.
        Assert.False(run.Won, $"{levelFile}: \"{shortcut}\" wins without the level's mechanism");
    }

    /// <summary>
    /// Names from MechanismSkipTests lack the number, so each is matched to the one file that ends
    /// with it: "bowling" finds "30-bowling.json". Single throws when no file or more than one
    /// fits. The leading dash does not rule out a partial name: "rope" would fit both
    /// "08-cut-the-rope.json" and "10-pick-the-rope.json", so the whole part after the number has
    /// to be given.
    /// </summary>
    [Fact]
    public void EveryLevelBuiltRoundAMechanismHasTwoShortcutsTried()
    {
        // The late levels keep their skip routes in MechanismSkipTests, named by the part after the file's number.
        var late = MechanismSkipTests.LevelsTried
            .Select(level => LevelCatalog.FileNames.Single(n => n.EndsWith("-" + level + ".json", StringComparison.Ordinal)));
        // Counts entries per file over both sources. "08-cut-the-rope.json" has two rows in the
        // table and so counts 2; a level from MechanismSkipTests has to appear there once for each
        // route to count the same way. Files without any entry are absent from the dictionary, and
        // GetValueOrDefault turns that into 0 below.
        var tried = Shortcuts.Select(row => (string)row[0]).Concat(late)
            .GroupBy(f => f).ToDictionary(g => g.Key, g => g.Count());
        // A level holds a mechanism when something in it must be cut, pressed or opened to win.
        var untried = LevelCatalog.FileNames
            .Where(file => LevelFileReader.Read(LevelCatalog.Text(file), file, out _)!.Pieces
                .Any(p => p.Kind is PieceKind.Door or PieceKind.Plate or PieceKind.Rope || p.Links > 0))
            .Where(file => tried.GetValueOrDefault(file) < 2);
        // What remains are the files with a door, a plate, a rope or any piece with Links above 0,
        // and fewer than two entries. A bomb, stone or crate thus makes a level count only when it
        // has links; a loose one does not. On failure the assertion shows the names of the files
        // that still need routes.
        Assert.Empty(untried);
    }

    /// <summary>
    /// Bars part the strokes, spaces part the waypoints and a comma parts x from y. Extra spaces
    /// between points are dropped, but a point must not contain one: "0.6, 0" would become "0.6,"
    /// and "0", and parsing the empty half throws. An empty part between two bars is kept, as a
    /// stroke without waypoints. The invariant culture makes "0.6" read the same on machines that
    /// write decimals with a comma. The arrays are filled here, so a typo in a row throws before
    /// its first stroke is driven.
    /// </summary>
    private static IReadOnlyList<IReadOnlyList<Vector2>> Parse(string strokes) => strokes
        .Split('|', StringSplitOptions.TrimEntries)
        .Select(stroke => (IReadOnlyList<Vector2>)stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(point => point.Split(','))
            .Select(xy => new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture)))
            .ToArray())
        .ToArray();
}
