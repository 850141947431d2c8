namespace PuzzleContent;

/// <summary>A problem found in a level file; the reader turns it into its one-line message and never lets it escape.</summary>
internal sealed class LevelFileException(string message) : Exception(message);
