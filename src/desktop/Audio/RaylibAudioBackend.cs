using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound device through raylib. Each clip is loaded once from its samples as
/// 16-bit PCM; overlapping voices of one clip get aliases of its sound (up to a limit, then the oldest is taken over).
/// Disposing it unloads every sound and closes the device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Most sounds that one clip plays at the same time.</summary>
    public const int MaxInstancesPerClip = 8;

    private readonly Log log;
    private readonly Dictionary<AudioClip, RaylibClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> voices = new(AudioSystem.VoiceRoom);
    private bool disposed;

    private RaylibAudioBackend(Log log) => this.log = log;

    /// <summary>Opens the default sound device; null when there is none (then nothing is left open).</summary>
    public static RaylibAudioBackend? TryOpen(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        InitAudioDevice();
        if (!IsAudioDeviceReady()) return null;
        log.Info("Audio is on: sound device ready");
        return new RaylibAudioBackend(log);
    }

    /// <inheritdoc />
    public bool HasDevice => !disposed;

    /// <inheritdoc />
    public void Load(AudioClip clip)
    {
        ThrowIfDisposed();
        if (clips.ContainsKey(clip)) return;
        var sound = SoundOf(clip);
        var valid = IsSoundValid(sound);
        if (!valid) log.Warning($"Clip '{clip.Name}' could not be made into a sound; it stays silent.");
        clips[clip] = new RaylibClipSounds(sound, valid);
    }

    // The clip's samples as 16-bit PCM in native memory, handed to raylib as a wave that it copies into the sound: a
    // clip played for the first time mid-play leaves no managed copy of itself behind (a WAV image was as large as
    // the clip). An empty clip makes no sound, as raylib's own reader would make none of it.
    private static unsafe Sound SoundOf(AudioClip clip)
    {
        if (clip.SampleCount == 0 || clip.Channels <= 0 || clip.SampleRate <= 0) return default;
        var samples = (short*)NativeMemory.Alloc((nuint)clip.SampleCount, sizeof(short));
        try
        {
            clip.CopyToPcm16(new Span<short>(samples, clip.SampleCount));
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return IsWaveValid(wave) ? LoadSoundFromWave(wave) : default;
        }
        finally
        {
            NativeMemory.Free(samples);
        }
    }

    /// <inheritdoc />
    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        ThrowIfDisposed();
        if (!clips.TryGetValue(clip, out var sounds))
        {
            Load(clip);
            sounds = clips[clip];
        }
        Stop(voice);
        var instance = FreeInstance(sounds);
        sounds.Holders[instance] = voice;
        voices[voice] = new RaylibVoice(sounds, instance, loop, false);
        var sound = sounds.Instances[instance];
        SetSoundVolume(sound, volume);
        PlaySound(sound);
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (disposed || !voices.Remove(voice, out var v)) return;
        StopSound(v.Sounds.Instances[v.Instance]);
        v.Sounds.Holders[v.Instance] = 0;
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        if (disposed || !voices.TryGetValue(voice, out var v) || v.Paused) return;
        PauseSound(v.Sounds.Instances[v.Instance]);
        voices[voice] = v with { Paused = true };
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        if (disposed || !voices.TryGetValue(voice, out var v) || !v.Paused) return;
        ResumeSound(v.Sounds.Instances[v.Instance]);
        voices[voice] = v with { Paused = false };
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (disposed || !voices.TryGetValue(voice, out var v)) return;
        SetSoundVolume(v.Sounds.Instances[v.Instance], volume);
    }

    /// <inheritdoc />
    public void SetLooping(int voice, bool loop)
    {
        if (disposed || !voices.TryGetValue(voice, out var v)) return;
        voices[voice] = v with { Loop = loop };
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        if (disposed || !voices.TryGetValue(voice, out var v) || v.Paused) return false;
        return v.Loop || IsSoundPlaying(v.Sounds.Instances[v.Instance]);
    }

    /// <inheritdoc />
    public void Update()
    {
        if (disposed) return;
        // Raylib sounds do not loop by themselves: a looped voice that reached its end starts again.
        foreach (var v in voices.Values)
        {
            if (!v.Loop || v.Paused || !v.Sounds.Valid) continue;
            var sound = v.Sounds.Instances[v.Instance];
            if (!IsSoundPlaying(sound)) PlaySound(sound);
        }
    }

    /// <summary>Stops every voice, unloads every sound and alias, and closes the sound device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        foreach (var v in voices.Values) StopSound(v.Sounds.Instances[v.Instance]);
        voices.Clear();
        foreach (var sounds in clips.Values)
        {
            if (!sounds.Valid) continue;
            for (var i = sounds.Instances.Count - 1; i >= 1; i--) UnloadSoundAlias(sounds.Instances[i]);
            UnloadSound(sounds.Instances[0]);
        }
        clips.Clear();
        CloseAudioDevice();
        disposed = true;
    }

    private int FreeInstance(RaylibClipSounds sounds)
    {
        for (var i = 0; i < sounds.Holders.Count; i++)
        {
            if (sounds.Holders[i] == 0) return i;
        }
        // LoadSoundAlias on an invalid sound crashes the process, so a clip without a sound never gets one.
        if (sounds.Valid && sounds.Instances.Count < MaxInstancesPerClip)
        {
            sounds.Instances.Add(LoadSoundAlias(sounds.Instances[0]));
            sounds.Holders.Add(0);
            return sounds.Instances.Count - 1;
        }
        // Every instance is busy: the voice that started first gives its instance up.
        var oldest = 0;
        for (var i = 1; i < sounds.Holders.Count; i++)
        {
            if (sounds.Holders[i] < sounds.Holders[oldest]) oldest = i;
        }
        Stop(sounds.Holders[oldest]);
        return oldest;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
