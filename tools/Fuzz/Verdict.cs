namespace Fuzz;

/// <summary>What a reader made of one input.</summary>
internal enum Verdict
{
    /// <summary>Read, and what was read is what the file holds.</summary>
    Read,

    /// <summary>Refused with a message (a level or replay file) or set aside as ".corrupt" (a store).</summary>
    Refused,

    /// <summary>The file held nothing (no bytes): nothing could be lost.</summary>
    Empty,

    /// <summary>Neither read faithfully nor set aside: what the file held is gone without a word.</summary>
    SilentLoss,

    /// <summary>An exception left the reader.</summary>
    Crash,
}
