namespace Engine.Synthesis;

/// <summary>How a sequenced note sounds: the wave, its envelope and level, and an optional pitch drop or rise.</summary>
public sealed record Instrument
{
    /// <summary>The oscillator's wave.</summary>
    public Waveform Wave { get; init; } = Waveform.Square;

    /// <summary>The level over each note; its release rings on past the note's length.</summary>
    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Peak amplitude of a note at full velocity.</summary>
    public float Volume { get; init; } = 0.3f;

    /// <summary>Share of each period a square wave spends high, in (0, 1).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Semitones the pitch slides over each note (negative falls: -24 makes a kick drum of a sine).</summary>
    public float Sweep { get; init; }

    /// <summary>Octaves added to every note.</summary>
    public int Octave { get; init; }

    /// <summary>The tone of one note held for a time.</summary>
    public Tone ToneFor(int pitch, float heldSeconds, float velocity, uint seed)
    {
        var frequency = Pitch.Frequency(pitch + 12 * Octave);
        return new Tone
        {
            Wave = Wave,
            Frequency = frequency,
            EndFrequency = Sweep == 0f ? 0f : frequency * MathF.Pow(2f, Sweep / 12f),
            Duration = heldSeconds,
            Volume = Volume * Math.Clamp(velocity, 0f, 1f),
            Envelope = Envelope,
            Duty = Duty,
            Seed = seed,
        };
    }
}
