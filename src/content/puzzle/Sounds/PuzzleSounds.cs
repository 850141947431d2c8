using Engine;
using Engine.Synthesis;

namespace PuzzleContent;

/// <summary>The puzzle's clips, synthesised once each and served by the resource registry under "Sounds/Puzzle/".</summary>
public static class PuzzleSounds
{
    /// <summary>Resource path of the eating crunch.</summary>
    public const string Eat = "Sounds/Puzzle/Eat";

    /// <summary>Resource path of the enemy bonk.</summary>
    public const string Hit = "Sounds/Puzzle/Hit";

    /// <summary>Resource path of the rope snip.</summary>
    public const string Cut = "Sounds/Puzzle/Cut";

    /// <summary>Resource path of the spike ouch.</summary>
    public const string Spike = "Sounds/Puzzle/Spike";

    /// <summary>Resource path of the win fanfare.</summary>
    public const string Win = "Sounds/Puzzle/Win";

    /// <summary>Resource path of the loss jingle.</summary>
    public const string Lose = "Sounds/Puzzle/Lose";

    /// <summary>Resource path of the drill pickup whirr.</summary>
    public const string Rocket = "Sounds/Puzzle/Rocket";

    /// <summary>Resource path of the button click.</summary>
    public const string Click = "Sounds/Puzzle/Click";

    /// <summary>Resource path of the soft music loop.</summary>
    public const string Music = "Sounds/Puzzle/Music";

    // A clip never changes once made: each is synthesised once per process (the music alone takes tens of milliseconds),
    // on a worker from MakeAhead, and every runtime's registry hands out the same one. The music comes first, since the
    // scene's build waits for it.
    private static readonly (string Path, Lazy<AudioClip> Clip)[] Clips =
    {
        (Music, new Lazy<AudioClip>(BuildMusic)),
        (Click, new Lazy<AudioClip>(BuildClick)),
        (Eat, new Lazy<AudioClip>(BuildEat)),
        (Hit, new Lazy<AudioClip>(BuildHit)),
        (Cut, new Lazy<AudioClip>(BuildCut)),
        (Spike, new Lazy<AudioClip>(BuildSpike)),
        (Win, new Lazy<AudioClip>(BuildWin)),
        (Lose, new Lazy<AudioClip>(BuildLose)),
        (Rocket, new Lazy<AudioClip>(BuildRocket)),
    };

    /// <summary>Registers every clip; the scene loads them all as it is built.</summary>
    public static void Register(ResourceRegistry resources)
    {
        if (resources.Contains(Music)) return;
        foreach (var (path, clip) in Clips) resources.Register(path, () => clip.Value);
    }

    /// <summary>Starts synthesising every clip not made yet, each on a worker of its own.</summary>
    public static void MakeAhead()
    {
        foreach (var (_, clip) in Clips) WorkAhead.Start(clip);
    }

    private static Tone Note(string pitch, float seconds, Waveform wave, Envelope envelope, float volume) =>
        new() { Wave = wave, Frequency = Pitch.Frequency(Pitch.Parse(pitch)), Duration = seconds, Envelope = envelope, Volume = volume };

