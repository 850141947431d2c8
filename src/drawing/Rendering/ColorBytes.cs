using RaylibColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>The one conversion of the engine's 0-to-1 colour channels into bytes, so world, interface and art agree.</summary>
internal static class ColorBytes
{
    /// <summary>A channel clamped to 0..1 and rounded to the nearest of 256 levels.</summary>
    public static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    /// <summary>The colour as raylib's bytes.</summary>
    public static RaylibColor ToRaylib(Engine.Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));
}
