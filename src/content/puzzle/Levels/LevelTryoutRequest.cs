namespace PuzzleContent;

/// <summary>The level file that a run asked to play, kept in the runtime's services until the scene reads it.</summary>
public sealed record LevelTryoutRequest(string Path);
