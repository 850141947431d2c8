using System.Numerics;

namespace PuzzleContent;

/// <summary>One entry of a level file's "pieces", checked: only the settings of its kind carry meaning.</summary>
public sealed record LevelPiece
{
    /// <summary>What the piece is.</summary>
    public required PieceKind Kind { get; init; }

    /// <summary>Where the piece stands in level units (y up); for a rope, the pin at its top; for a polygon, zero.</summary>
    public Vector2 At { get; init; }

    /// <summary>Width and height in level units (ground, wall, trap, door, crate, plank, plate; the diameter of a blade, a saw or a stone).</summary>
    public Vector2 Size { get; init; }

    /// <summary>Turn about z in degrees, counter-clockwise.</summary>
    public float Angle { get; init; }

    /// <summary>The outline of a polygon ground piece, or the points a vine passes, in level units; empty otherwise.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = Array.Empty<Vector2>();

    /// <summary>Saw: the end of its slide; door: the middle of the block when open.</summary>
    public Vector2 To { get; init; }

    /// <summary>Saw: seconds of one slide; door: seconds of its opening.</summary>
    public float Duration { get; init; }

    /// <summary>Plank only: where the hinge pin lies along the plank, from its middle (0: a see-saw).</summary>
    public float Pivot { get; init; }

    /// <summary>Plank only: how far, in degrees, the plank may turn either way from where it starts.</summary>
    public float Limit { get; init; }

    /// <summary>Switch and plate: the indices in "pieces" of the doors it opens and the saws it turns off.</summary>
    public IReadOnlyList<int> Targets { get; init; } = Array.Empty<int>();

    /// <summary>Clouds only: the distance between two clouds of the row.</summary>
    public float Gap { get; init; }

    /// <summary>Clouds only: a cloud's pass to the left edge lasts this many times 10 seconds (larger is slower).</summary>
    public float Speed { get; init; }

    /// <summary>Number of spikes in a row, or of clouds.</summary>
    public int Count { get; init; }

    /// <summary>Spikes only: a solid body instead of a trigger.</summary>
    public bool Solid { get; init; }

    /// <summary>Rope: number of links; bomb, stone, TNT and crate: links of the rope they hang from (0: they rest loose).</summary>
    public int Links { get; init; }

    /// <summary>Rope only: what hangs at the end.</summary>
    public RopeLoad Holds { get; init; }

    /// <summary>Character only: whether it shows its wanted-food bubble.</summary>
    public bool WantsFood { get; init; } = true;

    /// <summary>Enemies only: number of coins released on death (at least one: the hit effect plays at the first).</summary>
    public int Drops { get; init; } = 1;
}
