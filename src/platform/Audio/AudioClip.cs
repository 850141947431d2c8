namespace Engine;

/// <summary>
/// A piece of sound held in memory as PCM samples (interleaved when stereo), 32-bit float or 16-bit.
/// Clips are shared assets: cloning an object keeps the clip it points to.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? floatSamples;
    private readonly short[]? pcm16Samples;

    /// <summary>A clip over 32-bit float samples in [-1, 1]; the array is kept, not copied.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, samples.Length, channels, sampleRate)
    {
        floatSamples = samples;
        Format = AudioSampleFormat.Float32;
    }

    /// <summary>A clip over signed 16-bit samples; the array is kept, not copied.</summary>
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
        : this(name, samples.Length, channels, sampleRate)
    {
        pcm16Samples = samples;
        Format = AudioSampleFormat.Pcm16;
    }

    private AudioClip(string name, int sampleCount, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 (mono) or 2 (stereo) channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive, for example 44100.");
        if (sampleCount % channels != 0)
        {
            throw new ArgumentException($"{sampleCount} samples do not split into whole frames of {channels} channels: pass interleaved frames.", nameof(channels));
        }
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
    }

    /// <summary>The clip's name, as shown in logs.</summary>
    public string Name { get; }

    /// <summary>How the samples are stored.</summary>
    public AudioSampleFormat Format { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of samples over all channels.</summary>
    public int SampleCount { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount => SampleCount / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The float samples; empty when the clip is stored as 16-bit.</summary>
    public ReadOnlySpan<float> FloatSamples => floatSamples;

    /// <summary>The 16-bit samples; empty when the clip is stored as float.</summary>
    public ReadOnlySpan<short> Pcm16Samples => pcm16Samples;

    /// <summary>One sample as a float in [-1, 1], whatever the storage.</summary>
    public float SampleAt(int index) => floatSamples is not null ? floatSamples[index] : pcm16Samples![index] / 32768f;

    /// <summary>The largest absolute sample value, in [0, 1].</summary>
    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < SampleCount; i++) peak = MathF.Max(peak, MathF.Abs(SampleAt(i)));
        return peak;
    }

    /// <summary>Writes the samples as signed 16-bit into <paramref name="target"/>, which must hold <see cref="SampleCount"/> samples.</summary>
    public void CopyToPcm16(Span<short> target)
    {
        if (target.Length < SampleCount) throw new ArgumentException($"The target holds {target.Length} samples; the clip has {SampleCount}.", nameof(target));
        if (pcm16Samples is not null)
        {
            pcm16Samples.CopyTo(target);
            return;
        }
        for (var i = 0; i < SampleCount; i++) target[i] = ToPcm16(floatSamples![i]);
    }

    /// <summary>A float sample converted to 16-bit, clipped to the 16-bit range.</summary>
    public static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
