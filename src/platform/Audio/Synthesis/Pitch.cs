using System.Globalization;

namespace Engine.Synthesis;

/// <summary>Note names and numbers: MIDI numbering, where 60 is middle C ("C4") and 69 is "A4" at 440 Hz.</summary>
public static class Pitch
{
    /// <summary>The frequency in hertz of a note number (equal temperament, A4 = 440 Hz).</summary>
    public static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>The note number of a name such as "C4", "F#3" or "Bb5" (letter, optional # or b, octave).</summary>
    public static int Parse(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw Invalid(name),
        };
        var rest = name.AsSpan(1);
        if (rest.Length > 0 && rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest.Length > 0 && rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)) throw Invalid(name);
        return (octave + 1) * 12 + semitone;
    }

    private static FormatException Invalid(string name) =>
        new($"'{name}' is not a note name: write a letter A to G, an optional # or b, and an octave, as in \"C4\" or \"F#3\".");
}
