using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>A headless game with one audio source on the silent back end, stepped 20 frames a second.</summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig()
    {
        Game = new HeadlessGame(_ => { }, new HeadlessGameOptions { FrameSeconds = 0.05f });
        Host = Game.Runtime.CreateObject("Speaker");
        Source = Host.AddComponent<AudioSource>();
    }

    public HeadlessGame Game { get; }

    public GameObject Host { get; }

    public AudioSource Source { get; }

    public SilentAudioBackend Backend => (SilentAudioBackend)AudioSystem.Of(Game.Runtime).Backend;

    /// <summary>A silent mono clip of a length in seconds.</summary>
    public static AudioClip Clip(float seconds, string name = "Test") => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    public void Dispose() => Game.Dispose();
}
