namespace Engine.Synthesis;

/// <summary>
/// A looping music track written as patterns: each track plays its patterns in turn with one instrument,
/// and a shorter track repeats until the longest one ends. <see cref="Render"/> mixes it into one clip that
/// loops without a seam: the release of the last notes rings on over the clip's start.
/// </summary>
public sealed class Song
{
    private readonly List<SongTrack> tracks = new();

    /// <summary>A song at a tempo in beats a minute, with a number of pattern steps to each beat.</summary>
    public Song(float tempo, int stepsPerBeat = 4)
    {
        if (tempo <= 0f) throw new ArgumentOutOfRangeException(nameof(tempo), tempo, "The tempo is in beats a minute and must be positive, for example 120.");
        if (stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(stepsPerBeat), stepsPerBeat, "A beat has at least one step.");
        Tempo = tempo;
        StepsPerBeat = stepsPerBeat;
    }

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; }

    /// <summary>Pattern steps to one beat.</summary>
    public int StepsPerBeat { get; }

    /// <summary>Seconds one step lasts.</summary>
    public float StepSeconds => 60f / (Tempo * StepsPerBeat);

    /// <summary>Steps of the longest track: the length of one loop.</summary>
    public int Steps => tracks.Count == 0 ? 0 : tracks.Max(t => t.Steps);

    /// <summary>Seconds of one loop.</summary>
    public float Length => Steps * StepSeconds;

    /// <summary>Adds a track that plays the patterns in turn with an instrument (repeated to the song's length).</summary>
    public Song AddTrack(Instrument instrument, params Pattern[] sequence)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        if (sequence.Length == 0) throw new ArgumentException("A track needs at least one pattern: pass an empty Pattern for a rest.", nameof(sequence));
        tracks.Add(new SongTrack(instrument, sequence.ToArray()));
        return this;
    }

    /// <summary>Mixes one loop of the song into a mono clip, optionally scaled to a peak level, clipped to [-1, 1].</summary>
    public AudioClip Render(string name, int sampleRate = 44100, float? normalizeTo = null)
    {
        var steps = Steps;
        if (steps == 0) throw new InvalidOperationException($"Song '{name}' has no tracks: add one with AddTrack before rendering.");
        var samples = new float[(int)MathF.Round(steps * StepSeconds * sampleRate)];
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            var trackStart = 0;
            var p = 0;
            while (trackStart < steps)
            {
                var pattern = track.Sequence[p];
                foreach (var note in pattern.Notes)
                {
                    var step = trackStart + note.Step;
                    if (step >= steps) continue;
                    var seed = (uint)(t * 7919 + step * 104729 + 1);
                    var tone = track.Instrument.ToneFor(note.Pitch, note.Length * StepSeconds, note.Velocity, seed);
                    ToneWriter.Mix(samples, (int)MathF.Round(step * StepSeconds * sampleRate), tone, sampleRate, wrap: true);
                }
                trackStart += pattern.Steps;
                p = (p + 1) % track.Sequence.Length;
            }
        }
        SampleMath.Finish(samples, normalizeTo);
        return new AudioClip(name, samples, 1, sampleRate);
    }
}
