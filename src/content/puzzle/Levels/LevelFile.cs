using System.Numerics;

namespace PuzzleContent;

/// <summary>A level file, read and checked: its name, the player's start point, its pieces and the designer's winning route.</summary>
public sealed record LevelFile
{
    /// <summary>The file the level was read from, for messages.</summary>
    public required string Source { get; init; }

    /// <summary>The level's title.</summary>
    public required string Name { get; init; }

    /// <summary>What the level introduces or combines, in a few words, for the level table (empty when the file says nothing).</summary>
    public string Idea { get; init; } = "";

    /// <summary>Where the player stands at the start, in level units.</summary>
    public required Vector2 Start { get; init; }

    /// <summary>The pieces in file order.</summary>
    public required IReadOnlyList<LevelPiece> Pieces { get; init; }

    /// <summary>The winning route: strokes of head waypoints, each stroke one hold of the stick (the game ignores it).</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Route { get; init; } = Array.Empty<IReadOnlyList<Vector2>>();
}
