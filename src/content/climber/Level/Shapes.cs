using System.Numerics;

namespace ClimberContent;

/// <summary>Outlines that the level's drawings share: gears, stars and zigzags, as point lists for polygons and paths.</summary>
public static class Shapes
{
    /// <summary>The outline of a gear with square-ish teeth around a centre.</summary>
    public static Vector2[] Gear(float centerX, float centerY, float rootRadius, float tipRadius, int teeth)
    {
        var points = new Vector2[teeth * 4];
        var step = MathF.Tau / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * step;
            // A tooth takes a little under half of its step, and narrows toward its tip.
            points[i * 4] = Polar(centerX, centerY, rootRadius, a);
            points[i * 4 + 1] = Polar(centerX, centerY, tipRadius, a + step * 0.1f);
            points[i * 4 + 2] = Polar(centerX, centerY, tipRadius, a + step * 0.4f);
            points[i * 4 + 3] = Polar(centerX, centerY, rootRadius, a + step * 0.5f);
        }
        return points;
    }

    /// <summary>A star with a number of points between an inner and an outer radius.</summary>
    public static Vector2[] Star(float centerX, float centerY, float innerRadius, float outerRadius, int tips)
    {
        var points = new Vector2[tips * 2];
        var step = MathF.PI / tips;
        for (var i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            points[i] = Polar(centerX, centerY, r, i * step - MathF.PI / 2f);
        }
        return points;
    }

    /// <summary>A point at a distance and angle (radians, clockwise on the picture from +x) from a centre.</summary>
    public static Vector2 Polar(float centerX, float centerY, float radius, float radians) =>
        new(centerX + radius * MathF.Cos(radians), centerY + radius * MathF.Sin(radians));
}
