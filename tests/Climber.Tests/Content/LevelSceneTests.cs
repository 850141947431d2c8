/*
 * Plays the climber's real scene headless and checks its geometry, deaths, feathers, shield and a
 * bot's progress. Each test builds its own level, brings it to a run or to the chase, steps a
 * fixed number of frames and then reads positions, sprites, animator states and played clips. Some
 * tests move an obstacle or the corn onto the bird instead of waiting for a meeting, so the frame
 * counts between an action and its checks matter.
 */
using System.Numerics;
using ClimberContent;
using Engine;
using Hopvale.Tests.Gameplay;

namespace Hopvale.Tests.Content;

public class LevelSceneTests
{
    [Fact]
    public void TheSceneRunsThreeHundredFramesWithoutAnErrorLine()
    {
        using var level = ClimberLevel.WithRealContent();
        level.Game.Step(300);
        Assert.Empty(level.Errors);
        // Behind the title popup the hidden bird drifts up and the camera follows it.
        Assert.True(level.Camera.Position.Y > 4f);
    }

    [Fact]
    public void ACameraHalfHeightOfSixPointFourFitsTheShaftToTheScreen()
    {
        using var level = ClimberLevel.WithRealContent();
        var camera = level.Camera.GetComponent<Camera>()!;
        Assert.Equal(6.4f, camera.OrthographicSize);
        // One backdrop tile is exactly one 9:16 screen.
        Assert.Equal(12.8f, camera.OrthographicSize * 2f, 4);
        Assert.Equal(6.4f, level.Runtime.Find("TopLeft")!.Transform.Position.Y, 3);
        Assert.Equal(-6.4f, level.Runtime.Find("BottomLeft")!.Transform.Position.Y, 3);
        // On a 9:16 screen the half width is 6.4 * 9 / 16 = 3.6, which puts the left edge at x =
        // -3.6.
        Assert.Equal(-3.6f, level.Runtime.Find("BottomLeft")!.Transform.Position.X, 3);

        level.StartRun();
        level.Game.Step(40);
        // The camera's height is read only after the run has advanced, because the screen edges
        // computed from it move with the camera.
        var cameraY = level.Camera.Position.Y;
        var top = cameraY + camera.OrthographicSize;
        var bottom = cameraY - camera.OrthographicSize;
        // Obstacles and corn appear just above the screen's top; the roller waits just below its bottom.
        var spawn = level.Runtime.Find("YPozObstacle")!.Transform.Position.Y;
        // With a half height of 6.4, the spawn height must lie 6.9 to 7.9 units above the camera's
        // centre, and the roller equally far below it.
        Assert.InRange(spawn - top, 0.5f, 1.5f);
        Assert.InRange(bottom - level.Roller.Transform.Position.Y, 0.5f, 1.5f);
        // The bird starts on the screen, clear of both edges.
        Assert.InRange(level.Bird.Transform.Position.Y, bottom + 1f, top - 1f);
    }

    [Fact]
    public void TheBirdClingsToTheWallFaceWhereTheObstaclesReachIt()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartChase();
        var bird = level.Bird.GetComponent<BoxCollider>()!.Bounds;
        var plate = ShaftArt.WallFace;
        var edge = level.Runtime.Find("BottomLeft")!.Transform.Position.X;
        // Four jumps from the left wall end on the left wall, its back against the face.
        Assert.True(level.Bird.Transform.Position.X < 0f);
        // The bird's left side may sink 0.1 units into the wall face or stand 0.15 clear of it.
        Assert.InRange(bird.Min.X - (edge + plate), -0.1f, 0.15f);

