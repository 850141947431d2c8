/*
 * Checks what LevelManger does when a scene starts: it picks a level template from the stored
 * level number, places the player on that level's start point and dresses the player in the stored
 * skin. Each test describes a PuzzleScene, with its stored progress as a callback, starts it, and
 * mostly steps once before looking. The stored values are LevelNo for the level, NowToiletName for
 * the skeletons' skin and NowDogId for the neck material and toilet sprite.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Levels;

public class LevelMangerTests
{
    /// <summary>
    /// Each template has its own start, (1, 2, 0) for index 0 and (2, 2, 0) for index 1, so the
    /// player's position alone tells which one was used.
    /// </summary>
    private static Vector3 StartOf(int templateIndex) => new(templateIndex + 1, 2f, 0f);

    /// <summary>
    /// A spawned copy carries the template's name plus "(Clone)"; asking for both ends of the name
    /// keeps the templates themselves out of the list.
    /// </summary>
    private static List<GameObject> SpawnedLevels(Runtime rt) =>
        rt.RootObjects.Where(r => r.Name.StartsWith("Level ", StringComparison.Ordinal) && r.Name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Numbers count from 1 and indices from 0, so level 2 of 3 gives index 1. int.MinValue is
    /// included because taking 1 from it wraps round to a large positive number, which would look
    /// like a level beyond the last.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(1, 1, 0)]
    [InlineData(1, 5, 0)] // beyond the last of a single template: that template again
    [InlineData(3, 0, 0)] // a hand-edited level number below 1 plays the first level
    [InlineData(3, -4, 0)]
    [InlineData(3, int.MinValue, 0)]
    public void TheStoredLevelNumberPicksItsTemplateAndThePlayerStandsOnItsStartPoint(int templates, int levelNo, int expected)
    {
        var scene = new PuzzleScene(templates) { StoredProgress = p => p.SetInt("LevelNo", levelNo) };
        using var game = scene.Start();
        game.Step();

        var spawned = Assert.Single(SpawnedLevels(game.Runtime));
        Assert.Equal(scene.Templates[expected].Name + "(Clone)", spawned.Name);
        Assert.Equal(Vector3.Zero, spawned.Transform.Position);
        Assert.Equal(Quaternion.Identity, spawned.Transform.Rotation);
        Assert.Null(spawned.Transform.Parent);
        Assert.Equal(StartOf(expected), scene.Player.Transform.Position);
        Assert.Equal(scene.PlayerRotation, scene.Player.Transform.Rotation);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void BeyondTheLastTemplateEveryLoadDrawsAnyTemplateButTheFirst()
    {
        var scene = new PuzzleScene(10) { StoredProgress = p => p.SetInt("LevelNo", 11) };
        // The fixed seed makes the draws the same on each run, so the count of different templates
        // below cannot fail by chance.
        using var game = scene.Start(seed: 7);
        game.Step();
        var drawn = new HashSet<int>();
        for (var load = 0; load < 60; load++)
        {
            // Single also proves that the level of the previous load is gone. Retry starts the
            // next load, and the two steps after it let that load finish.
            var name = Assert.Single(SpawnedLevels(game.Runtime)).Name;
            var index = Array.FindIndex(scene.Templates, t => t.Name + "(Clone)" == name);
            Assert.Equal(StartOf(index), scene.Player.Transform.Position);
            drawn.Add(index);
            scene.Menu.Retry();
            game.Step(2);
        }

        Assert.DoesNotContain(0, drawn);
        Assert.All(drawn, i => Assert.InRange(i, 1, 9));
        // Nine templates can be drawn; five different ones are enough to show that the draw is not
        // stuck on a few.
        Assert.True(drawn.Count >= 5, $"only templates {string.Join(", ", drawn)} were drawn in 60 loads");
        // The menu shows the stored number, not that of the drawn template.
        Assert.Equal("Level 11", scene.Menu.LevelText.Value);
    }

    [Fact]
    public void ATestSceneSpawnsNothingAndLeavesThePlayerWhereItIsButStillDressesIt()
    {
        var scene = new PuzzleScene
        {
            TestLevel = true,
            StoredProgress = p =>
            {
                p.SetString("NowToiletName", "skin 2");
                p.SetInt("NowDogId", 1);
            },
        };
        using var game = scene.Start();
        game.Step();

        Assert.Empty(SpawnedLevels(game.Runtime));
        Assert.Equal(scene.PlayerStart, scene.Player.Transform.Position);
        Assert.Equal("skin 2", PuzzleScene.SkinOn(scene.HeadSkeleton));
        Assert.Same(scene.Materials[1], scene.Neck.SharedMaterial);
    }

    [Fact]
    public void TheStoredSkinDressesEveryPlayerSkeletonTheNeckAndTheToiletAndIsLogged()
    {
        var scene = new PuzzleScene
        {
            StoredProgress = p =>
            {
                p.SetString("NowToiletName", "skin 3");
                p.SetInt("NowDogId", 2);
            },
        };
        using var game = scene.Start();
        game.Step();

        Assert.Equal("skin 3", PuzzleScene.SkinOn(scene.HeadSkeleton));
        Assert.Equal("skin 3", PuzzleScene.SkinOn(scene.BodySkeleton));
        Assert.Same(scene.Materials[2], scene.Neck.SharedMaterial);
        Assert.Same(scene.Toilets[2], scene.Player.Toilet.Sprite);
        // The neck is logged counting from 1, so index 2 reads as 3. The text has no space between
        // "Change" and the skin's name, and the match is exact.
        Assert.Contains("info: Skin Changeskin 3 neck 3", game.Log);
    }

    [Fact]
    public void AnEmptySkeletonListIsFilledFromThePlayerOnceAndKept()
    {
        var scene = new PuzzleScene();
        using var game = scene.Start();
        game.Step();
        var player = scene.Player;
        Assert.Equal(new[] { scene.HeadSkeleton, scene.BodySkeleton }, player.skeletonAnimatios);

        // A skeleton that joins later is not dressed: the list was filled once.
        var late = player.GameObject.CreateChild("Late").AddComponent<SkeletonAnimation>();
        // With the head's data the late skeleton could wear "skin 2", so finding no skin on it
        // means it was passed over.
        late.Data = scene.HeadSkeleton.Data;
        game.Runtime.Prefs.SetString("NowToiletName", "skin 2");
        scene.Spawner.ApplySelectedSkin();

        Assert.Equal(2, player.skeletonAnimatios.Length);
        Assert.Equal("skin 2", PuzzleScene.SkinOn(scene.BodySkeleton));
        Assert.Null(PuzzleScene.SkinOn(late));
    }

    /// <summary>
    /// Name and index fall back separately. A bad index leaves the skin alone and uses entry 0; the
    /// unknown name "golden" becomes "skin 1" while index 1 is kept.
    /// </summary>
    [Theory]
    [InlineData("skin 2", 5, "skin 2", 0)]
    [InlineData("skin 2", 3, "skin 2", 0)] // one past the last of the three entries
    [InlineData("skin 2", -3, "skin 2", 0)]
    [InlineData("golden", 1, "skin 1", 1)]
    public void AStoredSkinThatFitsNothingFallsBackToTheFreeSkinWithAWarning(string storedName, int storedIndex, string worn, int entry)
    {
        var scene = new PuzzleScene
        {
            StoredProgress = p =>
            {
                p.SetString("NowToiletName", storedName);
                p.SetInt("NowDogId", storedIndex);
            },
        };
        using var game = scene.Start();
        game.Step();

        Assert.Equal(worn, PuzzleScene.SkinOn(scene.HeadSkeleton));
        Assert.Same(scene.Materials[entry], scene.Neck.SharedMaterial);
        Assert.Same(scene.Toilets[entry], scene.Player.Toilet.Sprite);
        Assert.Contains(game.Log, l => l.StartsWith("warning: ", StringComparison.Ordinal));
        // The log names the skin as stored, but the neck as actually used: "golden" with index 1
        // gives "Changegolden neck 2".
        Assert.Contains($"info: Skin Change{storedName} neck {entry + 1}", game.Log);
    }

    [Fact]
    public void BothSingleInstancesAreSetBeforeAnyFirstFrame()
    {
        var scene = new PuzzleScene();
        // No step follows, unlike in the other tests: Start alone has to set both. They are
        // static, so each must also point to this scene's objects and not to those of an earlier
        // test.
        using var game = scene.Start();

        Assert.Same(scene.Spawner, LevelManger.Intence);
        Assert.Same(scene.Menu, MainMenu.Intence);
    }
}
