using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>Small class-wide helpers of the climber: touch detection, enumeration values and camera projections.</summary>
public static class GameUtilities
{
    /// <summary>True on an iPhone or an Android device, or while at least one touch is down in the current run.</summary>
    public static bool IsTouchInput()
    {
        var runtime = Runtime.Current;
        if (runtime is null) return false;
        if (runtime.Application.Platform == PlatformKind.IPhone) return true;
        if (runtime.Application.Platform == PlatformKind.Android) return true;
        return runtime.Input.TouchCount > 0;
    }

    /// <summary>Every value of the enumeration <typeparamref name="E"/>, in ascending order of the numeric values.</summary>
    public static List<E> GetEnumValues<E>() where E : struct, Enum
    {
        var values = new List<E>(Enum.GetValues<E>());
        // The enumeration's own comparer orders by the signed underlying value, not by the unsigned bits.
        values.Sort();
        return values;
    }

    /// <summary>The screen point (pixels from the bottom-left) onto which the camera projects a world point.</summary>
    public static Vector2 WorldToScreen(Vector3 point, Camera camera)
    {
        var screen = camera.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The world point under a screen point at a depth of minus the camera's world z: the plane z = 0 for a camera on the negative z axis facing +z.</summary>
    public static Vector3 ScreenToWorld(Vector2 point, Camera camera) =>
        camera.ScreenToWorldPoint(new Vector3(point, -camera.Transform.Position.Z));
}
