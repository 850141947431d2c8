namespace Fuzz;

/// <summary>One reader under fuzzing: the files its inputs are built from, and how one input is fed to it and judged.</summary>
internal interface IReaderTarget
{
    /// <summary>The reader's name on the command line and in the report.</summary>
    string Name { get; }

    /// <summary>The valid files the mutations start from.</summary>
    IReadOnlyList<byte[]> Seeds { get; }

    /// <summary>Words worth inserting into this reader's inputs (keys, tokens, edge values).</summary>
    IReadOnlyList<string> Dictionary { get; }

    /// <summary>Feeds <paramref name="input"/> to the reader as a file in the empty folder <paramref name="folder"/> and judges the result.</summary>
    Outcome Run(byte[] input, string folder);
}
