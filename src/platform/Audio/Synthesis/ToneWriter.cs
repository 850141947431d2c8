namespace Engine.Synthesis;

/// <summary>Renders a tone and adds it into a sample buffer; the one oscillator loop behind clips and songs.</summary>
internal static class ToneWriter
{
    /// <summary>Number of frames the tone covers at a sample rate.</summary>
    public static int FrameCount(Tone tone, int sampleRate) => (int)MathF.Round(tone.TotalLength * sampleRate);

    /// <summary>
    /// Adds the tone into <paramref name="target"/> from frame <paramref name="start"/>; with <paramref name="wrap"/>
    /// the part past the end lands at the start again (a seamless loop), otherwise the target must be long enough.
    /// </summary>
    public static void Mix(float[] target, int start, Tone tone, int sampleRate, bool wrap, float gain = 1f)
    {
        var frames = FrameCount(tone, sampleRate);
        if (frames == 0 || target.Length == 0) return;
        var f0 = Math.Max(0f, tone.Frequency);
        var f1 = tone.EndFrequency > 0f ? tone.EndFrequency : f0;
        var sweep = f0 > 0f && f1 != f0 && tone.Duration > 0f;
        var ratio = sweep ? f1 / f0 : 1f;
        var duty = Math.Clamp(tone.Duty, 0.01f, 0.99f);
        var noise = new NoiseSource(tone.Seed);
        var held = noise.Next();
        var phase = 0.0;
        var amplitude = tone.Volume * gain;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / sampleRate;
            var frequency = sweep ? f0 * MathF.Pow(ratio, Math.Min(t, tone.Duration) / tone.Duration) : f0;
            var step = frequency / sampleRate;
            var p = (float)phase;
            if (p >= 1f) p -= 1f; // the narrowing to float can round a phase just below 1 up to 1
            float value;
            switch (tone.Wave)
            {
                case Waveform.Sine:
                    value = MathF.Sin(2f * MathF.PI * p);
                    break;
                case Waveform.Square:
                    {
                        // The level comes from the same shifted phase as the falling edge's correction, so a
                        // rounding at the edge cannot leave the two disagreeing (a full-scale spike).
                        var fall = p - duty;
                        if (fall < 0f) fall += 1f;
                        if (fall >= 1f) fall -= 1f;
                        value = (fall >= 1f - duty ? 1f : -1f) + PolyBlep(p, step) - PolyBlep(fall, step);
                        break;
                    }
                case Waveform.Triangle:
                    value = 1f - 4f * MathF.Abs(p - 0.5f);
                    break;
                case Waveform.Saw:
                    value = 2f * p - 1f - PolyBlep(p, step);
                    break;
                default:
                    value = held;
                    break;
            }
            var index = start + i;
            if (index >= target.Length)
            {
                if (!wrap) throw new ArgumentException("The buffer is too short for the tone.", nameof(target));
                index %= target.Length;
            }
            target[index] += value * amplitude * tone.Envelope.LevelAt(t, tone.Duration);

            phase += step;
            var wrapped = phase >= 1.0;
            if (wrapped) phase -= Math.Floor(phase);
            if (wrapped || step <= 0f || step >= 1f) held = noise.Next();
        }
    }

    // Rounds the corners of each jump of square and saw waves, which would otherwise alias into harsh overtones.
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
