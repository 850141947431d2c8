namespace Engine.Synthesis;

/// <summary>One voice of a song: an instrument and the patterns it plays in turn.</summary>
internal sealed record SongTrack(Instrument Instrument, Pattern[] Sequence)
{
    public int Steps => Sequence.Sum(p => p.Steps);
}
