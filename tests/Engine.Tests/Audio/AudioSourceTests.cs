/*
 * Checks AudioSource against the silent back end, which plays no sound but counts voices and
 * loaded clips and knows each voice's volume. AudioRig steps 0.05 s a frame, so a clip of 0.5 s
 * lasts exactly ten frames and the tests count frames to land just before or on its end.
 * Source.Play drives one main voice, while each PlayOneShot adds a voice of its own; the tests
 * check what the source reports and what the back end still holds.
 */
namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClipPlayedOnceStopsAfterItsLength(bool oneShot)
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Clip(0.5f);
        if (oneShot)
        {
            rig.Source.PlayOneShot(clip);
        }
        else
        {
            rig.Source.Clip = clip;
            rig.Source.Play();
        }

        // Nine frames make 0.45 s, one short of the end; the tenth ends the clip and must free its
        // voice too.
        rig.Game.Step(9);
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(1, rig.Backend.VoiceCount);

        rig.Game.Step();
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Backend.VoiceCount);
        Assert.Equal(0f, rig.Source.Time);
    }

    [Fact]
    public void LoopKeepsPlayingAndWrapsItsTime()
    {
        using var rig = new AudioRig();
        rig.Source.Clip = AudioRig.Clip(0.5f);
        rig.Source.Loop = true;
        rig.Source.Play();

        // 46 frames are 2.3 s: four full rounds of 0.5 s and 0.3 s into the fifth, still on the
        // one voice.
        rig.Game.Step(46);

        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(0.3f, rig.Source.Time, 3);
        Assert.Equal(1, rig.Backend.VoiceCount);
    }

    [Fact]
    public void TurningLoopOffLetsTheClipEndAtItsNextEnd()
    {
        using var rig = new AudioRig();
        rig.Source.Clip = AudioRig.Clip(0.5f);
        rig.Source.Loop = true;
        rig.Source.Play();
        // 0.6 s in, the clip is 0.1 s into its second round. Seven more frames reach 0.45 s and
        // the eighth ends it.
        rig.Game.Step(12);

        rig.Source.Loop = false;
        rig.Game.Step(7);
        Assert.True(rig.Source.IsPlaying);
        rig.Game.Step();
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPausePlaysOn()
    {
        using var rig = new AudioRig();
        rig.Source.Clip = AudioRig.Clip(0.5f);
        rig.Source.Play();
        var shot = AudioRig.Clip(0.5f, "Shot");
        rig.Source.PlayOneShot(shot);
        rig.Game.Step(4);

        rig.Source.Pause();
        // Two seconds are four times the clip's length, so a pause that let time run on would end
        // both sounds.
        rig.Game.Step(40);
        Assert.False(rig.Source.IsPlaying);
        Assert.True(rig.Source.IsPaused);
        Assert.Equal(0.2f, rig.Source.Time, 3);
        // The main clip and the one-shot are both paused, and both keep their voices.
        Assert.Equal(2, rig.Backend.VoiceCount);

        rig.Source.UnPause();
        Assert.True(rig.Source.IsPlaying);
        // From 0.2 s, five frames reach 0.45 s and the sixth ends both sounds.
        rig.Game.Step(5);
        Assert.True(rig.Source.IsPlaying);
        rig.Game.Step();
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Backend.VoiceCount);
    }

    [Fact]
    public void StoppedGameTimeDoesNotPauseSound()
    {
        using var rig = new AudioRig();
        rig.Game.Runtime.Time.TimeScale = 0f;
        rig.Source.PlayOneShot(AudioRig.Clip(0.5f));

        // Ten frames are the clip's full length in real time, so it ends although game time stands
        // still.
        rig.Game.Step(10);

        Assert.False(rig.Source.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void VolumeIsClampedAndReachesEveryVoice(float set, float expected)
    {
        using var rig = new AudioRig();
        rig.Source.Clip = AudioRig.Clip(1f);
        rig.Source.Play();
        rig.Source.PlayOneShot(AudioRig.Clip(1f, "Shot"), 0.5f);

        // Set after both sounds have started, so the new volume must reach voices that are already
        // playing.
        rig.Source.Volume = set;

        Assert.Equal(expected, rig.Source.Volume);
        // Voices are numbered from 1 in the order they started: 1 is the main clip and 2 the
        // one-shot, which keeps its own scale of 0.5 on top.
        Assert.Equal(expected, rig.Backend.VolumeOf(1));
        Assert.Equal(expected * 0.5f, rig.Backend.VolumeOf(2));
    }

    [Fact]
    public void OneShotPlaysAtTheSourceVolumeTimesItsScaleAndMuteSilencesWithoutStopping()
    {
        using var rig = new AudioRig();
        rig.Source.Volume = 0.8f;
        // The source's volume is also passed as the scale, so it counts twice: 0.8 x 0.8 = 0.64.
        rig.Source.PlayOneShot(AudioRig.Clip(1f), rig.Source.Volume);
        Assert.Equal(0.64f, rig.Backend.VolumeOf(1)!.Value, 5);

        rig.Source.Mute = true;
        Assert.Equal(0f, rig.Backend.VolumeOf(1));
        Assert.True(rig.Source.IsPlaying);

        rig.Source.Mute = false;
        Assert.Equal(0.64f, rig.Backend.VolumeOf(1)!.Value, 5);
    }

    [Fact]
    public void OneShotsOverlapAndStopEndsThemAll()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Clip(1f);
        rig.Source.PlayOneShot(clip);
        rig.Game.Step(2);
        rig.Source.PlayOneShot(clip);
        rig.Source.PlayOneShot(clip);
        Assert.Equal(3, rig.Backend.VoiceCount);
        // Three voices share one loaded clip, since the same AudioClip object is played each time.
        Assert.Equal(1, rig.Backend.LoadedClipCount);

        rig.Source.Stop();

        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Backend.VoiceCount);
    }

    [Fact]
    public void PlayRestartsTheMainClipAndAnotherClipStopsIt()
    {
        using var rig = new AudioRig();
        rig.Source.Clip = AudioRig.Clip(1f);
        rig.Source.Play();
        rig.Game.Step(6);

        rig.Source.Play();
        // Play goes back from 0.3 s to the start, and the old voice is replaced instead of a
        // second one being added.
        Assert.Equal(0f, rig.Source.Time);
        Assert.Equal(1, rig.Backend.VoiceCount);

        // Assigning a different clip stops the main voice and does not start the new one.
        rig.Source.Clip = AudioRig.Clip(1f, "Other");
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSoundAndPlayOnAwakePlaysOnActivation()
    {
        using var rig = new AudioRig();
        rig.Source.Clip = AudioRig.Clip(1f);
        rig.Source.Loop = true;
        rig.Source.Play();

        rig.Host.SetActive(false);
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Backend.VoiceCount);

        // No Play call is needed here: PlayOnAwake is left at its default, and activation starts
        // the clip that is still assigned.
        rig.Host.SetActive(true);
        Assert.True(rig.Source.IsPlaying);
    }

    [Fact]
    public void CloneOfATemplateKeepsTheSettingsAndPlaysOnAwake()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Clip(1f);
        var template = rig.Game.Runtime.CreateTemplate("Jingle");
        var source = template.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = 0.25f;
        source.Loop = true;

        var copy = rig.Game.Runtime.Instantiate(template).GetComponent<AudioSource>()!;

        Assert.Same(clip, copy.Clip);
        Assert.Equal(0.25f, copy.Volume);
        Assert.True(copy.Loop);
        Assert.True(copy.IsPlaying);
        // The template holds the same clip and settings but stays silent; only its copy starts.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DestroyingTheObjectStopsItsSound()
    {
        using var rig = new AudioRig();
        rig.Source.PlayOneShot(AudioRig.Clip(1f));

        rig.Game.Runtime.Destroy(rig.Host);
        // The voices are counted after one more frame, both in the back end and in the audio
        // system, so neither may keep an entry for the destroyed source.
        rig.Game.Step();

        Assert.Equal(0, rig.Backend.VoiceCount);
        Assert.Equal(0, AudioSystem.Of(rig.Game.Runtime).VoiceCount);
    }

    [Fact]
    public void PlayingOnAnInactiveObjectWarnsAndPlaysNothing()
    {
        using var rig = new AudioRig();
        rig.Host.SetActive(false);

        rig.Source.PlayOneShot(AudioRig.Clip(1f));

        Assert.False(rig.Source.IsPlaying);
        // The call does not throw; a warning that names the object is how a caller learns that
        // nothing was played.
        Assert.Contains(rig.Game.Log, l => l.StartsWith("warning: The audio source on 'Speaker'", StringComparison.Ordinal));
    }

    [Fact]
    public void ClipsReadiedAheadPlayForTheFirstTimeWithoutAllocating()
    {
        using var rig = new AudioRig();
        var clips = Enumerable.Range(0, 6).Select(i => AudioRig.Clip(0.2f, "effect " + i)).ToArray();
        var audio = AudioSystem.Of(rig.Game.Runtime);
        // Loading is done ahead here, so that the first PlayOneShot of a clip finds it in the back
        // end already.
        foreach (var clip in clips) audio.Preload(clip);
        Assert.Equal(clips.Length, rig.Backend.LoadedClipCount);
        // A first one-shot of another clip, so that the voices' own first use is not what is counted.
        rig.Source.PlayOneShot(AudioRig.Clip(0.2f, "warm-up"));
        // Ten frames are 0.5 s, well past the 0.2 s warm-up clip, so its voice is gone before the
        // six are counted.
        rig.Game.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var clip in clips) rig.Source.PlayOneShot(clip);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(clips.Length, rig.Backend.VoiceCount);
        // The one extra is the warm-up clip, which stays loaded after its voice ends; the six
        // preloaded clips were not loaded again.
        Assert.Equal(clips.Length + 1, rig.Backend.LoadedClipCount);
    }
}
