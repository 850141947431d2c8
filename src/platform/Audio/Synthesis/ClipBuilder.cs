namespace Engine.Synthesis;

/// <summary>
/// Builds a mono clip in code: tones are mixed in at chosen times or appended one after another, then
/// <see cref="Build"/> turns the sum into an <see cref="AudioClip"/>. Meant for content that builds each
/// sound once; it allocates freely.
/// </summary>
public sealed class ClipBuilder
{
    private float[] buffer = new float[1024];
    private int length;

    /// <summary>A builder for clips at a sample rate (44,100 frames a second unless told).</summary>
    public ClipBuilder(int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive, for example 44100.");
        SampleRate = sampleRate;
    }

    /// <summary>Frames per second of the clip being built.</summary>
    public int SampleRate { get; }

    /// <summary>Where <see cref="Append"/> puts the next tone, in seconds.</summary>
    public float Cursor { get; set; }

    /// <summary>Length so far in seconds: the end of the last sound mixed in, or of the silence appended.</summary>
    public float Length => (float)length / SampleRate;

    /// <summary>Mixes a tone in, starting <paramref name="atSeconds"/> into the clip; the cursor stays.</summary>
    public ClipBuilder Add(Tone tone, float atSeconds)
    {
        ArgumentNullException.ThrowIfNull(tone);
        if (atSeconds < 0f) throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "A tone cannot start before the clip does.");
        var start = ToFrames(atSeconds);
        var end = start + ToneWriter.FrameCount(tone, SampleRate);
        Reserve(end);
        ToneWriter.Mix(buffer, start, tone, SampleRate, wrap: false);
        length = Math.Max(length, end);
        return this;
    }

    /// <summary>Mixes a tone in at the cursor, then moves the cursor past its held part (the release may overlap the next).</summary>
    public ClipBuilder Append(Tone tone)
    {
        Add(tone, Cursor);
        Cursor += tone.Duration;
        return this;
    }

    /// <summary>Moves the cursor on by a pause and makes the clip at least that long.</summary>
    public ClipBuilder Rest(float seconds)
    {
        Cursor += Math.Max(0f, seconds);
        var end = ToFrames(Cursor);
        Reserve(end);
        length = Math.Max(length, end);
        return this;
    }

    /// <summary>Mixes another clip's samples in (mono, same sample rate) at a time, scaled by a gain.</summary>
    public ClipBuilder Mix(AudioClip clip, float atSeconds, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Channels != 1 || clip.SampleRate != SampleRate)
        {
            throw new ArgumentException($"Clip '{clip.Name}' is {clip.Channels} ch at {clip.SampleRate} Hz: mix only mono clips at {SampleRate} Hz.", nameof(clip));
        }
        var start = ToFrames(Math.Max(0f, atSeconds));
        var end = start + clip.FrameCount;
        Reserve(end);
        for (var i = 0; i < clip.FrameCount; i++) buffer[start + i] += clip.SampleAt(i) * gain;
        length = Math.Max(length, end);
        return this;
    }

    /// <summary>
    /// The clip built so far. Samples beyond [-1, 1] are clipped; with <paramref name="normalizeTo"/> the
    /// whole clip is first scaled so that its loudest sample reaches that level.
    /// </summary>
    public AudioClip Build(string name, float? normalizeTo = null)
    {
        var samples = new float[length];
        Array.Copy(buffer, samples, length);
        SampleMath.Finish(samples, normalizeTo);
        return new AudioClip(name, samples, 1, SampleRate);
    }

    private int ToFrames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private void Reserve(int frames)
    {
        if (frames <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(frames, buffer.Length * 2));
    }
}
