namespace Engine;

/// <summary>How the PCM samples of an <see cref="AudioClip"/> are stored.</summary>
public enum AudioSampleFormat
{
    /// <summary>32-bit floating point samples in [-1, 1].</summary>
    Float32,

    /// <summary>Signed 16-bit integer samples.</summary>
    Pcm16,
}