        // An obstacle placed at the bird's height on its wall touches it; the same one across the shaft does not.
        var obstacle = level.LeftObstacles.GetChild(5);
        // Only the height changes, so the obstacle keeps its reach from the wall. No frame is
        // stepped before the overlap checks, so the bird's bounds read earlier still apply.
        obstacle.Position = new Vector3(obstacle.Position.X, level.Bird.Transform.Position.Y, obstacle.Position.Z);
        Assert.True(Overlap(bird, obstacle.GameObject.GetComponent<BoxCollider>()!.Bounds));
        var across = level.RightObstacles.GetChild(5);
        across.Position = new Vector3(across.Position.X, level.Bird.Transform.Position.Y, across.Position.Z);
        Assert.False(Overlap(bird, across.GameObject.GetComponent<BoxCollider>()!.Bounds));
        // The right wall's obstacles reach into the shaft from the right edge, mirrored.
        var right = across.GameObject.GetComponent<BoxCollider>()!.Bounds;
        Assert.InRange(right.Max.X, 3.6f - plate - 0.05f, 3.6f - plate + 0.05f);
        // Together with the line above, this makes the obstacle about one unit wide: its outer
        // side is on the wall face and its inner side one unit into the shaft, each within 0.05.
        Assert.InRange(right.Min.X, 3.6f - plate - 1.05f, 3.6f - plate - 0.95f);
    }

    [Fact]
    public void AnObstacleKillsTheBirdWhichShedsFeathersTipsOverDazedAndFalls()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartChase();
        var obstacle = level.LeftObstacles.GetChild(5);
        obstacle.Position = new Vector3(obstacle.Position.X, level.Bird.Transform.Position.Y, obstacle.Position.Z);
        // Taken before the collision is stepped, so that the fall checked 53 frames later is
        // measured from the height of the hit.
        var startY = level.Bird.Transform.Position.Y;
        level.Game.Step(3);

        Assert.Contains(level.Audio.Played, n => n is "Death0" or "Death1");
        var deathFeathers = level.Runtime.RootObjects.Single(r => r.Name == "FeathersDeath(Clone)");
        Assert.True(deathFeathers.ActiveSelf);
        Assert.True(deathFeathers.GetComponent<ParticleBurst>()!.AliveCount > 10);
        level.Game.Step(20);
        var face = level.Player.chickenFaceToScale.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Same(ChickenArt.DazedFace, face.Sprite);
        // A quarter turn toward the left wall (-90 degrees, read back as 270).
        Assert.Equal(270f, (level.Player.forDeath.Transform.EulerAngles.Z + 360f) % 360f, 1);
        level.Game.Step(30);
        Assert.True(level.Bird.Transform.Position.Y < startY - 1f);
        Assert.Empty(level.Errors);

        // The next run stands the bird up again with its bright face.
        level.StartRun();
        level.Game.Step(2);
        // The face and the feathers were fetched during the first run, so the restart has to
        // restore these same objects; building new ones would not satisfy the checks.
        Assert.Same(ChickenArt.Face, face.Sprite);
        Assert.False(deathFeathers.ActiveSelf);
    }

    [Fact]
    public void EachJumpShedsAFewFeathersThatAreGoneWhenTheBirdLands()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartRun();
        level.Game.Step(30);
        // The press is spelled out here because a helper that also steps to the landing would skip
        // the frames in flight, where the feathers and the "Push" state are checked.
        level.Level.OnPressBegin();
        level.Level.OnPressHold(0.5f);
        level.Level.OnPressRelease(0.5f);
        level.Game.Step(2);
        var feathers = level.Runtime.RootObjects.Single(r => r.Name == "Feathers(Clone)");
        Assert.True(feathers.ActiveSelf);
        Assert.True(feathers.GetComponent<ParticleBurst>()!.AliveCount > 0);
        Assert.Equal("Push", level.Player.playerAnimator.GetCurrentStateInfo().Name);
        level.Game.Step(Gameplay.ClimberLevel.FramesPerJump);
        Assert.False(feathers.ActiveSelf);
        Assert.Equal("Land", level.Player.playerAnimator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void TheCornGivesTheShieldBubbleInTheRealContent()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartChase();
        // Rules out a bubble left on by the chase, so the one seen later comes from the corn.
        Assert.False(level.Player.bubble.ActiveSelf);
        level.Corn.SetActive(true);
        level.Corn.Transform.Position = level.Bird.Transform.Position;
        level.Game.Step(2);
        Assert.True(level.Player.bubble.ActiveInHierarchy);
        Assert.Contains("Collect", level.Audio.Played);
        Assert.False(level.Corn.ActiveSelf);
    }

    [Fact]
    public void TheBotClimbsPastHeightFiftyInMostSeedsInTheRealContent()
    {
        var reached = new List<int>();
        for (var seed = 1; seed <= 8; seed++)
        {
            // The level is disposed at the end of each pass, before the next seed builds its own;
            // the climber's single instances are class-wide, so two levels must not overlap.
            using var level = ClimberLevel.WithRealContent(seed, rt => rt.CreateObject("Bot").AddComponent<AutoPlayer>());
            level.StartRun();
            var body = level.Bird.GetComponent<Rigidbody>()!;
            var best = 0f;
            // A seed ends after 2400 frames, or earlier once the body stops being kinematic, which
            // is how the bird's death shows here.
            for (var frame = 0; frame < 60 * 40 && body.IsKinematic; frame++)
            {
                level.Game.Step();
                best = MathF.Max(best, level.Camera.Position.Y);
            }
            // The cast drops the fraction, so a best height of 50.9 is stored as 50 and fails the
            // test for more than 50; a seed counts from 51 upward.
            reached.Add((int)best);
            Assert.Empty(level.Errors);
        }
        Assert.True(reached.Count(h => h > 50) >= 6, "heights reached: " + string.Join(", ", reached));
    }

    /// <summary>
    /// Compares the boxes in X and Y only, so a difference in depth does not separate them.
    /// Touching edges count as overlap: spans 0 to 1 and 1 to 2 meet.
    /// </summary>
    private static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;
}
