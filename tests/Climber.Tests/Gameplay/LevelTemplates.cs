using System.Numerics;
using Engine;

namespace Hopvale.Tests.Gameplay;

/// <summary>Small stand-ins for the climber's "Level/..." templates and its camera, registered per test.</summary>
internal static class LevelTemplates
{
    /// <summary>Half the height that the test camera shows: a 12.8-unit background tile fills a 9:16 screen.</summary>
    public const float CameraSize = 6.4f;

    /// <summary>Registers the wall, background and chicken stand-ins of the level builder.</summary>
    public static void RegisterShaft(Runtime rt) => RegisterShaft(rt, null);

    /// <summary>Registers the obstacle stand-in: a thin trigger box on the wall.</summary>
    public static void RegisterObstacle(Runtime rt) => RegisterObstacle(rt, null);

    /// <summary>Registers every stand-in the level manager needs: shaft, obstacles, player, roller, corn and feathers.</summary>
    public static void RegisterAll(Runtime rt) => RegisterAllBut(rt, null);

    /// <summary>Registers every stand-in the level manager needs but the one at <paramref name="except"/>, to see what its absence does.</summary>
    public static void RegisterAllBut(Runtime rt, string? except)
    {
        RegisterShaft(rt, except);
        RegisterObstacle(rt, except);
        Register(rt, except, "Level/Player", () => Player(rt));
        Register(rt, except, "Level/Roll", () => rt.CreateTemplate("Roll"));
        Register(rt, except, "Level/Corn", () =>
        {
            var t = rt.CreateTemplate("Corn");
            t.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
            var box = t.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.5f, 0.5f, 1f);
            t.AddComponent<Corn>();
            return t;
        });
        Register(rt, except, "Level/Feathers", () => rt.CreateTemplate("Feathers"));
        Register(rt, except, "Level/FeathersDeath", () => rt.CreateTemplate("FeathersDeath"));
    }

    private static void RegisterShaft(Runtime rt, string? except)
    {
        Register(rt, except, "Level/SideGears", () => rt.CreateTemplate("SideGears"));
        Register(rt, except, "Level/Background", () => rt.CreateTemplate("Background"));
        Register(rt, except, "Level/BGChickens", () => rt.CreateTemplate("BGChickens"));
    }

    private static void RegisterObstacle(Runtime rt, string? except) => Register(rt, except, "Level/Electricity", () =>
    {
        var t = rt.CreateTemplate("Electricity");
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 0.4f, 1f);
        return t;
    });

    private static void Register(Runtime rt, string? except, string path, Func<GameObject> build)
    {
        if (path != except) rt.Resources.Register(path, build);
    }

    /// <summary>A bird with a kinematic body, a solid box, an animator without states, and the five parts it moves.</summary>
    public static GameObject Player(Runtime rt)
    {
        var t = rt.CreateTemplate("Player");
        var body = t.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        t.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 1f);
        var animator = t.AddComponent<Animator>();
        var mirror = t.CreateChild("Mirror");
        var face = mirror.CreateChild("Face");
        var bubble = t.CreateChild("Bubble");
        var forDeath = mirror.CreateChild("ForDeath");
        var player = t.AddComponent<Player>();
        player.playerToMirror = mirror.Transform;
        player.playerAnimator = animator;
        player.chickenFaceToScale = face.Transform;
        player.bubble = bubble;
        player.forDeath = forDeath;
        return t;
    }

    /// <summary>Creates the live "Main Camera": orthographic, at (0, 0, -10), looking at the shaft.</summary>
    public static Camera CreateCamera(Runtime rt)
    {
        var go = rt.CreateObject(Camera.MainCameraName);
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        return camera;
    }
}
