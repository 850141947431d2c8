using System.Numerics;

namespace Engine.Drawing;

/// <summary>A solid colour or a gradient in drawing units (under the transform current when it is used).</summary>
public readonly record struct DrawingPaint(PaintKind Kind, GradientStop[] Stops, Vector2 Start, Vector2 End, float Radius)
{
    /// <summary>One colour.</summary>
    public static DrawingPaint Solid(Color color) => new(PaintKind.Solid, new[] { new GradientStop(0f, color) }, default, default, 0f);

    /// <summary>A two-colour gradient along the line from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static DrawingPaint Linear(Vector2 start, Vector2 end, Color from, Color to) =>
        Linear(start, end, new GradientStop(0f, from), new GradientStop(1f, to));

    /// <summary>A gradient through several stops along the line from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static DrawingPaint Linear(Vector2 start, Vector2 end, params GradientStop[] stops) =>
        new(PaintKind.LinearGradient, CheckStops(stops), start, end, 0f);

    /// <summary>A two-colour gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius.</summary>
    public static DrawingPaint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, radius, new GradientStop(0f, inner), new GradientStop(1f, outer));

    /// <summary>A gradient through several stops outward from the centre to the radius.</summary>
    public static DrawingPaint Radial(Vector2 center, float radius, params GradientStop[] stops)
    {
        if (!(radius > 0f)) throw new ArgumentOutOfRangeException(nameof(radius), $"A radial gradient needs a radius above 0, not {radius}.");
        return new(PaintKind.RadialGradient, CheckStops(stops), center, center, radius);
    }

    /// <summary>The colour of a solid paint (the first stop of a gradient).</summary>
    public Color Color => Stops[0].Color;

    /// <summary>A solid paint of a colour.</summary>
    public static implicit operator DrawingPaint(Color color) => Solid(color);

    private static GradientStop[] CheckStops(GradientStop[] stops)
    {
        if (stops.Length < 2) throw new ArgumentException($"A gradient needs at least two stops, not {stops.Length}.", nameof(stops));
        return stops;
    }
}
