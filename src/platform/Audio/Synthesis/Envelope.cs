namespace Engine.Synthesis;

/// <summary>
/// An attack-decay-sustain-release envelope in seconds: the level rises to 1 over the attack, falls to the
/// sustain level over the decay, holds while the note is held, then falls to 0 over the release.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level at once and no tail: the raw oscillator.</summary>
    public static Envelope Flat => new(0f, 0f, 1f, 0f);

    /// <summary>A plucked note: instant attack, quick decay to a low level, short tail.</summary>
    public static Envelope Pluck => new(0.002f, 0.12f, 0.25f, 0.08f);

    /// <summary>A short percussive hit that dies away within a tenth of a second.</summary>
    public static Envelope Hit => new(0.001f, 0.08f, 0f, 0.02f);

    /// <summary>A soft pad: slow attack and release.</summary>
    public static Envelope Soft => new(0.05f, 0.1f, 0.8f, 0.15f);

    /// <summary>Level in [0, 1] at <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float time, float held)
    {
        if (time < 0f) return 0f;
        if (time < held) return HeldLevel(time);
        if (Release <= 0f) return 0f;
        var fall = 1f - (time - held) / Release;
        return fall <= 0f ? 0f : HeldLevel(held) * fall;
    }

    /// <summary>Seconds a note held for <paramref name="held"/> seconds sounds in all, with its release.</summary>
    public float TotalLength(float held) => Math.Max(0f, held) + Math.Max(0f, Release);

    private float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        var intoDecay = time - Attack;
        if (intoDecay < Decay) return 1f - (1f - Sustain) * (intoDecay / Decay);
        return Sustain;
    }
}
