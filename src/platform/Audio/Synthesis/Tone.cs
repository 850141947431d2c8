namespace Engine.Synthesis;

/// <summary>One synthesised sound: an oscillator, an optional pitch sweep and an envelope.</summary>
public sealed record Tone
{
    /// <summary>The oscillator's wave.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Starting frequency in hertz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Frequency reached at the end of <see cref="Duration"/> (an exponential sweep); 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the tone is held; the envelope's release follows it.</summary>
    public float Duration { get; init; } = 0.25f;

    /// <summary>Peak amplitude in [0, 1].</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>The level over time.</summary>
    public Envelope Envelope { get; init; } = Envelope.Flat;

    /// <summary>Share of each period a square wave spends high, in (0, 1).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Seed of the noise wave; the same seed gives the same samples.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds the tone sounds in all, its release included.</summary>
    public float TotalLength => Envelope.TotalLength(Duration);
}
