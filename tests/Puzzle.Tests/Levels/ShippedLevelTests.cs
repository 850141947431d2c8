/*
 * Checks the shipped level files as data and as built templates, without playing their routes.
 * Some tests read each file through LevelCatalog and LevelFileReader and compare the pieces with
 * what LevelBuilder makes of them in a HeadlessGame. Others check what is shared: level data is
 * read once per process, while templates belong to one runtime. The rest cover the warm-up level,
 * the spread of piece kinds over the levels, the tags and colliders of a small inline level, and
 * the fallback when a tried-out file is broken.
 */
using Engine;
using Engine.Testing;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

public class ShippedLevelTests
{
    /// <summary>
    /// Play order is the ordinal order of the file names, which works because the numbers are
    /// padded to two digits: "08-" sorts before "10-", whereas a bare "8-" would sort after it.
    /// </summary>
    [Fact]
    public void AtLeastFortyLevelsShipInPlayOrder()
    {
        var names = LevelCatalog.FileNames;
        Assert.True(names.Count >= 40, $"only {names.Count} level files ship");
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
    }

    [Theory]
    [MemberData(nameof(LevelFiles.Names), MemberType = typeof(LevelFiles))]
    public void EveryShippedFileLoadsAndBuildsIntoATemplate(string levelFile)
    {
        var level = LevelFileReader.Read(LevelCatalog.Text(levelFile), levelFile, out var error);
        Assert.Null(error);
        Assert.NotEmpty(level!.Route);
        // The file in the source tree is the one that ships.
        Assert.Equal(File.ReadAllText(Path.Combine(LevelFiles.Folder, levelFile)), LevelCatalog.Text(levelFile));

        using var game = new HeadlessGame();
        var template = LevelBuilder.BuildTemplate(game.Runtime, level);
        Assert.True(template.IsTemplate);
        var marker = template.GetComponentInChildren<Level>();
        Assert.NotNull(marker);
        Assert.Equal(level.Start, new System.Numerics.Vector2(marker.PlayerPostion.Position.X, marker.PlayerPostion.Position.Y));
        // Food and enemies stand alone or hang from ropes.
        int Hanging(RopeLoad load) => level.Pieces.Count(p => p.Kind == PieceKind.Rope && p.Holds == load);
        // A level with one loose food and two ropes holding food must yield three Candy
        // components. Counting the food pieces alone would miss those that the builder hangs on
        // ropes.
        Assert.Equal(level.Pieces.Count(p => p.Kind == PieceKind.Food) + Hanging(RopeLoad.Food), template.GetComponentsInChildren<Candy>().Count);
        // Mega pieces are counted with the enemies because both are built with an EnemyControler.
        // Ropes have only the one Enemy load to add.
        Assert.Equal(level.Pieces.Count(p => p.Kind is PieceKind.Enemy or PieceKind.Mega) + Hanging(RopeLoad.Enemy), template.GetComponentsInChildren<EnemyControler>().Count);
    }

