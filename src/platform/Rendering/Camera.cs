using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera: it looks along its object's +z axis from the object's position and shows
/// <see cref="OrthographicSize"/> world units above and below its centre. Screen points are logical screen
/// pixels with the origin at the bottom-left and y up; their z is the depth in world units in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The object name that marks the main camera.</summary>
    public const string MainCameraName = "Main Camera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize = 5f;

    /// <summary>The colour the screen is cleared to before the world is drawn.</summary>
    public Color BackgroundColor = new(0.19f, 0.30f, 0.47f);

    /// <summary>Renderers nearer than this depth in front of the camera are not drawn.</summary>
    public float NearClipPlane = 0.3f;

    /// <summary>Renderers farther than this depth in front of the camera are not drawn.</summary>
    public float FarClipPlane = 1000f;

    /// <summary>Width of the logical screen in pixels.</summary>
    public int PixelWidth => Runtime.Screen.Width;

    /// <summary>Height of the logical screen in pixels.</summary>
    public int PixelHeight => Runtime.Screen.Height;

    /// <summary>Width over height of the logical screen.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>Logical screen pixels per world unit at the current size.</summary>
    public float PixelsPerUnit
    {
        get
        {
            if (!(OrthographicSize > 0f))
            {
                throw new InvalidOperationException($"Camera '{Name}' has OrthographicSize {OrthographicSize}: set it to half the visible height in world units (above 0).");
            }
            return PixelHeight / (2f * OrthographicSize);
        }
    }

    /// <summary>The matrix from the world to the camera's own axes (its scale ignored): x right, y up, z depth ahead.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>The matrix from world points to screen points (pixels from the bottom-left, z the depth).</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            return WorldToCameraMatrix
                   * Matrix4x4.CreateScale(ppu, ppu, 1f)
                   * Matrix4x4.CreateTranslation(PixelWidth * 0.5f, PixelHeight * 0.5f, 0f);
        }
    }

    /// <summary>The screen point of a world point; its z is the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToScreenMatrix);

    /// <summary>The world point under a screen point, at the depth given by its z (for a camera at z = -10 facing +z, 10 reaches the plane z = 0).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        Matrix4x4.Invert(WorldToScreenMatrix, out var inverse);
        return Vector3.Transform(screenPoint, inverse);
    }

    /// <summary>The viewport point (0 to 1 from the bottom-left, z the depth) of a world point.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint) => ScreenToViewportPoint(WorldToScreenPoint(worldPoint));

    /// <summary>The world point under a viewport point (0 to 1 from the bottom-left), at the depth given by its z.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint) => ScreenToWorldPoint(ViewportToScreenPoint(viewportPoint));

    /// <summary>A screen point as a viewport point (0 to 1 from the bottom-left); z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screenPoint) => new(screenPoint.X / PixelWidth, screenPoint.Y / PixelHeight, screenPoint.Z);

    /// <summary>A viewport point (0 to 1 from the bottom-left) as a screen point; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint) => new(viewportPoint.X * PixelWidth, viewportPoint.Y * PixelHeight, viewportPoint.Z);

    /// <summary>
    /// The camera the world is drawn through: the first active camera tagged "MainCamera" or named "Main Camera"
    /// in hierarchy order, else the first active camera; null when there is none. Walks the scene without allocating.
    /// </summary>
    public static Camera? FindMain(Runtime runtime)
    {
        Camera? first = null;
        var roots = runtime.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var marked = Search(roots[i], ref first);
            if (marked is not null) return marked;
        }
        return first;
    }

    private static Camera? Search(GameObject go, ref Camera? first)
    {
        if (!go.ActiveInHierarchy) return null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Camera camera || !camera.Enabled || camera.IsDestroyed) continue;
            if (go.CompareTag(MainCameraTag) || go.Name == MainCameraName) return camera;
            first ??= camera;
        }
        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var marked = Search(transform.GetChild(i).GameObject, ref first);
            if (marked is not null) return marked;
        }
        return null;
    }
}
