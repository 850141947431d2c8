/*
 * Checks two helpers of the climber: listing an enumeration's values by number, and mapping points
 * between the screen and the world plane z = 0 through a camera.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Frame;

public class GameUtilitiesTests
{
    /// <summary>
    /// .NET's Enum.GetValues orders by unsigned value, which would give 0, 9, -5, -1; the negative
    /// members tell that order from the ascending one.
    /// </summary>
    public enum Shuffled
    {
        Middle = 0,
        Last = 9,
        First = -5,
        Second = -1,
    }

    [Fact]
    public void EnumerationValuesComeInAscendingNumericOrder()
    {
        Assert.Equal([Shuffled.First, Shuffled.Second, Shuffled.Middle, Shuffled.Last], GameUtilities.GetEnumValues<Shuffled>());
        Assert.Equal([PopupType.TitleScreenPopup, PopupType.PausePopup, PopupType.LevelCompletePopup], GameUtilities.GetEnumValues<PopupType>());
    }

    /// <summary>
    /// The camera shows 2 * 5 = 10 units over 960 pixels, 96 a unit, so (1, -2) lands at (270 + 96,
    /// 480 - 192) = (366, 288).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(1f, -2f, 366f, 288f)]
    public void ScreenAndWorldPointsMapBothWaysOnThePlaneZZero(float worldX, float worldY, float screenX, float screenY)
    {
        using var game = new HeadlessGame(rt =>
        {
            var go = rt.CreateObject("Main Camera");
            go.Transform.Position = new Vector3(0f, 0f, -10f);
            go.AddComponent<Camera>().OrthographicSize = 5f;
        });
        var camera = game.Runtime.FindObjectOfType<Camera>()!;

        var screen = GameUtilities.WorldToScreen(new Vector3(worldX, worldY, 0f), camera);
        Assert.Equal(screenX, screen.X, 3f);
        Assert.Equal(screenY, screen.Y, 3f);
        var world = GameUtilities.ScreenToWorld(new Vector2(screenX, screenY), camera);
        Assert.Equal(worldX, world.X, 3f);
        Assert.Equal(worldY, world.Y, 3f);
        Assert.Equal(0f, world.Z, 3f);
    }
}
