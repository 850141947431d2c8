using System.Numerics;
using Engine;
using Engine.UI;
using Hopvale;

namespace ClimberContent;

/// <summary>Builds the climber's scene (build index 0): the camera, the two canvases, the game manager and the level manager.</summary>
public static class ClimberScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Climber";

    /// <summary>
    /// Half the height the camera shows: a 12.8-unit backdrop tile is exactly one 9:16 screen, so the spawn point 7.32
    /// above the camera lies just over the screen's top and the roller's start at -7.55 just under its bottom.
    /// </summary>
    public const float CameraHalfHeight = 6.4f;

    /// <summary>The name of the object that carries the level manager.</summary>
    public const string LevelObjectName = "LevelManager";

    /// <summary>Builds the scene into a runtime that is loading it.</summary>
    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject(Camera.MainCameraName);
        camera.Tag = Camera.MainCameraTag;
        // The shaft lies in the plane z = 0; the camera looks at it from negative z.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = CameraHalfHeight;
        lens.BackgroundColor = LevelPalette.SkyDeep;

        runtime.CreateCanvas("MainCanvas", sortOrder: 0);
        // Popups draw over the interface and are hit first.
        runtime.CreateCanvas("PopupCanvas", sortOrder: 1);

        runtime.CreateObject("GameManager").AddComponent<GameManager>();
        // The level builder hangs the backdrop column under this object, so it stays at the world origin.
        runtime.CreateObject(LevelObjectName).AddComponent<LevelManager>();
    }
}
