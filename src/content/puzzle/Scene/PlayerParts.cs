using Engine;
using Puzzle;

namespace PuzzleContent;

/// <summary>The pieces of the player's figure that the rest of the scene wires to.</summary>
/// <param name="Player">The player object's controller.</param>
/// <param name="Head">The head controller.</param>
/// <param name="HeadSkeleton">The head's skeleton.</param>
/// <param name="Neck">The neck line.</param>
public sealed record PlayerParts(VexloController Player, MoveScript Head, SkeletonAnimation HeadSkeleton, LineRenderer Neck);
