namespace Engine.Synthesis;

/// <summary>The shape of an oscillator's wave.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>A hollow, buzzy tone; its duty cycle sets how thin it sounds.</summary>
    Square,

    /// <summary>A soft tone between sine and square, good for bass lines.</summary>
    Triangle,

    /// <summary>A bright, brassy tone.</summary>
    Saw,

    /// <summary>Seeded white noise, held for one period of the frequency (higher is hissier).</summary>
    Noise,
}
