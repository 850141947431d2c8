/*
 * Turns note names and tone settings into the climber's audio clips. Register only hands the
 * registry a maker for each path; the synthesis happens when the registry runs that maker. The
 * music is written as patterns of 16 steps, put together by Bar and rendered by a Song, while the
 * effects place tones at start times in seconds in a ClipBuilder, some of them made from pitch
 * names by Note. The class has no fields and every maker works on its own locals, so no maker
 * relies on another or on the order they run in.
 */
using Engine;
using Engine.Synthesis;
using Hopvale;

namespace ClimberContent;

/// <summary>The climber's clips, synthesised once each and served under "Sounds/".</summary>
public static class ClimberSounds
{
    /// <summary>Registers every clip by its resource path.</summary>
    public static void Register(ResourceRegistry resources)
    {
        // Every clip is synthesised on a worker while the window opens: the loop plays from the first frame, and an
        // effect made on its first play would cost its frame milliseconds and a clip's worth of garbage.
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Music), Music);
        // The path here and the clip's own name inside the maker come from the same SoundNames
        // constant, for this and every other clip, so the two stay equal as long as both places
        // use that constant.
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Button), Button);
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Woosh), Woosh);
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Highscore), Highscore);
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.DeathByCylinder), DeathByCylinder);
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Collect), Collect);
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.CollectableAlert), CollectableAlert);
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Jump), Jump);
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Land), Land);
        // Death takes arguments, so a lambda fixes them for each variant; the call inside still
        // waits until the registry asks for the clip.
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Death0), () => Death(SoundNames.Death0, 880f, 1));
        resources.RegisterAhead(ResourcePaths.Sound(SoundNames.Death1), () => Death(SoundNames.Death1, 740f, 2));
    }

    /// <summary>A bouncy eight-bar loop in C major: a square lead over a triangle bass, kick and hats.</summary>
    public static AudioClip Music()
    {
        // The four volumes set the balance between the tracks; the level of the finished mix is
        // set by normalizeTo in Render.
        var lead = new Instrument { Wave = Waveform.Square, Duty = 0.25f, Envelope = Envelope.Pluck, Volume = 0.22f };
        var bass = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.05f), Volume = 0.35f };
        var kick = new Instrument { Wave = Waveform.Sine, Envelope = Envelope.Hit, Volume = 0.5f, Sweep = -24f };
        var hat = new Instrument { Wave = Waveform.Noise, Envelope = new Envelope(0.001f, 0.03f, 0f, 0.01f), Volume = 0.08f };

        // In each bar the lengths add up to 16 and every note starts where the one before it ends,
        // so the lead has no rests or overlaps; a lengthened note needs its neighbour moved or
        // cut. Bars one to four and five to eight both go through C, A minor, F and G, the same
        // order as the bass roots below.
        var melody = new[]
        {
            Bar(("E5", 0, 2), ("G5", 2, 2), ("C6", 4, 2), ("G5", 6, 2), ("E5", 8, 2), ("G5", 10, 2), ("A5", 12, 2), ("G5", 14, 2)),
            Bar(("A5", 0, 2), ("C6", 2, 2), ("E6", 4, 2), ("C6", 6, 2), ("A5", 8, 2), ("G5", 10, 2), ("E5", 12, 4)),
            Bar(("F5", 0, 2), ("A5", 2, 2), ("C6", 4, 2), ("A5", 6, 2), ("F5", 8, 2), ("G5", 10, 2), ("A5", 12, 2), ("C6", 14, 2)),
            Bar(("B5", 0, 2), ("G5", 2, 2), ("D6", 4, 2), ("B5", 6, 2), ("G5", 8, 4), ("D5", 12, 2), ("G5", 14, 2)),
            Bar(("C6", 0, 3), ("B5", 3, 1), ("C6", 4, 2), ("G5", 6, 2), ("E5", 8, 2), ("F5", 10, 2), ("G5", 12, 4)),
            Bar(("A5", 0, 2), ("G5", 2, 2), ("A5", 4, 2), ("C6", 6, 2), ("E6", 8, 4), ("D6", 12, 2), ("C6", 14, 2)),
            Bar(("F5", 0, 2), ("E5", 2, 2), ("F5", 4, 2), ("A5", 6, 2), ("C6", 8, 2), ("A5", 10, 2), ("F5", 12, 4)),
            Bar(("G5", 0, 2), ("B5", 2, 2), ("D6", 4, 2), ("F6", 6, 2), ("E6", 8, 2), ("D6", 10, 2), ("B5", 12, 4)),
        };
        var roots = new[] { "C3", "A2", "F2", "G2" };
        // Each entry is the fifth above the root at the same index, as G3 over C3 or E3 over A2,
        // so the two arrays must be changed together.
        var fifths = new[] { "G3", "E3", "C3", "D3" };
        var bassBars = new Pattern[4];
        for (var i = 0; i < 4; i++)
        {
            // The root sounds on steps 0, 4 and 12 and the fifth on 8 and 14. The uncovered steps
            // 3, 6, 7 and 11 are the rests that make the line bounce.
            bassBars[i] = Bar((roots[i], 0, 3), (roots[i], 4, 2), (fifths[i], 8, 3), (roots[i], 12, 2), (fifths[i], 14, 2));
        }
        var drums = new Pattern(16).Every(4, "C3");
        // Starting at 2 puts the hats on steps 2, 6, 10 and 14, halfway between the kicks on 0, 4,
        // 8 and 12.
        var hats = new Pattern(16).Every(4, "C7", first: 2);

        return new Song(132f)
            .AddTrack(lead, melody)
            .AddTrack(bass, bassBars)
            .AddTrack(kick, drums)
            .AddTrack(hat, hats)
            .Render(SoundNames.Music, normalizeTo: 0.8f);
    }

    /// <summary>A short wooden click.</summary>
    public static AudioClip Button() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Square, Frequency = 1200f, EndFrequency = 700f, Duration = 0.03f, Envelope = Envelope.Hit, Volume = 0.5f, Duty = 0.3f }, 0f)
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 600f, Duration = 0.04f, Envelope = Envelope.Hit, Volume = 0.6f }, 0f)
        .Build(SoundNames.Button, normalizeTo: 0.7f);

    /// <summary>A breathy swish that rises and falls, for popups sliding in.</summary>
    public static AudioClip Woosh()
    {
        var builder = new ClipBuilder();
        // Both layers start at 0 and sweep only upward in frequency, so the falling half of the
        // swish has to come from their envelopes.
        builder.Add(new Tone { Wave = Waveform.Noise, Frequency = 2500f, EndFrequency = 9000f, Duration = 0.16f, Envelope = new Envelope(0.08f, 0.08f, 0.6f, 0.12f), Volume = 0.4f, Seed = 7 }, 0f);
        builder.Add(new Tone { Wave = Waveform.Sine, Frequency = 300f, EndFrequency = 900f, Duration = 0.18f, Envelope = new Envelope(0.06f, 0.1f, 0.4f, 0.1f), Volume = 0.25f }, 0f);
        return builder.Build(SoundNames.Woosh, normalizeTo: 0.6f);
    }

    /// <summary>A rising major arpeggio that ends on a held chord: a new high score.</summary>
    public static AudioClip Highscore()
    {
        var builder = new ClipBuilder();
        string[] notes = ["C5", "E5", "G5", "C6"];
        // The spacing equals the note length, so the notes follow without a gap, at 0, 0.09, 0.18
        // and 0.27 s.
        for (var i = 0; i < notes.Length; i++) builder.Add(Note(notes[i], 0.09f, Waveform.Square, Envelope.Pluck, 0.4f), i * 0.09f);
        // The chord's three notes start together at 0.36 s, which is 4 × 0.09, just as the last
        // arpeggio note ends. Another note or a new spacing above means moving this start too.
        foreach (var chord in new[] { "C6", "E6", "G6" }) builder.Add(Note(chord, 0.4f, Waveform.Triangle, Envelope.Soft, 0.35f), 0.36f);
        return builder.Build(SoundNames.Highscore, normalizeTo: 0.75f);
    }

    /// <summary>A grinding crunch falling into a low thump: the roller caught the chicken.</summary>
    public static AudioClip DeathByCylinder()
    {
        var builder = new ClipBuilder();
        builder.Add(new Tone { Wave = Waveform.Noise, Frequency = 1800f, EndFrequency = 200f, Duration = 0.4f, Envelope = new Envelope(0.005f, 0.2f, 0.5f, 0.15f), Volume = 0.5f, Seed = 3 }, 0f);
        // The saw runs 0.05 s longer than the noise, so the low tone is what remains at the end.
        builder.Add(new Tone { Wave = Waveform.Saw, Frequency = 160f, EndFrequency = 45f, Duration = 0.45f, Envelope = new Envelope(0.005f, 0.3f, 0.4f, 0.15f), Volume = 0.45f }, 0f);
        return builder.Build(SoundNames.DeathByCylinder, normalizeTo: 0.8f);
    }

    /// <summary>Two bright rising notes: corn picked up.</summary>
    public static AudioClip Collect() => new ClipBuilder()
        .Add(Note("E6", 0.06f, Waveform.Square, Envelope.Pluck, 0.4f), 0f)
        .Add(Note("B6", 0.12f, Waveform.Square, Envelope.Pluck, 0.4f), 0.06f)
        .Build(SoundNames.Collect, normalizeTo: 0.7f);

    /// <summary>Three quick high beeps: corn is on its way.</summary>
    public static AudioClip CollectableAlert()
    {
        var builder = new ClipBuilder();
        // Beeps of 0.05 s start at 0, 0.1 and 0.2 s, leaving a gap as long as a beep between them.
        for (var i = 0; i < 3; i++) builder.Add(Note("A6", 0.05f, Waveform.Triangle, new Envelope(0.002f, 0.02f, 0.8f, 0.02f), 0.5f), i * 0.1f);
        return builder.Build(SoundNames.CollectableAlert, normalizeTo: 0.7f);
    }

    /// <summary>A springy upward chirp.</summary>
    public static AudioClip Jump() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Square, Frequency = 320f, EndFrequency = 900f, Duration = 0.14f, Envelope = new Envelope(0.002f, 0.1f, 0.4f, 0.04f), Volume = 0.4f, Duty = 0.4f }, 0f)
        .Build(SoundNames.Jump, normalizeTo: 0.7f);

    /// <summary>A soft padded thud on the wall.</summary>
    public static AudioClip Land() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 180f, EndFrequency = 70f, Duration = 0.08f, Envelope = Envelope.Hit, Volume = 0.8f }, 0f)
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 900f, Duration = 0.03f, Envelope = Envelope.Hit, Volume = 0.25f, Seed = 11 }, 0f)
        .Build(SoundNames.Land, normalizeTo: 0.75f);

    /// <summary>A squawk that tumbles downward; the variants differ in pitch and wobble.</summary>
    public static AudioClip Death(string name, float startHz, int wobbles)
    {
        var builder = new ClipBuilder();
        // The squawk lasts 0.38 s whatever the count, shared equally by wobbles + 1 tones: 0.19 s
        // each for one wobble, about 0.127 s each for two.
        var step = 0.38f / (wobbles + 1);
        var hz = startHz;
        for (var i = 0; i <= wobbles; i++)
        {
            builder.Add(new Tone { Wave = Waveform.Saw, Frequency = hz, EndFrequency = hz * 0.6f, Duration = step, Envelope = new Envelope(0.003f, 0.05f, 0.7f, 0.05f), Volume = 0.4f }, i * step);
            // The next tone starts at 0.75 of this one's start, above the 0.6 where this one
            // ended, and that jump back up is the wobble. From 880 Hz the first tone falls to 528,
            // then the second goes from 660 to 396.
            hz *= 0.75f;
        }
        // The thump starts at 0.38 s, when the last squawk ends, so this number must match the one
        // divided into steps above.
        builder.Add(new Tone { Wave = Waveform.Sine, Frequency = 140f, EndFrequency = 50f, Duration = 0.15f, Envelope = Envelope.Hit, Volume = 0.6f }, 0.38f);
        return builder.Build(name, normalizeTo: 0.8f);
    }

    private static Tone Note(string pitch, float seconds, Waveform wave, Envelope envelope, float volume) => new()
    {
        Wave = wave,
        Frequency = Engine.Synthesis.Pitch.Frequency(Engine.Synthesis.Pitch.Parse(pitch)),
        Duration = seconds,
        Envelope = envelope,
        Volume = volume,
    };

    /// <summary>
    /// Notes are written pitch first, but Pattern.Add takes the step first, hence the swap in the
    /// loop.
    /// </summary>
    private static Pattern Bar(params (string Pitch, int Step, int Length)[] notes)
    {
        var pattern = new Pattern(16);
        foreach (var (pitch, step, length) in notes) pattern.Add(step, pitch, length);
        return pattern;
    }
}
