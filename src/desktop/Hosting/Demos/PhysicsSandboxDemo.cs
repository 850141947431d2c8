/*
 * Builds the physics demo's scene in code when scene 0 loads. Build sets up the camera, then fixed
 * scenery through Solid, a rope through BuildRope, and a trigger zone whose SensorLamp tints its
 * own sprite. Last comes a BoxDropper, fed with two templates from Dynamic, which clones them for
 * as long as the scene runs.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>The physics sandbox: a rope of hinged links, falling boxes and balls, and a sensor that lights up.</summary>
internal static class PhysicsSandboxDemo
{
    /// <summary>Registers the demo as scene 0.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Add(0, "Physics sandbox", Build);

    private static void Build(Runtime rt)
    {
        var camera = rt.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        camera.OrthographicSize = 6f;
        camera.BackgroundColor = new Color(0.55f, 0.8f, 0.95f);
        camera.Transform.Position = new Vector3(0f, 1f, -10f);

        var ground = Solid(rt, "Ground", new Vector2(0f, -4.5f), new Vector2(7f, 1f), new Color(0.45f, 0.75f, 0.35f));
        ground.Tag = "Ground";
        Solid(rt, "Ramp", new Vector2(-2f, -1f), new Vector2(3f, 0.3f), new Color(0.85f, 0.55f, 0.3f)).Transform.LocalRotation = Rotations.AboutZ(-20f);

        BuildRope(rt, new Vector2(1.8f, 5.5f), links: 7);

        // The zone stands on the ground: centred at y -3.3 and 1.4 high, it reaches down to -4.0,
        // which is the ground's top edge (-4.5 plus half of 1).
        var sensor = rt.CreateObject("Sensor");
        sensor.Transform.Position = new Vector3(1.6f, -3.3f, 0f);
        var sensorBox = sensor.AddComponent<BoxCollider2D>();
        sensorBox.Size = new Vector2(2.2f, 1.4f);
        sensorBox.IsTrigger = true;
        var lamp = sensor.AddComponent<SpriteRenderer>();
        // White, so that the lamp's colour comes only from the tint that SensorLamp sets.
        lamp.Sprite = DemoArt.Box("sensor", 2.2f, 1.4f, Color.White);
        lamp.SortingOrder = -1;
        sensor.AddComponent<SensorLamp>().Lamp = lamp;

        var dropper = rt.CreateObject("Dropper").AddComponent<BoxDropper>();
        // BoxDropper drops nothing until both templates are set. The collider sizes repeat the
        // sprite sizes and must be changed together with them.
        dropper.BoxTemplate = Dynamic(rt, "Box", DemoArt.Box("box", 0.6f, 0.6f, new Color(0.95f, 0.45f, 0.4f)), b => b.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f));
        dropper.BallTemplate = Dynamic(rt, "Ball", DemoArt.Ball("ball", 0.3f, new Color(0.4f, 0.5f, 0.95f)), b => b.AddComponent<CircleCollider2D>().Radius = 0.3f);
    }

    /// <summary>
    /// Makes scenery that stays put: it has a collider but no Rigidbody2D, unlike what Dynamic
    /// makes. One size, in world units, serves both collider and sprite, so the two always match.
    /// </summary>
    private static GameObject Solid(Runtime rt, string name, Vector2 at, Vector2 size, Color color)
    {
        var go = rt.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<SpriteRenderer>().Sprite = DemoArt.Box(name.ToLowerInvariant(), size.X, size.Y, color);
        return go;
    }

    private static GameObject Dynamic(Runtime rt, string name, Sprite sprite, Action<GameObject> addCollider)
    {
        var template = rt.CreateTemplate(name);
        template.AddComponent<SpriteRenderer>().Sprite = sprite;
        addCollider(template);
        template.AddComponent<Rigidbody2D>();
        return template;
    }

    /// <summary>
    /// Hangs the links one below another from top, then a heavy ball from the last link. Each piece
    /// is placed so that its hinge point already meets the end of the piece above, so the joints
    /// start without a gap to close.
    /// </summary>
    private static void BuildRope(Runtime rt, Vector2 top, int links)
    {
        const float length = 0.5f;
        var linkSprite = DemoArt.Box("link", 0.14f, length, new Color(0.6f, 0.45f, 0.3f));
        Rigidbody2D? above = null;
        for (var i = 0; i < links; i++)
        {
            var link = rt.CreateObject("Link " + i);
            link.Tag = "Rope";
            // The position is the link's centre, hence the extra half: with top at 5.5, link 0 is
            // centred at 5.25 and link 6 at 2.25, ending at 2.0.
            link.Transform.Position = new Vector3(top.X, top.Y - length * (i + 0.5f), 0f);
            link.AddComponent<BoxCollider2D>().Size = new Vector2(0.14f, length);
            link.AddComponent<SpriteRenderer>().Sprite = linkSprite;
            var body = link.AddComponent<Rigidbody2D>();
            var hinge = link.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(0f, length / 2f);
            // Null for the first link, which has no link above it; later links hang from the one
            // made just before.
            hinge.ConnectedBody = above;
            above = body;
        }
        var weight = rt.CreateObject("Weight");
        // Centred one radius below the rope's end: 5.5 - 3.5 - 0.35 = 1.65, so the anchor 0.35
        // above the centre lands on 2.0, where the last link ends.
        weight.Transform.Position = new Vector3(top.X, top.Y - length * links - 0.35f, 0f);
        weight.AddComponent<CircleCollider2D>().Radius = 0.35f;
        weight.AddComponent<SpriteRenderer>().Sprite = DemoArt.Ball("weight", 0.35f, new Color(0.3f, 0.3f, 0.35f));
        var weightBody = weight.AddComponent<Rigidbody2D>();
        weightBody.Mass = 3f;
        var weightHinge = weight.AddComponent<HingeJoint2D>();
        weightHinge.Anchor = new Vector2(0f, 0.35f);
        weightHinge.ConnectedBody = above;
        // A push so the rope swings through the falling boxes.
        weightBody.Velocity = new Vector2(-4f, 0f);
    }
}
