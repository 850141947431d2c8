namespace Engine.Synthesis;

/// <summary>A bar or phrase of notes on a grid of steps (a step is a sixteenth note at four steps a beat).</summary>
public sealed class Pattern
{
    private readonly List<Note> notes = new();

    /// <summary>An empty pattern of a number of steps; an empty one is a rest.</summary>
    public Pattern(int steps)
    {
        if (steps <= 0) throw new ArgumentOutOfRangeException(nameof(steps), steps, "A pattern needs at least one step.");
        Steps = steps;
    }

    /// <summary>Number of steps the pattern lasts.</summary>
    public int Steps { get; }

    /// <summary>The notes in the order they were added.</summary>
    public IReadOnlyList<Note> Notes => notes;

    /// <summary>Adds a note by name ("C4", "F#3") at a step, held for a number of steps.</summary>
    public Pattern Add(int step, string pitch, int length = 1, float velocity = 1f) => Add(step, Pitch.Parse(pitch), length, velocity);

    /// <summary>Adds a note by number (60 = middle C) at a step, held for a number of steps.</summary>
    public Pattern Add(int step, int pitch, int length = 1, float velocity = 1f)
    {
        if (step < 0 || step >= Steps) throw new ArgumentOutOfRangeException(nameof(step), step, $"The pattern has steps 0 to {Steps - 1}.");
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A note lasts at least one step.");
        notes.Add(new Note(step, pitch, length, velocity));
        return this;
    }

    /// <summary>Adds the same note on every <paramref name="every"/>-th step from <paramref name="first"/> on (drum beats).</summary>
    public Pattern Every(int every, string pitch, int first = 0, int length = 1, float velocity = 1f)
    {
        if (every <= 0) throw new ArgumentOutOfRangeException(nameof(every), every, "The spacing is at least one step.");
        for (var step = first; step < Steps; step += every) Add(step, pitch, length, velocity);
        return this;
    }
}
