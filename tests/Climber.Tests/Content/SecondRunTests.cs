using System.Numerics;
using Engine;
using Hopvale.Tests.Gameplay;

namespace Hopvale.Tests.Content;

/// <summary>The climber's real level played run after run: what a death leaves behind, and what the chase keeps doing.</summary>
public class SecondRunTests
{
    public static TheoryData<string> Deaths => new() { "obstacle", "roller", "roller with the shield up" };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void AfterADeathTheNextRunStartsLikeTheFirst(string death)
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartRun();
        var fresh = Snapshot(level);
        level.Game.Step(30);
        for (var i = 0; i < 4; i++) level.Jump(0f);
        // Climb far enough that walls and background recycle and obstacles are placed, not yet to the first corn.
        RaiseBird(level, 15f, _ => { });
        Assert.NotEqual(fresh.Layout, Snapshot(level).Layout);

        if (death.EndsWith("shield up", StringComparison.Ordinal))
        {
            level.Level.CollectCorn();
            level.Game.Step(30);
        }
        if (death == "obstacle") TouchAnObstacle(level);
        else level.Roller.Transform.Position = level.Bird.Transform.Position + new Vector3(0f, 0.1f, 0f);
        level.Game.Step(70);
        Assert.True(level.LevelCompletePopup.ActiveSelf);
        Assert.False(level.Bird.GetComponent<Rigidbody>()!.IsKinematic);

        level.StartRun(); // the level-complete popup's restart
        var again = Snapshot(level);
        Assert.Equal(fresh.Corn, again.Corn);
        Assert.Equal(fresh.Layout, again.Layout);
        Assert.Equal(fresh.Bird, again.Bird);
        Assert.Equal(fresh.Roller, again.Roller);
        Assert.All(Children(level.LeftObstacles).Concat(Children(level.RightObstacles)), o => Assert.Equal(Vector3.Zero, o.LocalPosition));
        Assert.Equal(Enumerable.Range(0, 10).Select(n => n.ToString()), Children(level.RightObstacles).Select(o => o.GameObject.Name));
        var ui = level.Runtime.Find("MainCanvas")!.Transform.Find(nameof(InterfaceType.InGameInterface))!.GameObject.GetComponent<InGameInterface>()!;
        Assert.Equal(("Tap to start", true, "0 m", 0, "", true),
            (ui.counterText.Value, ui.counterText.GameObject.ActiveSelf, ui.distanceText.Value, InGameInterface.currentDistance, ui.tapLength.Value, ui.gameplayButton.Interactable));
        var collider = level.Bird.GetComponent<BoxCollider>()!;
        Assert.True(collider.Enabled);
        Assert.False(level.Player.bubble.ActiveSelf);

        // The countdown of the new run: nothing chases, the bird clings, and the shield of the last run is over.
        level.Audio.Played.Clear();
        var birdY = level.Bird.Transform.Position.Y;
        for (var frame = 0; frame < 300; frame++)
        {
            level.Game.Step();
            Assert.False(level.Player.bubble.ActiveSelf);
            Assert.True(collider.Enabled);
        }
        Assert.Equal(birdY, level.Bird.Transform.Position.Y);
        Assert.Equal(fresh.Roller, level.Roller.Transform.Position);
        Assert.DoesNotContain("CollectableAlert", level.Audio.Played);

