using System.Numerics;
using Engine;
using Engine.Testing;

namespace Desktop.Bench;

/// <summary>Thick lines in every shape the renderer must get right, for looking at: sharp and round corners and ends, widths that follow scale.</summary>
internal static class LineGalleryScene
{
    private static readonly Color Ink = Color.FromHex("#2B1B17");

    public static HeadlessGame Build()
    {
        var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { ScreenWidth = BenchScene.Width, ScreenHeight = BenchScene.Height });
        var runtime = game.Runtime;
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#F4EEE2");

        // Today's look and the rounded one, each a neck over its outline, with turns from slight to doubling back.
        AddNeck(runtime, "mitred", ZigZag(4.0f), 0, 0);
        AddNeck(runtime, "round", ZigZag(2.3f), 8, 8);

        // A tapering gradient line, rounded, in world space.
        var taper = runtime.CreateObject("taper").AddComponent<LineRenderer>();
        taper.StartWidth = 0.5f;
        taper.EndWidth = 0.12f;
        taper.StartColor = Color.FromHex("#2563EB");
        taper.EndColor = Color.FromHex("#E03A2F");
        taper.NumCornerVertices = 6;
        taper.NumCapVertices = 6;
        taper.SetPositions(NeckPath.Resample(ZigZag(0.7f), 4000));

        // Local-space lines of one width on objects at half, normal and one and a half times scale.
        var scales = new[] { 0.5f, 1f, 1.5f };
        for (var i = 0; i < scales.Length; i++)
        {
            var holder = runtime.CreateObject("scaled " + scales[i]);
            holder.Transform.Position = new Vector3(-1.8f + i * 1.6f, -1.2f, 0f);
            holder.Transform.LocalScale = new Vector3(scales[i], scales[i], 1f);
            var line = holder.AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.StartWidth = line.EndWidth = 0.25f;
            line.StartColor = line.EndColor = Color.FromHex("#57C84D");
            line.NumCornerVertices = 6;
            line.NumCapVertices = 6;
            line.SetPositions(new[] { new Vector3(-0.5f, -0.3f, 0), new Vector3(0, 0.4f, 0), new Vector3(0.5f, -0.3f, 0) });
        }

        // A rounded loop and a line that turns right back on itself.
        var ring = runtime.CreateObject("loop");
        ring.Transform.Position = new Vector3(-1.2f, -3.4f, 0f);
        var loop = ring.AddComponent<LineRenderer>();
        loop.UseWorldSpace = false;
        loop.Loop = true;
        loop.StartWidth = loop.EndWidth = 0.3f;
        loop.StartColor = loop.EndColor = Color.FromHex("#7B2FF7");
        loop.NumCornerVertices = 8;
        loop.SetPositions(new[] { new Vector3(-0.8f, -0.8f, 0), new Vector3(0.8f, -0.8f, 0), new Vector3(0.8f, 0.8f, 0), new Vector3(-0.8f, 0.8f, 0) });

        var back = runtime.CreateObject("doubling back").AddComponent<LineRenderer>();
        back.StartWidth = back.EndWidth = 0.3f;
        back.StartColor = back.EndColor = Color.FromHex("#FF7A59");
        back.NumCornerVertices = 8;
        back.NumCapVertices = 8;
        back.SetPositions(new[] { new Vector3(0.6f, -2.8f, 0), new Vector3(2.2f, -2.8f, 0), new Vector3(1.0f, -2.8f, 0), new Vector3(1.8f, -4.2f, 0) });
        return game;
    }

    private static void AddNeck(Runtime runtime, string name, IReadOnlyList<Vector2> corners, int cornerVertices, int capVertices)
    {
        // Sampled as densely as the puzzle's neck, so the decimation is part of what is looked at.
        var points = NeckPath.Resample(corners, 20_000);
        var holder = runtime.CreateObject(name);
        var outline = holder.CreateChild("outline").AddComponent<LineRenderer>();
        var neck = holder.CreateChild("neck").AddComponent<LineRenderer>();
        outline.UseWorldSpace = neck.UseWorldSpace = false;
        outline.StartWidth = outline.EndWidth = 0.5f;
        neck.StartWidth = neck.EndWidth = 0.38f;
        outline.StartColor = outline.EndColor = Ink;
        neck.StartColor = neck.EndColor = Color.FromHex("#F5C04A");
        outline.SortingOrder = 1;
        neck.SortingOrder = 2;
        outline.NumCornerVertices = neck.NumCornerVertices = cornerVertices;
        outline.NumCapVertices = neck.NumCapVertices = capVertices;
        outline.SetPositions(points);
        neck.SetPositions(points);
    }

    // Teeth that grow sharper from left to right: gentle at the start, nearly doubling back at the end.
    private static List<Vector2> ZigZag(float y)
    {
        var corners = new List<Vector2>();
        var x = -2.2f;
        var heights = new[] { 0.1f, 0.3f, 0.6f, 0.9f, 1.1f, 1.2f };
        var widths = new[] { 0.9f, 0.8f, 0.7f, 0.6f, 0.4f, 0.25f };
        corners.Add(new Vector2(x, y));
        for (var i = 0; i < heights.Length; i++)
        {
            x += widths[i];
            corners.Add(new Vector2(x, y + (i % 2 == 0 ? heights[i] : -heights[i]) * 0.5f));
        }
        x += 0.3f;
        corners.Add(new Vector2(x, y));
        return corners;
    }
}
