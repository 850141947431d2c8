using System.Numerics;

namespace Engine;

/// <summary>Helpers for animated values whose channels may be left out (NaN).</summary>
public static class ChannelValues
{
    /// <summary>The current vector with every animated channel replaced.</summary>
    public static Vector3 Merge(Vector3 current, ReadOnlySpan<float> values) => new(
        values.Length > 0 && !float.IsNaN(values[0]) ? values[0] : current.X,
        values.Length > 1 && !float.IsNaN(values[1]) ? values[1] : current.Y,
        values.Length > 2 && !float.IsNaN(values[2]) ? values[2] : current.Z);

    /// <summary>The current colour with every animated channel replaced.</summary>
    public static Color Merge(Color current, ReadOnlySpan<float> values) => new(
        values.Length > 0 && !float.IsNaN(values[0]) ? values[0] : current.R,
        values.Length > 1 && !float.IsNaN(values[1]) ? values[1] : current.G,
        values.Length > 2 && !float.IsNaN(values[2]) ? values[2] : current.B,
        values.Length > 3 && !float.IsNaN(values[3]) ? values[3] : current.A);
}
