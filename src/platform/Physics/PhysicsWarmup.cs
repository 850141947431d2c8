using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the physics once, on a worker, in a small scene of its own, so that what a game's first contacts need is
/// compiled before play needs it. The published build is compiled ahead of time, but the standard collections over the
/// engine's own value types and much of the physics library are not: they are compiled the first time they run, which
/// in a level is a frame where two things first touch, on the main thread.
/// </summary>
/// <remarks>
/// The scene has a runtime of its own and shares nothing with a game's: the physics library keeps its scratch state
/// per thread. It has every shape kind, solids and sensors, a hinged rope, a kinematic body, a static one moved by
/// code (found by the driven contacts), an ignored pair and a fast body that needs a time of impact, a hinge let go, an
/// inactive copy switched on and scaled as it pops out, and a 3D box that passes through a 3D trigger; a behaviour hears
/// the begins and ends. Stepping it takes a few tens of milliseconds on
/// a core the game does not use.
/// </remarks>
public static class PhysicsWarmup
{
    private const float StepSeconds = 1f / 60f;
    private const int Frames = 90;

    /// <summary>Runs the warm-up on a worker of its own; a failure is reported through the task and harms nothing.</summary>
    public static Task Start() =>
        Task.Factory.StartNew(static () => Run(), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Builds the throwaway scene, steps it and shuts it down, on the calling thread; returns the callbacks heard.</summary>
    public static (int Collisions, int Triggers, int Triggers3D) Run()
    {
        var scenes = new SceneRegistry();
        scenes.Add(0, "Physics warm-up", Build);
        // No log sink and no data folder that is ever written: nothing of the warm-up shows.
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), PersistentDataPath = Path.GetTempPath(), Scenes = scenes, Seed = 1 });
        runtime.StartScene(0);
        var input = new InputSnapshot();
        var driven = runtime.Find("Driven");
        var kinematic = runtime.Find("Kinematic")?.GetComponent<Rigidbody2D>();
        var lastLink = runtime.FindObjectsOfType<HingeJoint2D>() is { Count: > 0 } hinges ? hinges[^1] : null;
        GameObject? drop = null;
        foreach (var root in runtime.RootObjects)
        {
            if (root.Name == "Drop(Clone)") drop = root;
        }
        for (var frame = 0; frame < Frames; frame++)
        {
            if (driven is not null) driven.Transform.Position = new Vector3(-2f + frame * 0.05f, 0.5f, 0f);
            kinematic?.MovePosition(new Vector2(2f - frame * 0.05f, 1f));
            // A rope cut, a piece switched on in play and growing as it pops out: what a struck enemy's drops do.
            if (frame == 30 && lastLink is not null) lastLink.Enabled = false;
            if (frame == 40) drop?.SetActive(true);
            if (frame > 40 && drop is not null) drop.Transform.LocalScale = new Vector3(1f + (frame - 40) * 0.01f, 1f + (frame - 40) * 0.01f, 1f);
            runtime.Frame(StepSeconds, input);
        }
        var heard = (Collisions: 0, Triggers: 0, Triggers3D: 0);
        foreach (var listener in runtime.FindObjectsOfType<PhysicsWarmupListener>())
        {
            heard.Collisions += listener.Collisions;
            heard.Triggers += listener.Triggers;
            heard.Triggers3D += listener.Triggers3D;
        }
        runtime.Shutdown();
        return heard;
    }

    private static void Build(Runtime runtime)
    {
        var ground = Solid(runtime, "Ground", 0f, -1f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);
        var floor = Solid(runtime, "Floor", 0f, -0.5f);
        floor.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-10f, 0f), new Vector2(10f, 0f) };
        var ramp = Solid(runtime, "Ramp", 3f, 0f);
        ramp.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(-1f, -0.5f), new Vector2(1f, -0.5f), new Vector2(1f, 0.5f) };
        var wall = Solid(runtime, "Wall", 8f, 2f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 6f);

        var box = Dynamic(runtime, "Box", -1f, 1f);
        box.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        var ball = Dynamic(runtime, "Ball", 0f, 1.5f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var wedge = Dynamic(runtime, "Wedge", 3f, 2f);
        wedge.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(-0.3f, -0.2f), new Vector2(0.3f, -0.2f), new Vector2(0f, 0.3f) };

        var bullet = Dynamic(runtime, "Bullet", 4f, 2f);
        bullet.AddComponent<CircleCollider2D>().Radius = 0.05f;
        var fast = bullet.GetComponent<Rigidbody2D>()!;
        fast.GravityScale = 0f;
        fast.IsBullet = true;
        fast.Velocity = new Vector2(120f, 0f);

        Rigidbody2D? above = null;
        for (var i = 0; i < 3; i++)
        {
            var link = Dynamic(runtime, "Link", -4f, 4f - i * 0.5f);
            link.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.5f);
            var hinge = link.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(0f, 0.25f);
            hinge.ConnectedBody = above;
            above = link.GetComponent<Rigidbody2D>();
        }

        var kinematic = Listening(runtime, "Kinematic", 2f, 1f);
        kinematic.AddComponent<CircleCollider2D>().Radius = 0.3f;
        kinematic.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var sensor = Solid(runtime, "Sensor", 0f, 1f);
        var trigger = sensor.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(1f, 1f);
        trigger.IsTrigger = true;
        var driven = Solid(runtime, "Driven", -2f, 0.5f);
        var head = driven.AddComponent<CircleCollider2D>();
        head.Radius = 0.2f;
        head.IsTrigger = true;

        var mover = Listening(runtime, "Mover", -1f, 5f);
        mover.AddComponent<BoxCollider>();
        var moverBody = mover.AddComponent<Rigidbody>();
        moverBody.UseGravity = false;
        moverBody.Velocity = new Vector3(3f, 0f, 0f);
        Listening(runtime, "Gate", 1f, 5f).AddComponent<BoxCollider>().IsTrigger = true;

        var dropTemplate = runtime.CreateTemplate("Drop");
        dropTemplate.Transform.LocalPosition = new Vector3(-6f, 1f, 0f);
        dropTemplate.AddComponent<CircleCollider2D>().Radius = 0.17f;
        dropTemplate.AddComponent<Rigidbody2D>();
        dropTemplate.SetActive(false);
        runtime.Instantiate(dropTemplate);

        Physics2DSystem.Of(runtime).IgnoreCollision(ball.GetComponent<CircleCollider2D>()!, box.GetComponent<BoxCollider2D>()!);
    }

    private static GameObject Listening(Runtime runtime, string name, float x, float y)
    {
        var go = runtime.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        go.AddComponent<PhysicsWarmupListener>();
        return go;
    }

    private static GameObject Solid(Runtime runtime, string name, float x, float y) => Listening(runtime, name, x, y);

    private static GameObject Dynamic(Runtime runtime, string name, float x, float y)
    {
        var go = Listening(runtime, name, x, y);
        go.AddComponent<Rigidbody2D>();
        return go;
    }
}
