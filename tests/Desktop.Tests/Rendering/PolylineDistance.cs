using System.Numerics;

namespace Desktop.Tests.Rendering;

/// <summary>How far a point lies from a polyline, for checking drawn lines against their points.</summary>
internal static class PolylineDistance
{
    /// <summary>The distance from a point to the nearest of a polyline's segments.</summary>
    public static float To(Vector2 p, Vector2[] line)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var a = line[i - 1];
            var ab = line[i] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + ab * t));
        }
        return nearest;
    }
}
