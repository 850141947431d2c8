/*
 * Pins down how LevelFileReader turns level JSON into a level, and how it refuses a bad file. A
 * refusal returns null and one message through the out parameter; a success returns the level and
 * leaves the message null. The broken inputs run through one theory that compares messages, while
 * three tests read whole levels and check settings and defaults by piece index. The Level helper
 * wraps a list of pieces in a valid name and start, so those three tests write out only what they
 * are about.
 */
using System.Numerics;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

public class LevelFileReaderTests
{
    /// <summary>
    /// One food makes a level winnable, which the reader insists on. Placed first it takes index 0,
    /// so the pieces under test count from 1.
    /// </summary>
    private const string Food = """{"kind": "food", "at": [0, 1]}""";

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, and single ones stay as JSON. The
    /// extra text lands after the closing bracket of the pieces, so it has to bring its own leading
    /// comma.
    /// </summary>
    private static string Level(string pieces, string extra = "") =>
        $$"""{"name": "Test", "start": [0, -2.62], "pieces": [{{pieces}}]{{extra}}}""";

    /// <summary>
    /// Each row holds one text and the start of its message. Most rows put a valid food first, so
    /// the faulty piece is pieces[1] and the rule about winning stays out of the way. The list of
    /// kinds is spelled out in two rows, so a new kind changes both. Some rows also fix the order
    /// of checks: the plate of width 5 aims at a food, which is refused as well, yet the width is
    /// what gets reported.
    /// </summary>
    [Theory]
    [InlineData("not json", "level file 't.json': not valid JSON at line 1")]
    [InlineData("[]", "level file 't.json': the file must hold one JSON object with \"name\", \"start\" and \"pieces\"")]
    [InlineData("""{"start": [0, 0], "pieces": []}""", "level file 't.json': the level: missing \"name\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [], "music": 1}""", "level file 't.json': the level: unknown setting \"music\" (it takes name, start, pieces, route, idea)")]
    [InlineData("""{"name": "", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}]}""", "level file 't.json': \"name\" must be a text of 1 to 60 characters")]
    [InlineData("""{"name": "A", "start": [0], "pieces": [{"kind": "food", "at": [0, 1]}]}""", "level file 't.json': \"start\" must be a point [x, y], not [0]")]
    [InlineData("""{"name": "A", "start": [0, 99], "pieces": [{"kind": "food", "at": [0, 1]}]}""", "level file 't.json': \"start\" y must lie between -20 and 20, not 99")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": []}""", "level file 't.json': \"pieces\" must be a non-empty list of pieces")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"at": [0, 1]}]}""", "level file 't.json': pieces[0] has no \"kind\" (one of ground, wall, spikes, trap, blade, food, drill, character, enemy, mega, rope, bomb, stone, tnt, saw, door, switch, clouds, crate, plank, plate, vine)")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "lava", "at": [0, 1]}]}""", "level file 't.json': pieces[0]: unknown kind 'lava' (one of ground, wall, spikes, trap, blade, food, drill, character, enemy, mega, rope, bomb, stone, tnt, saw, door, switch, clouds, crate, plank, plate, vine)")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "spikes", "at": [0, 0]}]}""", "level file 't.json': pieces[1] (spikes): missing \"count\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "spikes", "at": [0, 0], "count": 0}]}""", "level file 't.json': pieces[1] (spikes) \"count\" must be from 1 to 30, not 0")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "spikes", "at": [0, 0], "count": 2.5}]}""", "level file 't.json': pieces[1] (spikes) \"count\" must be a whole number, not 2.5")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "spikes", "at": [0, 0], "count": 2, "solid": "yes"}]}""", "level file 't.json': pieces[1] (spikes) \"solid\" must be true or false, not \"yes\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1], "size": [1, 1]}]}""", "level file 't.json': pieces[0] (food): unknown setting \"size\" (it takes at)")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, "up"]}]}""", "level file 't.json': pieces[0] (food) \"at\" y must be a number, not \"up\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "wall", "at": [0, 0], "size": [0, 1]}]}""", "level file 't.json': pieces[1] (wall) \"size\" width must lie between 0.05 and 40, not 0")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "ground"}]}""", "level file 't.json': pieces[1] (ground) takes either \"at\" with \"size\" (a strip) or \"points\" (a polygon), not neither")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "ground", "at": [0, 0]}]}""", "level file 't.json': pieces[1] (ground): a strip needs both \"at\" and \"size\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "ground", "points": [[0, 0], [1, 1]]}]}""", "level file 't.json': pieces[1] (ground) \"points\" must list 3 to 8 points [x, y]")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "ground", "points": [[0, 0], [1, 1], [2, 2]]}]}""", "level file 't.json': pieces[1] (ground) \"points\" enclose no area: they must outline a shape")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "ground", "points": [[0, 0], [2, 0], [1, 0.5], [2, 2], [0, 2]]}]}""", "level file 't.json': pieces[1] (ground) \"points\" must outline a convex shape: split a concave one into several pieces")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "rope", "at": [0, 3], "links": 3, "holds": "anvil"}]}""", "level file 't.json': pieces[1] (rope) \"holds\" must be one of weight, stone, cage, enemy, food, not \"anvil\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "rope", "at": [0, 3], "links": 13, "holds": "stone"}]}""", "level file 't.json': pieces[1] (rope) \"links\" must be from 1 to 12, not 13")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "enemy", "at": [0, 0], "drops": 0}]}""", "level file 't.json': pieces[1] (enemy) \"drops\" must be from 1 to 5, not 0")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "wall", "at": [0, 0], "size": [1, 1]}]}""", "level file 't.json': there is no food and no enemy: the level could never be won (add a \"food\", \"enemy\" or \"mega\" piece)")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "mega", "at": [0, 0]}]}""", "level file 't.json': a \"mega\" enemy can only be struck by the rocket: add a \"drill\" piece")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}], "route": [[]]}""", "level file 't.json': route[0] must be a non-empty list of [x, y] points")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "bomb", "at": [0, 0], "rope": 0}]}""", "level file 't.json': pieces[1] (bomb) \"rope\" must be from 1 to 12, not 0")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "stone", "at": [0, 0], "radius": 2}]}""", "level file 't.json': pieces[1] (stone) \"radius\" must lie between 0.15 and 1, not 2")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "tnt", "at": [0, 0], "radius": 1}]}""", "level file 't.json': pieces[1] (tnt): unknown setting \"radius\" (it takes at, rope)")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "saw", "at": [0, 0]}]}""", "level file 't.json': pieces[1] (saw): missing \"to\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "saw", "at": [0, 0], "to": [1, 0], "duration": 0}]}""", "level file 't.json': pieces[1] (saw) \"duration\" must lie between 0.2 and 20, not 0")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "door", "at": [0, 0], "to": [0, 2]}]}""", "level file 't.json': pieces[1] (door): missing \"size\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "switch", "at": [0, 0], "targets": []}]}""", "level file 't.json': pieces[1] (switch) \"targets\" must list 1 to 8 indices of door or saw pieces, not []")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "switch", "at": [0, 0], "targets": [5]}]}""", "level file 't.json': pieces[1] (switch) \"targets\"[0]: there is no pieces[5] (the level has 2 pieces, counted from 0)")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "switch", "at": [0, 0], "targets": [0]}]}""", "level file 't.json': pieces[1] (switch) \"targets\"[0]: pieces[0] is a food, but a switch opens only a door or turns off a saw")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "switch", "at": [0, 0], "targets": ["door"]}]}""", "level file 't.json': pieces[1] (switch) \"targets\"[0] must be a whole number, not \"door\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "clouds", "at": [0, 3], "count": 9}]}""", "level file 't.json': pieces[1] (clouds) \"count\" must be from 1 to 8, not 9")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "crate", "at": [0, 0], "size": [4, 1]}]}""", "level file 't.json': pieces[1] (crate) \"size\" must be at most 3 by 3, not 4 by 1")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "plank", "at": [0, 0], "size": [2, 0.2], "pivot": 1.5}]}""", "level file 't.json': pieces[1] (plank) \"pivot\" must lie between -1 and 1, not 1.5")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "plank", "at": [0, 0]}]}""", "level file 't.json': pieces[1] (plank): missing \"size\"")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "plate", "at": [0, 0], "targets": [0]}]}""", "level file 't.json': pieces[1] (plate) \"targets\"[0]: pieces[0] is a food, but a plate opens only a door or turns off a saw")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "plate", "at": [0, 0], "targets": [0], "width": 5}]}""", "level file 't.json': pieces[1] (plate) \"width\" must lie between 0.4 and 3, not 5")]
    [InlineData("""{"name": "A", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "vine", "points": [[0, 1]]}]}""", "level file 't.json': pieces[1] (vine) \"points\" must list 2 to 8 points [x, y]")]
    [InlineData("""{"name": "A", "start": [0, 0], "idea": "", "pieces": [{"kind": "food", "at": [0, 1]}]}""", "level file 't.json': \"idea\" must be a text of 1 to 100 characters")]
    public void ABrokenFileIsRefusedWithOneMessageNamingTheFileTheEntryAndTheProblem(string text, string expected)
    {
        // The name passed here is only used in the message; the text itself comes from the row. No
        // level may come back along with an error.
        Assert.Null(LevelFileReader.Read(text, "t.json", out var error));
        Assert.NotNull(error);
        // Only the beginning is compared, so a message may go on after the expected part, as with
        // a JSON error that adds its own detail.
        Assert.StartsWith(expected, error);
    }

    /// <summary>
    /// Covers terrain, hazards, actors and a loaded rope; the loose pieces and the mechanisms have
    /// tests of their own below. Pieces keep the order of the file, so the indices in the checks
    /// follow the lines of the JSON.
    /// </summary>
    [Fact]
    public void EveryKindIsReadWithItsSettingsAndDefaults()
    {
        // The drill at index 7 has to stay although nothing checks it: the file holds a mega, and
        // a level with a mega but no drill is refused.
        var level = LevelFileReader.Read(Level($$"""
            {{Food}},
            {"kind": "ground", "at": [0, -4], "size": [6, 1], "angle": 10},
            {"kind": "ground", "points": [[0, 0], [1, 0], [0, 1]]},
            {"kind": "wall", "at": [1, 1], "size": [2, 0.3]},
            {"kind": "spikes", "at": [0, -3], "count": 3, "solid": true},
            {"kind": "trap", "at": [1, -3]},
            {"kind": "blade", "at": [2, 2], "radius": 0.5},
            {"kind": "drill", "at": [-2, 0]},
            {"kind": "character", "at": [-1, 0], "wantsFood": false},
            {"kind": "enemy", "at": [1, 0]},
            {"kind": "mega", "at": [2, 0], "drops": 3},
            {"kind": "rope", "at": [0, 4], "links": 4, "holds": "cage"}
            """, """, "route": [[[0, 1]], [[1, 2], [2, 3]]]"""), "t.json", out var error);
        // Checked before the level is used, so a refused file fails with the reader's own message
        // and not with a null reference on the next line.
        Assert.Null(error);
        var p = level!.Pieces;
        Assert.Equal(12, p.Count);
        Assert.Equal(new Vector2(6, 1), p[1].Size);
        Assert.Equal(10f, p[1].Angle);
        // The second ground is given by points instead of "at" and "size". A piece must use one of
        // the two forms; with neither it is refused.
        Assert.Equal(3, p[2].Points.Count);
        Assert.True(p[4].Solid);
        // The trap's JSON names no size, so this is its default.
        Assert.Equal(new Vector2(1f, 0.4f), p[5].Size);
        // A blade is given by radius but stored by size: radius 0.5 becomes a box of 1 by 1, twice
        // the radius each way.
        Assert.Equal(new Vector2(1f, 1f), p[6].Size);
        Assert.False(p[8].WantsFood);
        // The enemy leaves out "drops" and gets 1, while the mega below sets 3. An explicit 0 is
        // not a way to ask for the default: it is refused.
        Assert.Equal(1, p[9].Drops);
        Assert.Equal(3, p[10].Drops);
        Assert.Equal((4, RopeLoad.Cage), (p[11].Links, p[11].Holds));
        Assert.Equal(2, level.Route.Count);
        // Route is a list of strokes, each a list of points, so this is the second point of the
        // second stroke. The strokes may differ in length: the first has one point.
        Assert.Equal(new Vector2(2, 3), level.Route[1][1]);
        Assert.Equal(new Vector2(0, -2.62f), level.Start);
    }

    /// <summary>
    /// Crates, planks and plates each appear once with the least they need and once with their
    /// options set, so a default and its override are checked side by side.
    /// </summary>
    [Fact]
    public void TheLoosePiecesPlatesAndVinesAreReadWithTheirSettingsAndDefaults()
    {
        // Both plates aim at index 5, the door. A piece inserted before it would shift that
        // number, and the indices checked below with it. The space after the idea's closing quote
        // is needed, because a quote directly before the three closing ones would not compile.
        var level = LevelFileReader.Read(Level($$"""
            {{Food}},
            {"kind": "crate", "at": [0, 2]},
            {"kind": "crate", "at": [1, 2], "size": [1.2, 0.6], "rope": 2},
            {"kind": "plank", "at": [0, 0], "size": [2.4, 0.2]},
            {"kind": "plank", "at": [1, 0], "size": [2, 0.2], "angle": 15, "pivot": -1, "limit": 80},
            {"kind": "door", "at": [2, 1], "size": [0.3, 1.5], "to": [2, 3]},
            {"kind": "plate", "at": [-2, 0], "targets": [5]},
            {"kind": "plate", "at": [-1, 0], "targets": [5], "width": 0.6},
            {"kind": "vine", "points": [[0, 4], [0.3, 3], [0, 2]]},
            {"kind": "rope", "at": [0, 4], "links": 2, "holds": "enemy"},
            {"kind": "rope", "at": [1, 4], "links": 2, "holds": "food"}
            """, """, "idea": "crates and plates" """), "t.json", out var error);
        Assert.Null(error);
        var p = level!.Pieces;
        Assert.Equal("crates and plates", level.Idea);
        // Links holds the length of the rope a piece hangs on, and 0 means that none was given.
        // Writing "rope": 0 is refused, so leaving the setting out is how a file asks for a loose
        // piece.
        Assert.Equal((new Vector2(0.8f, 0.8f), 0), (p[1].Size, p[1].Links));
        Assert.Equal((new Vector2(1.2f, 0.6f), 2), (p[2].Size, p[2].Links));
        // The plank with only a place and a size gets pivot 0, limit 30 and angle 0; the next one
        // overrides all three. Its pivot of -1 is the lowest value allowed, as the range runs from
        // -1 to 1.
        Assert.Equal((0f, 30f, 0f), (p[3].Pivot, p[3].Limit, p[3].Angle));
        Assert.Equal((-1f, 80f, 15f), (p[4].Pivot, p[4].Limit, p[4].Angle));
        // A plate has no size setting; its "width" becomes the X of Size. Without it the plate is
        // 1 wide and 0.2 high, and 0.6 replaces only the X.
        Assert.Equal(new Vector2(1f, 0.2f), p[6].Size);
        Assert.Equal(new[] { 5 }, p[6].Targets);
        Assert.Equal(0.6f, p[7].Size.X);
        // A vine takes 2 to 8 points and needs no area, unlike a ground polygon, which takes at
        // least 3 and must enclose one.
        Assert.Equal(3, p[8].Points.Count);
        Assert.Equal((RopeLoad.Enemy, RopeLoad.Food), (p[9].Holds, p[10].Holds));
    }

    /// <summary>
    /// Covers the pieces that hang, move or switch others. Only the food, the bomb, the stone, the
    /// tnt, the saw, the door, the switch and the clouds are present, so the indices run from 0 to
    /// 7.
    /// </summary>
    [Fact]
    public void TheMechanismsAreReadWithTheirSettingsAndDefaults()
    {
        // The switch names the door (5) before the saw (4), out of file order on purpose, so that
        // the check on Targets also shows that the written order is kept.
        var level = LevelFileReader.Read(Level($$"""
            {{Food}},
            {"kind": "bomb", "at": [0, 2]},
            {"kind": "stone", "at": [1, 2], "rope": 3},
            {"kind": "tnt", "at": [2, 2], "rope": 2},
            {"kind": "saw", "at": [0, 0], "to": [1, 0]},
            {"kind": "door", "at": [1, 1], "size": [0.3, 1.5], "to": [1, 3]},
            {"kind": "switch", "at": [-2, 0], "targets": [5, 4], "angle": 90},
            {"kind": "clouds", "at": [-2, 4], "count": 3}
            """), "t.json", out var error);
        Assert.Null(error);
        var p = level!.Pieces;
        Assert.Equal(0, p[1].Links);
        // No radius is written, so the stone gets its default size of 0.7, a radius of 0.35; the 3
        // is the rope it hangs on.
        Assert.Equal((new Vector2(0.7f, 0.7f), 3), (p[2].Size, p[2].Links));
        Assert.Equal(2, p[3].Links);
        // Saw and door both travel to "to", but their default durations differ: 2 for the saw here
        // and 1 for the door below.
        Assert.Equal((new Vector2(0.9f, 0.9f), new Vector2(1, 0), 2f), (p[4].Size, p[4].To, p[4].Duration));
        Assert.Equal((new Vector2(0.3f, 1.5f), new Vector2(1, 3), 1f), (p[5].Size, p[5].To, p[5].Duration));
        Assert.Equal(new[] { 5, 4 }, p[6].Targets);
        Assert.Equal(90f, p[6].Angle);
        // Only the count comes from the file; gap and speed are defaults.
        Assert.Equal((3, 2.2f, 3f), (p[7].Count, p[7].Gap, p[7].Speed));
    }

    [Fact]
    public void AMissingFileIsNamedInTheMessage()
    {
        // A file that cannot be opened is reported like a broken one, by null and a message, so
        // callers need no exception handling for it. Only the start is compared, as the reason
        // that follows may differ between systems.
        Assert.Null(LevelFileReader.ReadFile("/no/such/level.json", out var error));
        Assert.StartsWith("level file '/no/such/level.json': cannot be read", error);
    }
}