    private static AudioClip BuildEat() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 3000f, EndFrequency = 1200f, Duration = 0.05f, Envelope = Envelope.Hit, Volume = 0.5f, Seed = 11 }, 0f)
        .Add(new Tone { Wave = Waveform.Square, Frequency = 520f, EndFrequency = 880f, Duration = 0.07f, Envelope = Envelope.Pluck, Volume = 0.35f, Duty = 0.3f }, 0.03f)
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 2600f, EndFrequency = 900f, Duration = 0.05f, Envelope = Envelope.Hit, Volume = 0.4f, Seed = 12 }, 0.1f)
        .Build("Eat", normalizeTo: 0.7f);

    private static AudioClip BuildHit() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 260f, EndFrequency = 90f, Duration = 0.16f, Envelope = Envelope.Hit, Volume = 0.7f }, 0f)
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 1800f, EndFrequency = 400f, Duration = 0.08f, Envelope = Envelope.Hit, Volume = 0.35f, Seed = 5 }, 0f)
        .Add(Note("G5", 0.08f, Waveform.Square, Envelope.Pluck, 0.25f), 0.1f)
        .Build("Hit", normalizeTo: 0.75f);

    private static AudioClip BuildCut() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 7000f, EndFrequency = 3000f, Duration = 0.04f, Envelope = Envelope.Hit, Volume = 0.5f, Seed = 21 }, 0f)
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 8000f, EndFrequency = 4000f, Duration = 0.05f, Envelope = Envelope.Hit, Volume = 0.5f, Seed = 22 }, 0.07f)
        .Build("Cut", normalizeTo: 0.6f);

    private static AudioClip BuildSpike() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Saw, Frequency = 700f, EndFrequency = 180f, Duration = 0.3f, Envelope = new Envelope(0.005f, 0.2f, 0.4f, 0.1f), Volume = 0.45f }, 0f)
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 2400f, EndFrequency = 600f, Duration = 0.12f, Envelope = Envelope.Hit, Volume = 0.4f, Seed = 9 }, 0f)
        .Build("Spike", normalizeTo: 0.75f);

    private static AudioClip BuildWin()
    {
        var builder = new ClipBuilder();
        string[] notes = { "C5", "E5", "G5", "C6", "E6" };
        for (var i = 0; i < notes.Length; i++) builder.Add(Note(notes[i], 0.1f, Waveform.Square, Envelope.Pluck, 0.35f), i * 0.1f);
        foreach (var chord in new[] { "C6", "E6", "G6" }) builder.Add(Note(chord, 0.5f, Waveform.Triangle, Envelope.Soft, 0.3f), 0.5f);
        return builder.Build("Win", normalizeTo: 0.75f);
    }

    private static AudioClip BuildLose()
    {
        var builder = new ClipBuilder();
        string[] notes = { "G4", "F#4", "F4", "E4" };
        for (var i = 0; i < notes.Length; i++) builder.Add(Note(notes[i], i == 3 ? 0.5f : 0.2f, Waveform.Triangle, Envelope.Soft, 0.45f), i * 0.22f);
        return builder.Build("Lose", normalizeTo: 0.7f);
    }

    private static AudioClip BuildRocket() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Square, Frequency = 200f, EndFrequency = 1200f, Duration = 0.35f, Envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.1f), Volume = 0.3f, Duty = 0.2f }, 0f)
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 5000f, Duration = 0.3f, Envelope = Envelope.Soft, Volume = 0.15f, Seed = 4 }, 0f)
        .Build("Rocket", normalizeTo: 0.6f);

    private static AudioClip BuildClick() => new ClipBuilder()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 900f, EndFrequency = 600f, Duration = 0.04f, Envelope = Envelope.Hit, Volume = 0.6f }, 0f)
        .Build("Click", normalizeTo: 0.5f);

    private static AudioClip BuildMusic()
    {
        var lead = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.2f, 0.4f, 0.2f), Volume = 0.2f };
        var pad = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.2f, 0.3f, 0.7f, 0.4f), Volume = 0.18f };
        var bass = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.15f, 0.5f, 0.1f), Volume = 0.28f };
        var melody = new[]
        {
            new Pattern(16).Add(0, "E5", 2).Add(4, "G5", 2).Add(8, "A5", 3).Add(12, "G5", 2),
            new Pattern(16).Add(0, "F5", 2).Add(4, "E5", 2).Add(8, "D5", 4),
            new Pattern(16).Add(0, "E5", 2).Add(4, "G5", 2).Add(8, "C6", 3).Add(12, "B5", 2),
            new Pattern(16).Add(0, "A5", 2).Add(4, "G5", 2).Add(8, "E5", 4),
        };
        var chords = new[] { ("C4", "E4"), ("F4", "A4"), ("A3", "C4"), ("G3", "B3") };
        var pads = chords.Select(c => new Pattern(16).Add(0, c.Item1, 14).Add(0, c.Item2, 14)).ToArray();
        var bassLine = new[] { "C3", "F2", "A2", "G2" }.Select(n => new Pattern(16).Add(0, n, 3).Add(8, n, 3)).ToArray();
        return new Song(92f)
            .AddTrack(lead, melody)
            .AddTrack(pad, pads)
            .AddTrack(bass, bassLine)
            .Render("Music", normalizeTo: 0.5f);
    }
}
