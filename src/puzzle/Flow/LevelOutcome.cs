namespace Puzzle;

/// <summary>How the level in play has ended, if it has: the first outcome decided is the only one.</summary>
public enum LevelOutcome
{
    /// <summary>Still being played.</summary>
    Open,

    /// <summary>Every food item eaten and every enemy killed.</summary>
    Won,

    /// <summary>A spike, an unbeatable enemy or a struck character ended it.</summary>
    Lost,
}