        // The camera follows the first jump of the new run.
        level.Jump(1f);
        Assert.Equal(new Vector3(0f, level.Bird.Transform.Position.Y, -10f), level.Camera.Position);
        Assert.Empty(level.Errors);
    }

    [Fact]
    public void TwoDeadlyContactsInOneFrameAndALaterOneEndTheRunOnce()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartChase();
        level.Audio.Played.Clear();
        TouchAnObstacle(level, 4, 5);
        level.Game.Step();
        level.Level.EndRun(); // a later deadly contact
        level.Game.Step(100);

        Assert.True(level.LevelCompletePopup.ActiveSelf);
        Assert.Single(level.Audio.Played, "Woosh"); // the level-complete popup opened once
        Assert.InRange(level.Audio.Played.Count(n => n is "Death0" or "Death1"), 1, 2);
        Assert.Empty(level.Errors);
    }

    [Fact]
    public void AfterADeathTheRollerStopsAndTheBirdNoLongerSlides()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartChase();
        level.Game.Step(20);
        var rollerBefore = level.Roller.Transform.Position.Y;
        var birdBefore = level.Bird.Transform.Position.Y;
        level.Game.Step(10);
        Assert.True(level.Roller.Transform.Position.Y > rollerBefore);
        Assert.True(level.Bird.Transform.Position.Y < birdBefore);

        TouchAnObstacle(level);
        level.Game.Step();
        var roller = level.Roller.Transform.Position.Y;
        var bird = level.Bird.Transform.Position.Y;
        // The 0.2 s death turn holds the bird still; after it, it falls on its own.
        level.Game.Step(10);
        Assert.Equal(bird, level.Bird.Transform.Position.Y);
        level.Game.Step(60);
        Assert.Equal(roller, level.Roller.Transform.Position.Y);
        Assert.True(level.Bird.Transform.Position.Y < bird - 1f);
    }

    [Fact]
    public void TheShieldCarriesTheBirdThroughObstaclesForFiveSecondsAndNoLonger()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartChase();
        level.Audio.Played.Clear();
        var collider = level.Bird.GetComponent<BoxCollider>()!;
        var hold = level.Bird.Transform.Position;
        level.Level.CollectCorn();

        int? restored = null;
        int? died = null;
        for (var frame = 1; frame <= 360 && died is null; frame++)
        {
            // Held on its wall against an obstacle, and out of the roller's reach.
            level.Bird.Transform.Position = hold;
            level.Roller.Transform.Position = new Vector3(0f, hold.Y - 5f, 0f);
            TouchAnObstacle(level, 5);
            level.Game.Step();
            if (collider.Enabled) restored ??= frame;
            if (level.Audio.Played.Any(n => n is "Death0" or "Death1")) died = frame;
        }
        // The collider comes back after five seconds at 60 frames a second, and the obstacle kills within a physics step.
        Assert.InRange(restored ?? 0, 299, 301);
        Assert.InRange((died ?? 0) - restored!.Value, 0, 3);
    }

    [Fact]
    public void ObstaclesKeepComingThroughTheChaseFromTheWholePool()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartChase();
        var walls = new[] { level.LeftObstacles, level.RightObstacles };
        var heights = walls.Select(w => Children(w).Select(o => o.Position.Y).ToArray()).ToArray();
        var placed = walls.Select(_ => new List<(int Index, float CameraY)>()).ToArray();

        RaiseBird(level, 120f, cameraY =>
        {
            for (var w = 0; w < 2; w++)
            {
                var obstacles = Children(walls[w]);
                for (var i = 0; i < obstacles.Count; i++)
                {
                    if (obstacles[i].Position.Y > heights[w][i] + 0.5f) placed[w].Add((i, cameraY));
                    heights[w][i] = obstacles[i].Position.Y;
                }
            }
        });

        Assert.Empty(level.Errors);
        Assert.True(level.Bird.GetComponent<Rigidbody>()!.IsKinematic, "the bird died on the way up");
        foreach (var wall in placed)
        {
            // Every piece of the pool comes round, and placements go on all the way up, a few every 20 units.
            Assert.Equal(10, wall.Select(p => p.Index).Distinct().Count());
            for (var band = 0f; band < 100f; band += 20f)
            {
                Assert.InRange(wall.Count(p => p.CameraY >= band && p.CameraY < band + 20f), 3, 7);
            }
        }
    }

    private sealed record RunState(Vector3 Corn, string Layout, (Vector3, bool, bool, Vector3) Bird, Vector3 Roller);

    private static RunState Snapshot(ClimberLevel level)
    {
        var body = level.Bird.GetComponent<Rigidbody>()!;
        return new RunState(
            level.Corn.Transform.Position,
            Layout(level),
            (level.Bird.Transform.Position, body.IsKinematic, body.UseGravity, level.Player.forDeath.Transform.EulerAngles),
            level.Roller.Transform.Position);
    }

    // The heights of the wall rows, background tiles and background chickens, each column as a sorted list.
    private static string Layout(ClimberLevel level)
    {
        var columns = new[]
        {
            level.Runtime.Find("LeftWall")!.Transform,
            level.Runtime.Find("RightWall")!.Transform,
            level.Level.Transform,
        };
        return string.Join(" | ", columns.Select(c => string.Join(" ", Children(c).Select(t => t.Position.Y).Order().Select(y => y.ToString("F2")))));
    }

    // Puts obstacles of the bird's wall (the left one, where every countdown ends) at the bird's height.
    private static void TouchAnObstacle(ClimberLevel level, params int[] children)
    {
        var bird = level.Bird.Transform.Position;
        level.Bird.Transform.Position = new Vector3(level.BottomLeft.Position.X + 1f, bird.Y, bird.Z);
        foreach (var child in children.Length == 0 ? [5] : children)
        {
            var obstacle = level.LeftObstacles.GetChild(child);
            obstacle.Position = new Vector3(obstacle.Position.X, bird.Y, obstacle.Position.Z);
        }
    }

    // Carries the bird up the middle of the shaft, clear of the walls, half a unit a frame; a camera that does not follow fails the test.
    private static void RaiseBird(ClimberLevel level, float cameraY, Action<float> eachFrame)
    {
        for (var frames = 0; level.Camera.Position.Y < cameraY; frames++)
        {
            Assert.True(frames < 2 * (int)cameraY + 100, "the camera does not follow the bird");
            var p = level.Bird.Transform.Position;
            level.Bird.Transform.Position = new Vector3(0.9f, p.Y + 0.5f, 0f);
            level.Game.Step();
            eachFrame(level.Camera.Position.Y);
        }
    }

    private static List<Transform> Children(Transform t) => Enumerable.Range(0, t.ChildCount).Select(t.GetChild).ToList();
}
