namespace Engine;

/// <summary>
/// A back end without a device: it keeps the state of every voice as a real one would and plays nothing.
/// The first time it is used it writes one information line that says why audio is off.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Log log;
    private readonly string reason;
    private readonly HashSet<AudioClip> loaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SilentVoice> voices = new(AudioSystem.VoiceRoom);
    private bool announced;

    /// <summary>A silent back end that logs "Audio is off: " and the reason on first use.</summary>
    public SilentAudioBackend(Log log, string reason = "no sound device")
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.reason = reason;
    }

    /// <inheritdoc />
    public bool HasDevice => false;

    /// <summary>The line written on first use, without its level prefix.</summary>
    public string Notice => "Audio is off: " + reason;

    /// <summary>Number of distinct clips loaded so far.</summary>
    public int LoadedClipCount => loaded.Count;

    /// <summary>Number of voices started and not yet stopped.</summary>
    public int VoiceCount => voices.Count;

    /// <inheritdoc />
    public void Load(AudioClip clip)
    {
        Announce();
        loaded.Add(clip);
    }

    /// <inheritdoc />
    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        Announce();
        if (!loaded.Contains(clip)) throw new InvalidOperationException($"Clip '{clip.Name}' was not loaded: call Load before Play.");
        voices[voice] = new SilentVoice(clip, volume, loop, false);
    }

    /// <inheritdoc />
    public void Stop(int voice) => voices.Remove(voice);

    /// <inheritdoc />
    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Paused = true };
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Paused = false };
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Volume = volume };
    }

    /// <inheritdoc />
    public void SetLooping(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Loop = loop };
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused;

    /// <summary>The volume last set on a voice, or null when the voice is unknown.</summary>
    public float? VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : null;

    /// <summary>True when the voice is known and loops.</summary>
    public bool IsLooping(int voice) => voices.TryGetValue(voice, out var v) && v.Loop;

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void Dispose()
    {
        voices.Clear();
        loaded.Clear();
    }

    private void Announce()
    {
        if (announced) return;
        announced = true;
        log.Info(Notice);
    }
}
