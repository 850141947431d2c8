/*
 * Builds two lines of different width over one shared path, as children of a single object in a
 * headless game that the scene owns and disposes. Round can be called between measurements to
 * change how both are drawn.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Desktop.Bench;

/// <summary>The measured neck: a thick local-space line over a wider ink outline, both of tens of thousands of points.</summary>
internal sealed class NeckScene : IDisposable
{
    public NeckScene(int points)
    {
        Game = new HeadlessGame(_ => { }, new HeadlessGameOptions { ScreenWidth = BenchScene.Width, ScreenHeight = BenchScene.Height });
        var runtime = Game.Runtime;
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#BFE8FF");

        // Needs at least 2 points, since the sampling divides by the count less one. Eight rows
        // over a height of 8.8 lie 1.1 apart, each swinging 0.33 up and down.
        var path = NeckPath.Meander(points, 2.2f, 4.4f, -4.4f, 8);
        var player = runtime.CreateObject("Player");
        Outline = AddLine(player, "NeckOutline", 0.44f, Color.FromHex("#2B1B17"), 4, path);
        Neck = AddLine(player, "Neck", 0.34f, Color.FromHex("#F5C04A"), 5, path);
    }

    public HeadlessGame Game { get; }

    public LineRenderer Neck { get; }

    public LineRenderer Outline { get; }

    /// <summary>Sets the rounding of both lines.</summary>
    public void Round(int cornerVertices, int capVertices)
    {
        Neck.NumCornerVertices = Outline.NumCornerVertices = cornerVertices;
        Neck.NumCapVertices = Outline.NumCapVertices = capVertices;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Drawing goes by ascending order, so the outline (4) lies under the neck (5) and shows as a
    /// rim of (0.44 - 0.34) / 2 = 0.05 on each side.
    /// </summary>
    private static LineRenderer AddLine(GameObject parent, string name, float width, Color color, int order, Vector3[] path)
    {
        var line = parent.CreateChild(name).AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = color;
        line.SortingOrder = order;
        line.SetPositions(path);
        return line;
    }
}
