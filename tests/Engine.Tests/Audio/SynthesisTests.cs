/*
 * Renders short tones and songs at a low sample rate and measures the clips that come out. Tones
 * go through ClipBuilder and songs through Song.Render; the assertions then look at frame counts,
 * peaks and zero crossings, with ranges where sampling can miss the exact top of a wave. Envelope
 * levels and note names are checked directly, without rendering. The private helpers turn seconds
 * into frames with the clip's own rate.
 */
using Engine.Synthesis;

namespace Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Frames per second; the expected frame counts below depend on it, for example 0.25 s is 2000
    /// frames.
    /// </summary>
    private const int Rate = 8000;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void ToneHasItsLengthAndPeaksAtItsVolume(Waveform wave)
    {
        // The release comes after the duration, so the clip lasts 0.2 + 0.05 = 0.25 s. With no
        // attack or decay and a sustain of 1, the volume alone sets the peak.
        var tone = new Tone { Wave = wave, Frequency = 220f, Duration = 0.2f, Volume = 0.5f, Envelope = new Envelope(0f, 0f, 1f, 0.05f) };

        var clip = new ClipBuilder(Rate).Add(tone, 0f).Build("Tone");

        Assert.Equal(2000, clip.FrameCount);
        Assert.Equal(0.25f, clip.Length, 5);
        Assert.InRange(clip.Peak(), 0.45f, 0.5001f);
    }

    [Theory]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Square, 0.125f)]
    [InlineData(Waveform.Saw, 0.5f)]
    public void EdgeSmoothingNeverOvershootsAcrossASweep(Waveform wave, float duty)
    {
        // At the top of the sweep a cycle is only 8000 / 2500 = 3.2 samples long, so smoothed
        // edges lie close together and could add up past the volume.
        var tone = new Tone { Wave = wave, Duty = duty, Frequency = 60f, EndFrequency = 2500f, Duration = 1f, Volume = 0.5f };

        var clip = new ClipBuilder(Rate).Add(tone, 0f).Build("Sweep");

        Assert.InRange(clip.Peak(), 0.45f, 0.5001f);
    }

    [Fact]
    public void SameToneGivesTheSameSamplesAndAnotherNoiseSeedDoesNot()
    {
        var tone = new Tone { Wave = Waveform.Noise, Frequency = 4000f, Duration = 0.1f, Envelope = Envelope.Hit, Seed = 7 };

        var a = new ClipBuilder(Rate).Add(tone, 0f).Build("A");
        var b = new ClipBuilder(Rate).Add(tone, 0f).Build("B");
        // The copy differs in its seed alone, so different samples can only come from the seed.
        var c = new ClipBuilder(Rate).Add(tone with { Seed = 8 }, 0f).Build("C");

        Assert.Equal(a.FloatSamples.ToArray(), b.FloatSamples.ToArray());
        Assert.NotEqual(a.FloatSamples.ToArray(), c.FloatSamples.ToArray());
    }

    [Fact]
    public void EnvelopeShapesTheLoudnessOverTheTone()
    {
        // Attack to 1 by 0.1 s, decay to 0.5 by 0.2 s, hold to 0.4 s, release to 0 by 0.5 s.
        var tone = new Tone { Frequency = 400f, Duration = 0.4f, Envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.1f) };

        var clip = new ClipBuilder(Rate).Add(tone, 0f).Build("Shape");

        Assert.Equal(4000, clip.FrameCount);
        // Half way through the attack the level is 0.5. The window of 5 ms to each side holds four
        // cycles of 400 Hz, so a wave top falls inside it.
        Assert.InRange(PeakAround(clip, 0.05f), 0.45f, 0.55f);
        Assert.InRange(PeakAround(clip, 0.1f), 0.95f, 1f);
        Assert.InRange(PeakAround(clip, 0.15f), 0.7f, 0.8f);
        Assert.InRange(PeakAround(clip, 0.3f), 0.48f, 0.5f);
        Assert.InRange(PeakAround(clip, 0.45f), 0.2f, 0.3f);
        // The narrow window matters: from 0.498 s on, the release is at 0.01 or less, while the
        // usual 5 ms would reach back to a level of 0.03.
        Assert.InRange(PeakAround(clip, 0.499f, 0.001f), 0f, 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.45f, 0.25f)]
    [InlineData(0.6f, 0f)]
    public void EnvelopeLevelFollowsAttackDecaySustainRelease(float time, float level)
    {
        var envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.1f);

        // The second argument is when the note is let go. At 0.45 s the release is half done, so
        // 0.5 has fallen to 0.25; at 0.6 s it is over.
        Assert.Equal(level, envelope.LevelAt(time, 0.4f), 4);
    }

    [Fact]
    public void ReleaseStartsFromTheLevelReachedWhenTheNoteIsLetGoEarly()
    {
        // A release that started from the sustain level of 1 would give 0.5 at this time instead.
        var envelope = new Envelope(0.2f, 0f, 1f, 0.1f);

        // Let go at a quarter of the attack: half way through the release the level is half of a quarter.
        Assert.Equal(0.125f, envelope.LevelAt(0.1f, 0.05f), 4);
    }

    [Fact]
    public void PitchSweepRaisesTheFrequency()
    {
        var tone = new Tone { Frequency = 200f, EndFrequency = 800f, Duration = 0.5f };

        var clip = new ClipBuilder(Rate).Add(tone, 0f).Build("Sweep");

        var early = ZeroCrossings(clip, 0f, 0.05f);
        var late = ZeroCrossings(clip, 0.45f, 0.5f);
        // A sine crosses zero twice a cycle: 0.05 s holds 20 crossings at 200 Hz and 80 at 800 Hz.
        // The ranges leave room for the pitch moving within the window.
        Assert.InRange(early, 19, 23);
        Assert.InRange(late, 74, 82);
    }

    [Fact]
    public void AppendedTonesFollowOneAnotherAndMixedTonesAdd()
    {
        var beep = new Tone { Frequency = 500f, Duration = 0.1f, Volume = 0.4f };
        var builder = new ClipBuilder(Rate).Append(beep).Rest(0.1f).Append(beep);
        // This lands on the first beep in step with it, so that one peaks at 0.4 + 0.4 = 0.8 while
        // the beep at 0.2 s stays at 0.4.
        builder.Add(beep, 0f);

        var clip = builder.Build("Beeps");

        Assert.Equal(0.3f, clip.Length, 4);
        Assert.InRange(PeakAround(clip, 0.05f), 0.75f, 0.8f);
        Assert.Equal(0f, PeakAround(clip, 0.15f));
        Assert.InRange(PeakAround(clip, 0.25f), 0.38f, 0.4f);
    }

    [Fact]
    public void LoudMixesAreClippedOrNormalized()
    {
        var loud = new Tone { Wave = Waveform.Square, Frequency = 100f, Duration = 0.1f };
        var builder = new ClipBuilder(Rate).Add(loud, 0f).Add(loud, 0f);

        // Two full squares sum to about 2: a plain build cuts them at 1, and normalizing scales
        // the peak to the level asked for.
        Assert.Equal(1f, builder.Build("Clipped").Peak());
        Assert.Equal(0.8f, builder.Build("Normal", normalizeTo: 0.8f).Peak(), 4);
    }

    /// <summary>
    /// Twelve numbers make an octave and C-1 is 0, so C4 is 5 * 12 = 60, F#3 is 48 + 6 = 54 and Bb5
    /// is 72 + 10 = 82.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void NoteNamesMapToNumbers(string name, int number) => Assert.Equal(number, Pitch.Parse(name));

    [Fact]
    public void NoteNumbersMapToEqualTemperedFrequencies()
    {
        Assert.Equal(440f, Pitch.Frequency(69), 3);
        // Nine semitones below A4: 440 * 2^(-9/12) = 261.626.
        Assert.Equal(261.626f, Pitch.Frequency(60), 2);
        Assert.Throws<FormatException>(() => Pitch.Parse("H2"));
    }

    [Fact]
    public void SongLastsItsLongestTrackAndRepeatsShorterOnes()
    {
        var lead = new Instrument { Wave = Waveform.Square, Envelope = new Envelope(0f, 0f, 1f, 0f), Volume = 0.5f };
        var drum = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0f, 0f, 1f, 0f), Volume = 0.25f, Octave = -2 };
        var melody = new Pattern(16).Add(0, "C5", 4).Add(8, "E5", 4);
        var beat = new Pattern(8).Add(4, "A4", 2);

        // The lead's two patterns make 32 steps; the 8-step beat has to repeat four times to fill
        // them.
        var song = new Song(120f).AddTrack(lead, melody, new Pattern(16)).AddTrack(drum, beat);
        var clip = song.Render("Tune", Rate);

        // 32 steps of a sixteenth at 120 beats a minute: 4 s.
        Assert.Equal(32, song.Steps);
        Assert.Equal(4f, song.Length, 5);
        Assert.Equal(32000, clip.FrameCount);
        Assert.InRange(PeakAround(clip, 0.25f), 0.45f, 0.5f);
        // The lead's second pattern is empty and the drum next sounds at 2.5 s, so this moment is
        // silent.
        Assert.Equal(0f, PeakAround(clip, 2.25f));
        // Step 4 starts at 0.5 s and lasts two steps, so 0.625 s is the middle of a drum note. The
        // beat returns each second, and the lead rests at these times.
        foreach (var beatTime in new[] { 0.625f, 1.625f, 2.625f, 3.625f })
        {
            Assert.InRange(PeakAround(clip, beatTime), 0.24f, 0.25f);
        }
    }

    [Fact]
    public void SongTailsRingOnOverTheStartSoTheLoopHasNoSeam()
    {
        var bell = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0f, 0f, 1f, 0.5f), Volume = 0.5f };
        // Step 15 starts at 1.875 s of a 2 s song, so the 0.5 s release runs past the end and must
        // be mixed in at the start.
        var song = new Song(120f).AddTrack(bell, new Pattern(16).Add(15, "A4"));

        var clip = song.Render("Bell", Rate);

        Assert.Equal(16000, clip.FrameCount);
        Assert.InRange(PeakAround(clip, 0.05f), 0.3f, 0.5f);
        Assert.Equal(0f, PeakAround(clip, 1f));
    }

    [Fact]
    public void SongRenderingIsDeterministic()
    {
        var hat = new Instrument { Wave = Waveform.Noise, Envelope = Envelope.Hit };
        var song = new Song(140f).AddTrack(hat, new Pattern(16).Every(2, "C8"));

        Assert.Equal(song.Render("A", Rate).FloatSamples.ToArray(), song.Render("B", Rate).FloatSamples.ToArray());
    }

    /// <summary>
    /// Returns the largest magnitude within the window on both sides of a time. The range is cut to
    /// the clip, and an empty range gives 0.
    /// </summary>
    private static float PeakAround(AudioClip clip, float seconds, float window = 0.005f)
    {
        var from = Math.Max(0, (int)((seconds - window) * clip.SampleRate));
        var to = Math.Min(clip.FrameCount, (int)((seconds + window) * clip.SampleRate));
        var peak = 0f;
        for (var i = from; i < to; i++) peak = MathF.Max(peak, MathF.Abs(clip.SampleAt(i)));
        return peak;
    }

    private static int ZeroCrossings(AudioClip clip, float from, float to)
    {
        var count = 0;
        // Starts one frame late because each sample is compared with the one before it. Zero
        // counts as positive, and the end is not cut to the clip, so it must lie within it.
        for (var i = (int)(from * clip.SampleRate) + 1; i < (int)(to * clip.SampleRate); i++)
        {
            if (clip.SampleAt(i - 1) < 0f != clip.SampleAt(i) < 0f) count++;
        }
        return count;
    }
}
