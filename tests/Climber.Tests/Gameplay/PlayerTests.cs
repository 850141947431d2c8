/*
 * Drives a ClimberLevel frame by frame to check the bird's jump, its death turn and its reaction
 * to obstacles. Each test builds its own level, starts a run or a chase, acts through the level's
 * press methods or EndRun, steps the game, and then reads back positions, scales, animator
 * triggers and the recorded sound names. Steps come before reads because movement, physics and
 * popups progress only as frames pass. The extension class at the end lets the assertions read a
 * game object's transform with a method call.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;

namespace Hopvale.Tests.Gameplay;

public class PlayerTests
{
    /// <summary>
    /// Rise is 1 + 5 × press: 0 gives 1, 0.4 gives 3 and 1 gives 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 3f)]
    [InlineData(1f, 6f)]
    public void AJumpRisesOnePlusFiveTimesThePressAndLandsOneUnitInsideTheOtherWall(float press, float rise)
    {
        using var level = new ClimberLevel();
        level.StartRun();
        level.Game.Step(30);
        var start = level.Bird.Transform.Position;
        Assert.Equal(level.BottomLeft.Position.X + 1f, start.X, 4);
        // Drops the sounds made while the run started, so the exact list checked after the jump
        // holds this jump's sounds alone.
        level.Audio.Played.Clear();

        level.Level.OnPressBegin();
        Assert.True(level.Player.playerAnimator.IsTriggerSet("FlyRight"));
        level.Level.OnPressHold(1f);
        // A full hold squashes the face to 1 - 0.24 × 1 = 0.76 on x; the release below puts it
        // back to one.
        Assert.Equal(new Vector3(0.76f, 1f, 1f), level.Player.chickenFaceToScale.LocalScale);
        // The length passed here sets the height, not the 1 passed to the hold: the 0.4 case rises
        // 3 units, not 6.
        level.Level.OnPressRelease(press);
        Assert.Equal(Vector3.One, level.Player.chickenFaceToScale.LocalScale);
        Assert.Equal(Vector3.One, level.Player.playerToMirror.LocalScale);
        Assert.True(level.Player.playerAnimator.IsTriggerSet("PushRight"));
        level.Game.Step(ClimberLevel.FramesPerJump);

        var end = level.Bird.Transform.Position;
        Assert.Equal(level.BottomRight.Position.X - 1f, end.X, 4);
        Assert.Equal(start.Y + rise, end.Y, 4);
        Assert.Equal(0f, end.Z);
        Assert.Equal(["Jump", "Land"], level.Audio.Played);

        // The next jump goes back to the left wall, mirrored.
        level.Jump(0f);
        Assert.Equal(level.BottomLeft.Position.X + 1f, level.Bird.Transform.Position.X, 4);
        Assert.Equal(new Vector3(-1f, 1f, 1f), level.Player.playerToMirror.LocalScale);
    }

    [Theory]
    [InlineData(1, 90f)]
    [InlineData(2, 270f)] // -90 degrees about z
    public void TheDeathTurnTipsTheBirdTowardItsWallThenItFalls(int jumps, float angle)
    {
        using var level = new ClimberLevel();
        level.StartRun();
        level.Game.Step(30);
        // Jumps alternate walls from a start on the left, so one jump ends on the right wall and
        // two end on the left again.
        for (var i = 0; i < jumps; i++) level.Jump(0.2f);
        var before = level.Bird.Transform.Position.Y;

        level.Level.EndRun();
        level.Game.Step(20);

        Assert.Equal(angle, level.Player.forDeath.transform().EulerAngles.Z, 2);
        // Code no longer holds the body, so physics can pull it below the height stored before the
        // death.
        Assert.False(level.Bird.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(level.Bird.Transform.Position.Y < before);
        Assert.True(level.Runtime.RootObjects.Single(r => r.Name == "FeathersDeath(Clone)").ActiveSelf);

        // The next run stands the bird up again, held by code.
        level.StartRun();
        Assert.Equal(Vector3.Zero, level.Player.forDeath.transform().EulerAngles);
        Assert.True(level.Bird.GetComponent<Rigidbody>()!.IsKinematic);
        // Single also requires that the feathers object from the first death is still the only
        // one; the new run switches it off.
        Assert.False(level.Runtime.RootObjects.Single(r => r.Name == "FeathersDeath(Clone)").ActiveSelf);
    }

    [Fact]
    public void ABirdKilledInFlightTurnsTowardTheWallItWasFlyingTo()
    {
        using var level = new ClimberLevel();
        level.StartRun();
        level.Game.Step(30);
        level.Level.OnPressRelease(0.5f);
        level.Game.Step(10);

        level.Level.EndRun();
        level.Game.Step(20);

        // The first jump heads right, so the angle matches that of a bird already resting on the
        // right wall.
        Assert.Equal(90f, level.Player.forDeath.transform().EulerAngles.Z, 2);
    }

    [Fact]
    public void ATouchedObstacleKillsOnceAndSwitchesTheColliderOff()
    {
        using var level = new ClimberLevel();
        level.StartChase();
        level.Audio.Played.Clear();
        var obstacle = level.LeftObstacles.GetChild(5);
        obstacle.Position = level.Bird.Transform.Position;
        // A second obstacle on the same spot gives the bird two contacts, so a kill per contact
        // would record two death sounds.
        level.RightObstacles.GetChild(5).Position = level.Bird.Transform.Position;

        level.Game.Step(3);

        Assert.Single(level.Audio.Played, n => n is "Death0" or "Death1");
        Assert.False(level.Bird.GetComponent<BoxCollider>()!.Enabled);
        level.Game.Step(60);
        Assert.True(level.LevelCompletePopup.ActiveSelf);
    }
}

internal static class GameObjectTransformExtensions
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Reads as the design's own transform field.")]
    public static Transform transform(this GameObject go) => go.Transform;
}
