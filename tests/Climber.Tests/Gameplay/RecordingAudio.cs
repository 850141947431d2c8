using Engine;

namespace Hopvale.Tests.Gameplay;

/// <summary>An audio back end that only writes down the name of every clip it is asked to play.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    /// <summary>The clips played so far, in order.</summary>
    public List<string> Played { get; } = new();

    public bool HasDevice => false;

    public void Load(AudioClip clip)
    {
    }

    public void Play(int voice, AudioClip clip, float volume, bool loop) => Played.Add(clip.Name);

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetLooping(int voice, bool loop)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
