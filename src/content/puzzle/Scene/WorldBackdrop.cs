using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The camera that frames the portrait level and the sky behind every level, with drifting clouds.</summary>
public static class WorldBackdrop
{
    /// <summary>Half the visible height of the level in world units.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>Builds the camera, the sky and the clouds.</summary>
    public static void Build(Runtime rt)
    {
        var camera = rt.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = Palette.SkyBottom;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        var sky = rt.CreateObject("Sky");
        LevelKit.Draw(sky, LevelArt.Sky.Value, -100);

        var clouds = rt.CreateObject("Clouds");
        foreach (var (x, y, scale, speed) in new[] { (-1.5f, 3.9f, 1f, 0.12f), (1.8f, 2.9f, 0.7f, 0.08f), (0.4f, 4.5f, 0.55f, 0.05f) })
        {
            var cloud = clouds.CreateChild("Cloud");
            cloud.Transform.Position = new Vector3(x, y, 0f);
            cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
            LevelKit.Draw(cloud, LevelArt.Cloud.Value, -90);
            cloud.AddComponent<CloudDrift>().Speed = speed;
        }
    }
}
