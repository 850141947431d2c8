using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>Places objects at the world point under a corner of the screen.</summary>
public sealed class Alignment : Behaviour
{
    /// <summary>Moves the transform's world x and y to the point of the plane z = 0 under a screen corner; its world z stays.</summary>
    public static void AlignToCorner(Transform transform, ScreenCorner corner, Camera camera)
    {
        var screen = camera.Runtime.Screen;
        var z = transform.Position.Z;
        float screenX;
        float screenY;
        switch (corner)
        {
            case ScreenCorner.TopLeft:
                screenX = 0f;
                screenY = screen.Height;
                break;
            case ScreenCorner.TopRight:
                screenX = screen.Width;
                screenY = screen.Height;
                break;
            case ScreenCorner.BottomLeft:
                screenX = 0f;
                screenY = 0f;
                break;
            case ScreenCorner.BottomRight:
                screenX = screen.Width;
                screenY = 0f;
                break;
            default:
                transform.Position = new Vector3(0f, 0f, z);
                return;
        }

        // A camera on the negative z side is this far from the plane of the shaft.
        var depth = -camera.Transform.Position.Z;
        var world = camera.ScreenToWorldPoint(new Vector3(screenX, screenY, depth));
        transform.Position = new Vector3(world.X, world.Y, z);
    }
}
