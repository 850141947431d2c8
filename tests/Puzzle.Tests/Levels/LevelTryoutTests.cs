/*
 * Runs the puzzle scene headless for one frame from a stored level number, once with a level file
 * requested while the runtime is configured and once without. The Test flag and the name of the
 * level's root object tell which source supplied the level.
 */
using PuzzleContent;

namespace Puzzle.Tests.Levels;

public class LevelTryoutTests
{
    [Fact]
    public void ALevelFileAskedForIsBuiltIntoTheSceneAndTheSpawnerStandsDown()
    {
        var path = Path.Combine(LevelFiles.Folder, "06-first-foe.json");
        // The stored level is 3, but the file asked for plays instead, whatever the store holds.
        using var run = new PuzzleRun(p => p.SetInt("LevelNo", 3), configure: rt => LevelTryout.Request(rt, path));
        run.Step();

        Assert.True(LevelManger.Intence!.Test);
        Assert.Contains(run.Runtime.RootObjects, r => r.Name == "Level First foe");
        // A level spawned from the store has a root such as "Level Round the corner(Clone)", so
        // finding no such name proves that level 3 was not spawned beside the requested one.
        Assert.DoesNotContain(run.Runtime.RootObjects, r => r.Name.EndsWith("(Clone)", StringComparison.Ordinal) && r.Name.StartsWith("Level ", StringComparison.Ordinal));
        Assert.Contains(run.Game.Log, l => l == $"info: Playing the level file '{path}' (First foe)");
        var player = LevelManger.Intence.vexloController.Transform.Position;
        Assert.Equal((0f, -2.62f), (player.X, player.Y));
        Assert.Single(run.Menu.Enemys);
        Assert.Equal(1, run.Menu.RemainItems);
    }

    [Fact]
    public void WithoutARequestTheStoredLevelPlays()
    {
        using var run = new PuzzleRun(p => p.SetInt("LevelNo", 2));
        run.Step();
        Assert.Null(LevelTryout.Requested(run.Runtime));
        Assert.False(LevelManger.Intence!.Test);
        Assert.Contains(run.Runtime.RootObjects, r => r.Name == "Level Round the corner(Clone)");
    }
}
