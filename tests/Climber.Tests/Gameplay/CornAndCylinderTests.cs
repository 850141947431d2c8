/*
 * Checks the falling corn and the roller that chases the bird, each in its own headless game
 * advanced frame by frame with Step. Expected distances count 60 frames to the second, so a speed
 * of 5 moves 5/60 of a unit a frame. The roller tests share a helper that builds the game and
 * hands it over in a tuple, so each test must dispose of it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Gameplay;

public class CornAndCylinderTests
{
    [Fact]
    public void CornFallsFiveUnitsASecondWhileShownAndResetKeepsItHidden()
    {
        using var game = new HeadlessGame(rt => { });
        var go = game.Runtime.CreateObject("Corn");
        // Set before Corn is added and any frame runs, so this is the place ResetPosition must
        // bring back.
        go.Transform.Position = new Vector3(1f, 4f, 0.5f);
        var corn = go.AddComponent<Corn>();

        game.Step(60);
        Assert.Equal(-1f, go.Transform.Position.Y, 3);

        corn.Hide();
        game.Step(30);
        Assert.False(go.ActiveSelf);
        Assert.Equal(-1f, go.Transform.Position.Y, 3);

        corn.ResetPosition();
        Assert.Equal(new Vector3(1f, 4f, 0.5f), go.Transform.Position);
        Assert.False(go.ActiveSelf);

        // Spawn takes only a height: x and z stay at 1 and 0.5.
        corn.Spawn(25f);
        Assert.True(go.ActiveSelf);
        Assert.Equal(new Vector3(1f, 25f, 0.5f), go.Transform.Position);
    }

    private static (HeadlessGame Game, Cylinder Roller, Transform Bird) Roller(int width = 540, int height = 960)
    {
        var game = new HeadlessGame(rt => { }, new HeadlessGameOptions { ScreenWidth = width, ScreenHeight = height });
        var bird = game.Runtime.CreateObject("Bird").Transform;
        var roll = game.Runtime.CreateObject("Roll");
        // Three different scales let a test see that the screen's shape changes x alone.
        roll.Transform.LocalScale = new Vector3(1f, 2f, 3f);
        var roller = roll.AddComponent<Cylinder>();
        roller.SetTarget(bird);
        game.Step();
        return (game, roller, bird);
    }

    /// <summary>
    /// The scale is the screen's aspect ratio over 9:16: 540/1170 is 0.4615, and over 0.5625 that
    /// gives 0.8205.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(540, 1170, 0.8205128f)]
    [InlineData(720, 960, 1.3333334f)]
    public void TheRollersWidthFollowsTheScreenBothWays(int width, int height, float scale)
    {
        var (game, roller, _) = Roller(width, height);
        using var _ = game;
        Assert.Equal(scale, roller.Transform.LocalScale.X, 5);
        Assert.Equal(2f, roller.Transform.LocalScale.Y);
        Assert.Equal(3f, roller.Transform.LocalScale.Z);
    }

    [Theory]
    [InlineData(0f, 7f, 50f, 2f)] // exactly 7 in x and y (z does not count) is near
    [InlineData(0f, 7.01f, 0f, 5f)]
    [InlineData(3f, 1f, 0f, 2f)]
    [InlineData(6f, 6f, 0f, 5f)]
    public void TheRollerCreepsWithinSevenUnitsAndHurriesBeyond(float x, float y, float z, float speed)
    {
        var (game, roller, bird) = Roller();
        using var _ = game;
        roller.ResetPosition();
        roller.Transform.Position = Vector3.Zero;
        bird.Position = new Vector3(x, y, z);
        roller.SetMoving(true);

        // After a single frame the height reached is the speed over 60. The bird at (6, 6) is 8.49
        // units away, so it counts as far though neither axis alone passes 7.
        game.Step();

        Assert.Equal(speed / 60f, roller.Transform.Position.Y, 5);
    }

    [Fact]
    public void TheRollerStandsStillUntilMovingAndResetsBelowTheScreen()
    {
        var (game, roller, bird) = Roller();
        using var _ = game;
        roller.ResetPosition();
        Assert.Equal(new Vector3(0f, -7.55f, 0f), roller.Transform.Position);
        // 20 units up is in the fast range, so a moving roller would climb 2.5 in these 30 frames.
        bird.Position = new Vector3(0f, 20f, 0f);
        game.Step(30);
        Assert.Equal(-7.55f, roller.Transform.Position.Y);
    }

    [Fact]
    public void TheRollerCatchesTheBirdOnlyWhenStrictlyHigher()
    {
        var (game, roller, bird) = Roller();
        using var _ = game;
        roller.Transform.Position = new Vector3(0f, 3f, 0f);
        // The 2.6 units to the side do not prevent the catch below; equal heights do.
        bird.Position = new Vector3(-2.6f, 3f, 0f);
        Assert.False(roller.HasCaughtTarget());

        roller.Transform.Position = new Vector3(0f, 3.001f, 0f);
        Assert.True(roller.HasCaughtTarget());
    }
}
