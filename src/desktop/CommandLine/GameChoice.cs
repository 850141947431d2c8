namespace Desktop;

/// <summary>Which game the application opens.</summary>
internal enum GameChoice
{
    /// <summary>No game named: the launcher asks.</summary>
    Launcher,
    /// <summary>The level puzzle.</summary>
    Puzzle,
    /// <summary>The wall-jump climber.</summary>
    Climber,
}
