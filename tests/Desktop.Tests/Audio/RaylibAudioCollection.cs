namespace Desktop.Tests.Audio;

/// <summary>Tests that open raylib's process-wide sound device run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibAudioCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Raylib audio device";
}
