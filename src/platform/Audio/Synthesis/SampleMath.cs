namespace Engine.Synthesis;

/// <summary>Last touches shared by every synthesised buffer.</summary>
internal static class SampleMath
{
    /// <summary>Scales the samples to a peak level when asked, then clips them to [-1, 1].</summary>
    public static void Finish(float[] samples, float? normalizeTo)
    {
        if (normalizeTo is { } target)
        {
            var peak = 0f;
            foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
            if (peak > 0f)
            {
                var scale = Math.Clamp(target, 0f, 1f) / peak;
                for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
            }
        }
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
    }
}
