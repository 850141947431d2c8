namespace Desktop.Tests;

/// <summary>
/// Tests that play the climber for minutes: the climber keeps the run's distance and its single instances in
/// class-wide fields, so such a run must not share the process's time with another climber run.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClimberRunCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "climber runs";
}
