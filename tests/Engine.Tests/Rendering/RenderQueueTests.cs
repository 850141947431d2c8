/*
 * Checks which renderers a RenderQueue picks for a camera and the order it puts them in. The
 * Sprite helper makes a renderer with a sorting order and a depth, and the Order helper builds a
 * new queue and returns the names in queue order. The cameras stand at z = -10 and look along +z,
 * so a larger z is farther away.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class RenderQueueTests
{
    private static SpriteRenderer Sprite(Runtime runtime, string name, int order, float z, Transform? parent = null)
    {
        var go = runtime.CreateObject(name, parent);
        // Set after the parent is given, and through Position, so z is the world depth even for a
        // child.
        go.Transform.Position = new Vector3(0, 0, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    private static List<string> Order(Runtime runtime, Camera camera)
    {
        var queue = new RenderQueue();
        queue.Build(runtime, camera);
        var names = new List<string>();
        for (var i = 0; i < queue.Count; i++) names.Add(queue[i].Name);
        return names;
    }

    [Fact]
    public void RenderersSortByOrderThenFartherFirstThenHierarchy()
    {
        using var game = new HeadlessGame(_ => { });
        var runtime = game.Runtime;
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();

        Sprite(runtime, "top", 5, 0);
        Sprite(runtime, "near", 0, -1);
        Sprite(runtime, "far", 0, 3);
        var group = runtime.CreateObject("group");
        Sprite(runtime, "tie-a", 0, 0, group.Transform);
        Sprite(runtime, "tie-b", 0, 0, group.Transform);
        Sprite(runtime, "back", -2, -5);

        // Sorting order decides first: "back" leads with -2 although it is nearest the camera.
        // Within order 0 the distances are 13, 10, 10 and 9, farthest first, and the two at 10
        // keep their order under the group.
        Assert.Equal(new[] { "back", "far", "tie-a", "tie-b", "near", "top" }, Order(runtime, camera));
    }

    [Fact]
    public void DisabledInactiveAndClippedRenderersAreLeftOut()
    {
        using var game = new HeadlessGame(_ => { });
        var runtime = game.Runtime;
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();

        Sprite(runtime, "shown", 0, 0);
        Sprite(runtime, "disabled", 0, 0).Enabled = false;
        Sprite(runtime, "inactive", 0, 0).GameObject.SetActive(false);
        // Ten units behind the camera, while "beyond" lies past the far end of its range.
        Sprite(runtime, "behind", 0, -20);
        Sprite(runtime, "beyond", 0, 2000);
        var line = runtime.CreateObject("line").AddComponent<LineRenderer>();
        // The higher order puts the line after "shown", so the expected list does not hang on a
        // tie.
        line.SortingOrder = 1;

        Assert.Equal(new[] { "shown", "line" }, Order(runtime, camera));
    }

    [Fact]
    public void RebuildingTheQueueAndFindingTheCameraAllocateNothing()
    {
        using var game = new HeadlessGame(_ => { });
        var runtime = game.Runtime;
        runtime.CreateObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        // Seven orders and five depths make 35 pairs for 300 sprites, so many tie in both and the
        // hierarchy rule is exercised too.
        for (var i = 0; i < 300; i++) Sprite(runtime, "s" + i, i % 7, i % 5);
        var queue = new RenderQueue();
        // The first build may allocate while the queue reaches its size; only the rebuilds are
        // measured.
        queue.Build(runtime, Camera.FindMain(runtime)!);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++) queue.Build(runtime, Camera.FindMain(runtime)!);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Still 300 after eleven builds, so each build starts afresh and does not add to the last.
        Assert.Equal(300, queue.Count);
    }
}
