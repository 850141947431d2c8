/*
 * Lays out a still picture in two columns, with rows 2.4 units apart and the ring alone at the
 * bottom. Build creates the objects in a headless game and returns it without stepping it; the
 * caller owns the game and must dispose it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Desktop.Bench;

/// <summary>One sprite in every pose the renderer must get right, a parts renderer and a closed local-space line, for looking at.</summary>
internal static class GalleryScene
{
    public static HeadlessGame Build()
    {
        var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { ScreenWidth = BenchScene.Width, ScreenHeight = BenchScene.Height });
        var runtime = game.Runtime;
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#F4EEE2");

        var sheet = new Sprite("sheet", SampleArt.Sheet(), 120f);
        // Captures the runtime and the one sheet sprite, so the poses differ only in transform and
        // flip flag.
        void Place(string name, float x, float y, Vector3 euler, Vector3 scale, bool flipY = false)
        {
            var go = runtime.CreateObject(name);
            go.Transform.Position = new Vector3(x, y, 0);
            go.Transform.LocalEulerAngles = euler;
            go.Transform.LocalScale = scale;
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sheet;
            renderer.FlipY = flipY;
        }
        Place("plain", -1.4f, 3.6f, Vector3.Zero, Vector3.One);
        Place("turned 30", 1.4f, 3.6f, new Vector3(0, 0, 30), Vector3.One);
        // This pose and the half turn both send x to -x on a flat sprite, one by negative scale
        // and the other by rotation, so the two pictures should match.
        Place("mirrored x", -1.4f, 1.2f, Vector3.Zero, new Vector3(-1, 1, 1));
        Place("half turn y", 1.4f, 1.2f, new Vector3(0, 180, 0), Vector3.One);
        // Flips through the renderer's flag, leaving rotation and scale at identity.
        Place("flip y", -1.4f, -1.2f, Vector3.Zero, Vector3.One, flipY: true);

        var mesh = runtime.CreateObject("parts");
        mesh.Transform.Position = new Vector3(1.4f, -1.2f, 0);
        var parts = mesh.AddComponent<MeshRenderer>();
        parts.SharedMaterial = new Material("tint") { Color = new Color(1f, 0.8f, 0.8f) };
        var gem = new Sprite("gem", SampleArt.Gem(), 100f);
        parts.Parts.Add(new SpriteDraw(gem, Matrix4x4.CreateTranslation(-0.5f, 0, 0), Color.White));
        // System.Numerics multiplies row vectors, so the left matrix acts first: the gem turns
        // about its own centre and then moves. In the other order the offset would turn as well,
        // landing near (0.41, 0.28) instead of (0.5, 0).
        parts.Parts.Add(new SpriteDraw(gem, Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(0.5f, 0, 0), new Color(1f, 1f, 1f, 0.6f)));

        var ring = runtime.CreateObject("ring");
        ring.Transform.Position = new Vector3(0, -3.6f, 0);
        // The points are local, so this scale stretches the ring: corners 0.8 from the centre
        // reach 1.6 to each side.
        ring.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var line = ring.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Loop = true;
        line.StartWidth = line.EndWidth = 0.15f;
        line.StartColor = Color.FromHex("#2563EB");
        line.EndColor = Color.FromHex("#E03A2F");
        var points = new Vector3[6];
        // Six corners 60 degrees apart, ending at 300; the first is not repeated because Loop
        // closes the ring.
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(MathF.Cos(i * MathF.Tau / 6f), MathF.Sin(i * MathF.Tau / 6f), 0f) * 0.8f;
        line.SetPositions(points);
        return game;
    }
}
