/*
 * Checks how a Camera converts between world, screen and viewport points, and which camera counts
 * as the main one. The conversion tests get a game and a camera from MakeCamera, and each must
 * dispose that game itself. Screen points start at the lower left corner in pixels, viewport
 * points run from 0 to 1, and z holds the distance in front of the camera.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The distance covers x, y and z together, so a wrong depth fails as surely as a wrong pixel.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Size is half the visible height in world units. The caller owns the returned game.
    /// </summary>
    private static (HeadlessGame Game, Camera Camera) MakeCamera(int width, int height, Vector3 position, float size = 5f)
    {
        var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { ScreenWidth = width, ScreenHeight = height });
        var go = game.Runtime.CreateObject("Main Camera");
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return (game, camera);
    }

    [Theory]
    [InlineData(540, 960, 5f)]
    [InlineData(1080, 1920, 5f)]
    [InlineData(800, 600, 3f)]
    [InlineData(300, 300, 10f)]
    public void ScreenCornersAndCentreMapToTheVisibleBox(int width, int height, float size)
    {
        var (game, camera) = MakeCamera(width, height, new Vector3(2, 3, -10), size);
        using var _ = game;
        // For 800 by 600 and size 3 this gives 4, so the view around (2, 3) spans x from -2 to 6
        // and y from 0 to 6, at 600 / 6 = 100 pixels per unit.
        var halfWidth = size * width / height;

        Near(new Vector3(width / 2f, height / 2f, 10), camera.WorldToScreenPoint(new Vector3(2, 3, 0)));
        Near(new Vector3(width, height, 10), camera.WorldToScreenPoint(new Vector3(2 + halfWidth, 3 + size, 0)));
        Near(new Vector3(0, 0, 10), camera.WorldToScreenPoint(new Vector3(2 - halfWidth, 3 - size, 0)));
        Near(new Vector3(2 - halfWidth, 3 - size, 0), camera.ScreenToWorldPoint(new Vector3(0, 0, 10)));
        Near(new Vector3(2 + halfWidth, 3 + size, 0), camera.ViewportToWorldPoint(new Vector3(1, 1, 10)));
        Near(new Vector3(0.25f, 0.75f, 10), camera.WorldToViewportPoint(camera.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 10))));
        Assert.Equal(height / (2f * size), camera.PixelsPerUnit, 3);
    }

    [Fact]
    public void ScreenToWorldAtTheCameraDistanceReachesThePlaneZZero()
    {
        var (game, camera) = MakeCamera(540, 960, new Vector3(0, 7, -10));
        using var _ = game;
        var world = camera.ScreenToWorldPoint(new Vector3(540, 0, 10));
        // The lower right corner lies 5 * 540 / 960 = 2.8125 to the right of the camera and 5
        // below its y of 7, hence y = 2.
        Near(new Vector3(5f * 540 / 960, 2, 0), world);
    }

    [Fact]
    public void ATurnedCameraTurnsTheView()
    {
        var (game, camera) = MakeCamera(540, 960, new Vector3(0, 0, -10));
        using var _ = game;
        camera.Transform.Rotation = Rotations.AboutZ(90);
        // The camera's right now points along world +y.
        Near(new Vector3(270 + 96, 480, 10), camera.WorldToScreenPoint(new Vector3(0, 1, 0)));
    }

    [Fact]
    public void ANonPositiveSizeFailsWithTheFix()
    {
        // Setting the size to 0 is accepted; the error comes with the first conversion.
        var (game, camera) = MakeCamera(540, 960, Vector3.Zero, 0f);
        using var _ = game;
        var error = Assert.Throws<InvalidOperationException>(() => camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Contains("OrthographicSize", error.Message);
    }

    [Fact]
    public void TheMainCameraIsTheMarkedOneElseTheFirstActive()
    {
        using var game = new HeadlessGame(_ => { });
        var runtime = game.Runtime;
        Assert.Null(Camera.FindMain(runtime));

        // Made first but switched off, so it must be passed over in favour of the next camera.
        var inactive = runtime.CreateObject("Off").AddComponent<Camera>();
        inactive.GameObject.SetActive(false);
        var first = runtime.CreateObject("First").AddComponent<Camera>();
        var second = runtime.CreateObject("Second").AddComponent<Camera>();
        Assert.Same(first, Camera.FindMain(runtime));

        second.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(second, Camera.FindMain(runtime));

        // The tag no longer counts once its camera is disabled. The camera found by name is a
        // child and was made last, yet it still goes before the first active one.
        second.Enabled = false;
        var parent = runtime.CreateObject("Parent");
        var named = runtime.CreateObject(Camera.MainCameraName, parent.Transform).AddComponent<Camera>();
        Assert.Same(named, Camera.FindMain(runtime));
    }
}
