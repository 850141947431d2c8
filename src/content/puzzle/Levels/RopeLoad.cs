namespace PuzzleContent;

/// <summary>What hangs at the end of a rope.</summary>
public enum RopeLoad
{
    /// <summary>"weight": a heavy block tagged "Trap" that kills what it falls on (enemies, the character).</summary>
    Weight,
    /// <summary>"stone": a round stone tagged "Trap" that rolls after it lands.</summary>
    Stone,
    /// <summary>"cage": a crate tagged "Ground" that blocks the head's way until it is dropped.</summary>
    Cage,
    /// <summary>"enemy": an ordinary enemy hanging by its head; cut it loose over spikes or a trap.</summary>
    Enemy,
    /// <summary>"food": a food item that falls, and lands, when its rope is cut.</summary>
    Food,
}