    [Fact]
    public void EveryRuntimeGetsTemplatesOfItsOwnFromTheLevelsReadOncePerProcess()
    {
        // Asked ahead any number of times, as the desktop and each registration do; the files are read once either way.
        PuzzleGame.PrepareAhead();
        PuzzleGame.PrepareAhead();
        var levels = LevelCatalog.Read(new Log(new ListLogSink()));
        // The same instance must come back although each call passes its own log, which shows that
        // the levels come from a cache and not from a second read.
        Assert.Same(levels[0], LevelCatalog.Read(new Log(new ListLogSink()))[0]);

        using var first = new HeadlessGame();
        using var second = new HeadlessGame();
        var ours = LevelCatalog.Templates(first.Runtime);
        var theirs = LevelCatalog.Templates(second.Runtime);
        Assert.Equal(levels.Select(l => "Level " + l.Name), ours.Select(t => t.Name));
        Assert.Equal(ours.Select(t => t.Name), theirs.Select(t => t.Name));
        // Zip stops at the shorter list, so this relies on the name comparison above, which has
        // already shown that both lists have the same length. Shared templates would tie one
        // runtime's objects to another's.
        Assert.All(ours.Zip(theirs), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.All(ours, t => Assert.True(t.IsTemplate));
        // Built once per runtime: a later load of the scene takes the same templates again.
        Assert.Same(ours, LevelCatalog.Templates(first.Runtime));
    }

    [Fact]
    public void TheTemplateWarmUpBuildsAPieceOfEveryKindAndARopeOfEveryLoad()
    {
        // Run on a worker, a failure would go unseen and the first load would build its templates cold again.
        TemplateWarmup.Run();
        var level = TemplateWarmup.Level();
        // Distinct lets the warm-up level use a kind more than once, and sorting both sides makes
        // the order of its pieces irrelevant. A new PieceKind fails here until the warm-up level
        // contains it.
        Assert.Equal(Enum.GetValues<PieceKind>().Order(), level.Pieces.Select(p => p.Kind).Distinct().Order());
        // This one is stricter: without Distinct or sorting, the level must hold exactly one rope
        // per load, in the order of the enum's values.
        Assert.Equal(Enum.GetValues<RopeLoad>(), level.Pieces.Where(p => p.Kind == PieceKind.Rope).Select(p => p.Holds));
        using var game = new HeadlessGame();
        var template = LevelBuilder.BuildTemplate(game.Runtime, level);
        // Every piece stands in the template, each child named by its index.
        var names = Enumerable.Range(0, template.Transform.ChildCount).Select(i => template.Transform.GetChild(i).GameObject.Name).ToList();
        // One piece can become several children, as a rope does with its links and load, so each
        // index needs at least one match, not exactly one. The space after the two digits ends the
        // number: piece 7 looks for "07 ".
        for (var i = 0; i < level.Pieces.Count; i++) Assert.Contains(names, n => n.StartsWith($"{i:00} ", StringComparison.Ordinal));
        Assert.NotNull(template.GetComponentInChildren<Level>());
    }

    /// <summary>
    /// Levels are counted, not pieces, so three doors in a single level count as one use. A new
    /// PieceKind or RopeLoad fails here until three levels have it.
    /// </summary>
    [Fact]
    public void TheLevelsTogetherUseEveryKindOfPieceAndEveryRopeLoad()
    {
        var levels = LevelCatalog.Read(new Log(new ListLogSink()));
        var pieces = levels.SelectMany(l => l.Pieces).ToList();
        // Each kind and each rope load in at least three levels, so every mechanism is taught and then used again.
        foreach (var kind in Enum.GetValues<PieceKind>())
            Assert.True(levels.Count(l => l.Pieces.Any(p => p.Kind == kind)) >= 3, $"fewer than three levels use a {kind}");
        foreach (var load in Enum.GetValues<RopeLoad>())
            Assert.True(levels.Count(l => l.Pieces.Any(p => p.Kind == PieceKind.Rope && p.Holds == load)) >= 3, $"fewer than three levels hang a {load} from a rope");
        // The "is … or …" pattern binds tighter than &&, so Links == 0 applies to bombs, stones
        // and crates alike. The three kinds are pooled: one level with each is enough.
        Assert.True(levels.Count(l => l.Pieces.Any(p => p.Kind is PieceKind.Bomb or PieceKind.Stone or PieceKind.Crate && p.Links == 0)) >= 3, "fewer than three levels have a loose bomb, stone or crate");
        Assert.Contains(pieces, p => p.Kind == PieceKind.Spikes && p.Solid);
        Assert.Contains(pieces, p => p.Kind == PieceKind.Spikes && !p.Solid);
        Assert.Contains(pieces, p => p.Kind == PieceKind.Ground && p.Points.Count > 0);
        // The first level teaches the stick: one food item and nothing else that lives or hurts.
        Assert.Equal(new[] { PieceKind.Food }, levels[0].Pieces.Where(p => p.Kind != PieceKind.Ground).Select(p => p.Kind));
    }

    [Fact]
    public void TheBuiltPiecesCarryTheTagsAndShapesTheRulesReactTo()
    {
        // The builder names each child after its index in this list and its kind, so inserting or
        // moving a piece changes the names looked up below. The two spikes entries differ in
        // "solid", which is what the trigger checks compare.
        var level = LevelFileReader.Read("""
            {"name": "Tags", "start": [0, 0], "pieces": [
              {"kind": "food", "at": [0, 1]},
              {"kind": "ground", "at": [0, -4], "size": [6, 1]},
              {"kind": "spikes", "at": [0, -3], "count": 3},
              {"kind": "spikes", "at": [1, -3], "count": 3, "solid": true},
              {"kind": "trap", "at": [1, -3]},
              {"kind": "blade", "at": [2, 2]},
              {"kind": "wall", "at": [1, 1], "size": [2, 0.3]},
              {"kind": "rope", "at": [0, 4], "links": 2, "holds": "weight"}
            ]}
            """, "tags.json", out var error)!;
        Assert.Null(error);
        using var game = new HeadlessGame();
        var root = LevelBuilder.BuildTemplate(game.Runtime, level);
        // A wrong name makes Find return null and the test stop with an exception at that lookup.
        GameObject Piece(string name) => root.Transform.Find(name)!.GameObject;

        Assert.Equal("Item", Piece("00 food").Tag);
        Assert.Equal("Ground", Piece("01 ground").Tag);
        Assert.False(Piece("01 ground").GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal("Pyke", Piece("02 spikes").Tag);
        Assert.True(Piece("02 spikes").GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal("Pyke", Piece("03 spikes").Tag);
        Assert.False(Piece("03 spikes").GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal("Trap", Piece("04 trap").Tag);
        Assert.Equal("KillCharacter", Piece("05 blade").Tag);
        Assert.Equal("Ground", Piece("06 wall").Tag);
        var link1 = Piece("07 rope link 1");
        var link2 = Piece("07 rope link 2");
        var weight = Piece("07 rope weight");
        Assert.Equal("Rope", link1.Tag);
        // The rope is checked from the top down: the first link's hinge has no connected body, the
        // second link's hinge holds the first link, and the weight's hinge holds the second. A
        // break in that chain would let the load fall without a cut.
        Assert.Null(link1.GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.Same(link1.GetComponent<Rigidbody2D>(), link2.GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.Same(link2.GetComponent<Rigidbody2D>(), weight.GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.Equal("Trap", weight.Tag);
    }

    [Fact]
    public void ABrokenShippedStyleFileIsLoggedAndSkippedWhileTheOthersPlay()
    {
        var sink = new ListLogSink();
        var log = new Log(sink);
        var good = LevelCatalog.Read(log);
        Assert.DoesNotContain(sink.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));

        // A tryout of a broken file names the file and the entry, and the stored level plays instead.
        var path = Path.Combine(Path.GetTempPath(), "broken-level-" + Environment.ProcessId + ".json");
        // Entry 0 is valid and entry 1 lacks its count, so the "pieces[1]" expected below also
        // shows that the message counts from zero. The process id in the file name keeps test
        // processes running side by side from sharing the file.
        File.WriteAllText(path, """{"name": "Broken", "start": [0, 0], "pieces": [{"kind": "food", "at": [0, 1]}, {"kind": "spikes", "at": [0, 0]}]}""");
        try
        {
            // The tryout is requested while the run is being configured, ahead of the first step.
            // Nothing is stored, so the level to fall back on is the first one, good[0]. The run
            // is disposed on leaving the try block, before the file is deleted.
            using var run = new PuzzleRun(configure: rt => LevelTryout.Request(rt, path));
            run.Step();
            Assert.Contains(run.Game.Log, l => l == $"error: level file '{path}': pieces[1] (spikes): missing \"count\" — the stored level plays instead");
            Assert.False(LevelManger.Intence!.Test);
            Assert.Contains(run.Runtime.RootObjects, r => r.Name == "Level " + good[0].Name + "(Clone)");
        }
        finally
        {
            File.Delete(path);
        }
    }
}
