/*
 * Checks that aligning to a screen corner moves a target's X and Y to that corner of the camera's
 * view and leaves its Z alone.
 */
using System.Numerics;
using Engine.Testing;

namespace Hopvale.Tests.Gameplay;

public class AlignmentTests
{
    [Theory]
    [InlineData(ScreenCorner.TopLeft, -3.6f, 6.4f)]
    [InlineData(ScreenCorner.TopRight, 3.6f, 6.4f)]
    [InlineData(ScreenCorner.BottomLeft, -3.6f, -6.4f)]
    [InlineData(ScreenCorner.BottomRight, 3.6f, -6.4f)]
    [InlineData((ScreenCorner)7, 0f, 0f)]
    public void PlacesXAndYUnderTheCornerOnTheShaftPlaneAndKeepsZ(ScreenCorner corner, float x, float y)
    {
        using var game = new HeadlessGame(rt => { });
        var camera = LevelTemplates.CreateCamera(game.Runtime);
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        var target = game.Runtime.CreateObject("Target").Transform;
        target.Position = new Vector3(9f, 9f, 1.5f);

        Alignment.AlignToCorner(target, corner, camera);

        // The camera sits 2 above the origin, so TopLeft expects 6.4 + 2 = 8.4. An undefined
        // corner gives plain 0, without the camera's offset.
        var expectedY = corner == (ScreenCorner)7 ? 0f : y + 2f;
        Assert.Equal(x, target.Position.X, 4);
        Assert.Equal(expectedY, target.Position.Y, 4);
        Assert.Equal(1.5f, target.Position.Z);
    }
}
