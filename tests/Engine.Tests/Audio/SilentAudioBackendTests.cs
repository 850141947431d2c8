/*
 * Plays sounds through AudioRig games to check what happens without a sound device. A rig left as
 * it comes logs once, at the first sound, that audio is off. A backend installed on a fresh rig
 * receives the sounds, while one installed after a sound has played is refused.
 */
namespace Engine.Tests.Audio;

public class SilentAudioBackendTests
{
    [Fact]
    public void SaysOnceThatAudioIsOffTheFirstTimeASoundPlays()
    {
        using var rig = new AudioRig();
        rig.Game.Step(3);
        Assert.DoesNotContain(rig.Game.Log, l => l.Contains("Audio is off", StringComparison.Ordinal));

        rig.Source.PlayOneShot(AudioRig.Clip(0.1f));
        rig.Source.PlayOneShot(AudioRig.Clip(0.1f, "Other"));
        rig.Game.Step(5);
        // A third play in a later frame catches a notice that is repeated per play or per frame;
        // Assert.Single fails on a second equal line.
        rig.Source.PlayOneShot(AudioRig.Clip(0.1f));

        Assert.Single(rig.Game.Log, "info: Audio is off: no sound device");
    }

    [Fact]
    public void InstallingABackendAfterSoundsPlayedFailsWithTheFix()
    {
        using var rig = new AudioRig();
        rig.Source.PlayOneShot(AudioRig.Clip(0.1f));

        var error = Assert.Throws<InvalidOperationException>(() =>
            AudioSystem.Install(rig.Game.Runtime, new SilentAudioBackend(rig.Game.Runtime.Log)));

        Assert.Contains("before the first scene starts", error.Message);
    }

    [Fact]
    public void AnInstalledBackendReceivesTheSounds()
    {
        using var rig = new AudioRig();
        var backend = new SilentAudioBackend(rig.Game.Runtime.Log, "headless run");
        AudioSystem.Install(rig.Game.Runtime, backend);

        rig.Source.Clip = AudioRig.Clip(1f);
        rig.Source.Loop = true;
        rig.Source.Play();

        // The rig's first sound is looked up under id 1.
        Assert.True(backend.IsPlaying(1));
        Assert.True(backend.IsLooping(1));
        Assert.Contains("info: Audio is off: headless run", rig.Game.Log);
    }
}
