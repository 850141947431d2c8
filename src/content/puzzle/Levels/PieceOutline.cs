using System.Numerics;

namespace PuzzleContent;

/// <summary>Where a piece of a level file lies: its box on the screen, and the outline the head must keep clear of.</summary>
/// <param name="Min">The lower left corner of the box round everything the piece draws, in level units.</param>
/// <param name="Max">The upper right corner of that box.</param>
/// <param name="Corners">The convex outline the head springs back from or dies on, or empty when it neither blocks nor hurts the head.</param>
public readonly record struct PieceOutline(Vector2 Min, Vector2 Max, IReadOnlyList<Vector2> Corners);
