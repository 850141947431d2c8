namespace Engine;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, once or looped) and any number of
/// overlapping one-shots (<see cref="PlayOneShot"/>). Playback follows real time, so a time scale of 0
/// does not pause it; disabling or destroying the component stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;
    private bool mute;
    private int mainVoice;

    /// <summary>The main clip; assigning another clip stops the main clip that plays.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            if (mainVoice != 0 && !IsDestroyed) StopMain();
        }
    }

    /// <summary>Volume in [0, 1] (values outside are clamped); one-shots follow it as well.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == volume) return;
            volume = clamped;
            Audio?.ApplyVolume(this);
        }
    }

    /// <summary>Whether the main clip starts again when it ends; can change while it plays.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            if (mainVoice != 0) Audio?.SetLooping(mainVoice, value);
        }
    }

    /// <summary>Silences the source while its clips keep playing (and keep their place).</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            Audio?.ApplyVolume(this);
        }
    }

    /// <summary>Plays the main clip each time the component becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the main clip or a one-shot of this source plays (paused ones do not count).</summary>
    public bool IsPlaying => Audio?.IsPlaying(this) ?? false;

    /// <summary>True while the main clip is held by <see cref="Pause"/>.</summary>
    public bool IsPaused => mainVoice != 0 && (Audio?.IsPaused(mainVoice) ?? false);

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time => mainVoice == 0 ? 0f : Audio?.PositionOf(mainVoice) ?? 0f;

    private AudioSystem? Audio => IsDestroyed ? null : AudioSystem.Of(Runtime);

    /// <summary>Plays the main clip from its start (restarting it when it plays); does nothing without a clip.</summary>
    public void Play()
    {
        if (clip is null || !CanPlay()) return;
        StopMain();
        mainVoice = AudioSystem.Of(Runtime).Start(this, clip, 1f, loop, false);
    }

    /// <summary>Plays a clip once over whatever plays already, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip, nameof(clip));
        if (!CanPlay()) return;
        AudioSystem.Of(Runtime).Start(this, clip, Math.Max(0f, volumeScale), false, true);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        mainVoice = 0;
        Audio?.StopAll(this);
    }

    /// <summary>Holds every clip of this source where it is.</summary>
    public void Pause() => Audio?.SetPaused(this, true);

    /// <summary>Lets the clips held by <see cref="Pause"/> play on.</summary>
    public void UnPause() => Audio?.SetPaused(this, false);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip is not null) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var other = (AudioSource)source;
        clip = other.clip;
        volume = other.volume;
        loop = other.loop;
        mute = other.mute;
        PlayOnAwake = other.PlayOnAwake;
    }

    private void StopMain()
    {
        if (mainVoice == 0) return;
        Audio?.Stop(mainVoice);
        mainVoice = 0;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Runtime.Log.Warning($"The audio source on '{Name}' is disabled or inactive and cannot play: activate its object and enable it first.");
        return false;
    }
}
