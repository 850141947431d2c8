using System.Numerics;
using Engine;

namespace Hopvale.Tests.Gameplay;

/// <summary>Small stand-ins for the climber's "Level/..." templates and its camera, registered per test.</summary>
internal static class LevelTemplates
{
    /// <summary>Half the height that the test camera shows: a 12.8-unit background tile fills a 9:16 screen.</summary>
    public const float CameraSize = 6.4f;

    /// <summary>Registers the wall, background and chicken stand-ins of the level builder.</summary>
    public static void RegisterShaft(Runtime rt)
    {
        rt.Resources.Register("Level/SideGears", () => rt.CreateTemplate("SideGears"));
        rt.Resources.Register("Level/Background", () => rt.CreateTemplate("Background"));
        rt.Resources.Register("Level/BGChickens", () => rt.CreateTemplate("BGChickens"));
    }

    /// <summary>Registers the obstacle stand-in: a thin trigger box on the wall.</summary>
    public static void RegisterObstacle(Runtime rt) => rt.Resources.Register("Level/Electricity", () =>
    {
        var t = rt.CreateTemplate("Electricity");
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.6f, 0.4f, 1f);
        return t;
    });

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
