/*
 * Attaches an audio backend to a headless game's runtime and checks what the engine reports about
 * playback when there may be no sound. Both tests step frames of 0.05 s, so clip lengths and play
 * positions follow from the step count alone. They join the collection that keeps users of the
 * process-wide sound device from running together.
 */
using Desktop.Audio;
using Engine;
using Engine.Testing;

namespace Desktop.Tests.Audio;

[Collection(RaylibAudioCollection.Name)]
public class AudioBackendsTests
{
    [Fact]
    public void HeadlessRunsAreSilentAndSayWhyOnce()
    {
        using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { FrameSeconds = 0.05f });
        using var backend = AudioBackends.Attach(game.Runtime, headless: true);
        var source = game.Runtime.CreateObject("Speaker").AddComponent<AudioSource>();
        var clip = new AudioClip("Beep", new float[500], 1, 1000);

        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        game.Step(10);

        Assert.False(backend.HasDevice);
        Assert.Same(backend, AudioSystem.Of(game.Runtime).Backend);
        Assert.False(source.IsPlaying);
        Assert.Single(game.Log, "info: Audio is off: headless run");
    }

    [Fact]
    public void WindowedRunsFallBackToSilenceWithoutADeviceAndKeepTheSameState()
    {
        using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { FrameSeconds = 0.05f });
        using var backend = AudioBackends.Attach(game.Runtime, headless: false);
        var source = game.Runtime.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Loop", new float[500], 1, 1000);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(new AudioClip("Beep", new float[200], 1, 1000));

        // 13 steps of 0.05 s make 0.65 s: the 0.5 s loop has wrapped once to 0.15 s, and the 0.2 s
        // one-shot has ended, which leaves one voice.
        game.Step(13);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.15f, source.Time, 3);
        Assert.Equal(1, AudioSystem.Of(game.Runtime).VoiceCount);
        if (!backend.HasDevice) Assert.Single(game.Log, "info: Audio is off: no sound device");
    }
}
