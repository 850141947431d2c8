using System.Numerics;
using Engine;
using Engine.UI;
using Hopvale;

namespace ClimberContent;

/// <summary>Builds the climber's scene (build index 0): the camera, the two canvases and the game manager.</summary>
public static class ClimberScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Climber";

    /// <summary>Builds the scene into a runtime that is loading it.</summary>
    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject(Camera.MainCameraName);
        camera.Tag = Camera.MainCameraTag;
        // The shaft lies in the plane z = 0; the camera looks at it from negative z.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 5f;
        lens.BackgroundColor = ClimberPalette.Sky;

        runtime.CreateCanvas("MainCanvas", sortOrder: 0);
        // Popups draw over the interface and are hit first.
        runtime.CreateCanvas("PopupCanvas", sortOrder: 1);

        runtime.CreateObject("GameManager").AddComponent<GameManager>();
    }
}
