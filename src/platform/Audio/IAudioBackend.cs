namespace Engine;

/// <summary>
/// What plays sound on a machine. The <see cref="AudioSystem"/> owns playback state and time; a back end
/// only mirrors it onto a device. Voices are numbered by the audio system and never reused.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when sound really reaches a device.</summary>
    bool HasDevice { get; }

    /// <summary>Prepares a clip for playing; loading the same clip again does nothing.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts a voice playing a loaded clip from its start at a volume in [0, 1], once or looped.</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice and forgets it; stopping an unknown voice does nothing.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Lets a paused voice play on.</summary>
    void Resume(int voice);

    /// <summary>Sets a voice's volume in [0, 1].</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Turns looping of a voice on or off.</summary>
    void SetLooping(int voice, bool loop);

    /// <summary>True while the voice is known to the back end and not paused.</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once a frame before the voices advance (restarts loops, feeds streams).</summary>
    void Update();
}
