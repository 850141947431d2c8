using System.Numerics;

namespace PuzzleContent;

/// <summary>
/// The geometry of a level file's pieces, worked out from the file alone: the box each piece draws in (to check that
/// it lies in the view) and the outlines of what blocks or hurts the head (to measure how closely a route passes them).
/// </summary>
public static class LevelLayout
{
    /// <summary>The height of the head above the player's base when it rests.</summary>
    public const float HeadAbove = 1.35f;

    /// <summary>The radius of the head's trigger.</summary>
    public const float HeadRadius = 0.4f;

    /// <summary>Whether a piece frames the level (the floor and ledges), so it may run past the view's sides and under the stick and the banner.</summary>
    public static bool IsFrame(LevelPiece piece) => piece.Kind is PieceKind.Ground or PieceKind.Wall;

    /// <summary>Whether a piece is drifting scenery that crosses the view by design.</summary>
    public static bool IsDrifting(LevelPiece piece) => piece.Kind == PieceKind.Clouds;

    /// <summary>The box a piece draws in and the outline it blocks the head with; <paramref name="level"/> tells which saws a switch or plate stops.</summary>
    public static PieceOutline Outline(LevelFile level, int index)
    {
        var piece = level.Pieces[index];
        var none = Array.Empty<Vector2>();
        switch (piece.Kind)
        {
            case PieceKind.Ground when piece.Points.Count > 0:
                return Around(piece.Points, piece.Points);
            case PieceKind.Ground:
            case PieceKind.Wall:
                {
                    var box = Box(piece.At, piece.Size, piece.Angle);
                    return Around(box, box);
                }
            case PieceKind.Trap:
                return Around(Box(piece.At, piece.Size, piece.Angle), none);
            case PieceKind.Spikes:
                {
                    // A row stands on "at": its box is turned about the middle of its base.
                    var width = piece.Count * PieceArt.SpikeWidth;
                    var up = Turn(new Vector2(0f, PieceArt.SpikeHeight / 2f), piece.Angle);
                    var box = Box(piece.At + up, new Vector2(width, PieceArt.SpikeHeight), piece.Angle);
                    return Around(box, box);
                }
            case PieceKind.Blade:
                {
                    var ring = Ring(piece.At, piece.Size.X / 2f);
                    return Around(ring, ring);
                }
            case PieceKind.Food:
            case PieceKind.Drill:
                return Around(Ring(piece.At, 0.35f), none);
            case PieceKind.Character:
                {
                    var body = Box(piece.At + new Vector2(0f, 0.5f), new Vector2(0.8f, 1.05f), 0f).ToList();
                    if (piece.WantsFood)
                    {
                        // The wanted-food bubble floats above, on the side towards the middle of the view.
                        var side = piece.At.X > 0.8f ? -0.6f : 0.55f;
                        body.AddRange(Box(piece.At + new Vector2(side, 1.55f), new Vector2(0.7f, 0.7f), 0f));
                    }
                    return Around(body, none);
                }
            case PieceKind.Enemy:
            case PieceKind.Mega:
                {
                    var r = EnemyArt.Radius(piece.Kind == PieceKind.Mega ? EnemyKind.Mega : EnemyKind.Ordinary);
                    return Around(Box(piece.At + new Vector2(0f, r), new Vector2(2f * r, 2f * r), 0f), none);
                }
            case PieceKind.Rope:
                {
                    var load = LevelBuilder.LoadSize(piece.Holds);
                    var bottom = piece.At.Y - piece.Links * LevelBuilder.LinkLength - load.Y;
                    var hanging = new[] { new Vector2(piece.At.X - load.X / 2f, bottom), new Vector2(piece.At.X + load.X / 2f, piece.At.Y + 0.15f) };
                    return Around(hanging, none);
                }
            case PieceKind.Bomb:
            case PieceKind.Stone:
            case PieceKind.Tnt:
            case PieceKind.Crate:
                {
                    var half = piece.Kind switch
                    {
                        PieceKind.Bomb => new Vector2(MechanismArt.BombRadius, MechanismArt.BombRadius + 0.1f),
                        PieceKind.Tnt => new Vector2(MechanismArt.TntSize / 2f, MechanismArt.TntSize / 2f),
                        _ => piece.Size / 2f,
                    };
                    var top = piece.At.Y + half.Y + piece.Links * LevelBuilder.LinkLength + (piece.Links > 0 ? 0.15f : 0f);
                    return Around(new[] { piece.At - half, new Vector2(piece.At.X + half.X, top) }, none);
                }
            case PieceKind.Saw:
                {
                    var r = piece.Size.X / 2f;
                    var ends = Ring(piece.At, r).Concat(Ring(piece.To, r)).ToArray();
                    // A saw that a switch or a plate stops is no danger once the route gets there.
                    return Around(ends, IsStopped(level, index) ? none : Hull(ends));
                }
            case PieceKind.Door:
                {
                    var closed = Box(piece.At, piece.Size, 0f);
                    return Around(closed.Concat(Box(piece.To, piece.Size, 0f)).ToArray(), none);
                }
            case PieceKind.Switch:
                return Around(Box(piece.At + Turn(new Vector2(0f, 0.3f), piece.Angle), new Vector2(MechanismArt.SwitchWidth, 0.6f), piece.Angle), none);
            case PieceKind.Plate:
                {
                    var box = Box(piece.At + new Vector2(0f, 0.1f), new Vector2(piece.Size.X, 0.25f), 0f);
                    return Around(box, box);
                }
            case PieceKind.Plank:
                return Around(Box(PropBuilder.PlankMiddle(piece), piece.Size, piece.Angle), none);
            case PieceKind.Vine:
                return Around(piece.Points, none);
            default:
                return new PieceOutline(piece.At, piece.At, none);
        }
    }

    /// <summary>The shortest distance from a point to a convex outline (0 inside it).</summary>
    public static float Distance(Vector2 point, IReadOnlyList<Vector2> corners)
    {
        var inside = true;
        var best = float.MaxValue;
        var winding = 0f;
        for (var i = 0; i < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Count];
            var ab = b - a;
            var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(point, a + ab * t));
            var cross = ab.X * (point.Y - a.Y) - ab.Y * (point.X - a.X);
            if (MathF.Abs(cross) < 1e-9f) continue;
            if (winding == 0f) winding = MathF.Sign(cross);
            else if (MathF.Sign(cross) != winding) inside = false;
        }
        return inside ? 0f : best;
    }

    private static bool IsStopped(LevelFile level, int index) =>
        level.Pieces.Any(p => p.Kind is PieceKind.Switch or PieceKind.Plate && p.Targets.Contains(index));

    private static PieceOutline Around(IReadOnlyList<Vector2> drawn, IReadOnlyList<Vector2> corners)
    {
        var min = new Vector2(drawn.Min(p => p.X), drawn.Min(p => p.Y));
        var max = new Vector2(drawn.Max(p => p.X), drawn.Max(p => p.Y));
        return new PieceOutline(min, max, corners);
    }

    private static Vector2[] Box(Vector2 middle, Vector2 size, float angle)
    {
        var h = size / 2f;
        return new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) }
            .Select(c => middle + Turn(c, angle)).ToArray();
    }

    private static Vector2[] Ring(Vector2 middle, float radius) =>
        Enumerable.Range(0, 12).Select(i => middle + radius * new Vector2(MathF.Cos(i * MathF.Tau / 12f), MathF.Sin(i * MathF.Tau / 12f))).ToArray();

    // The two end rings of a saw's travel, joined: the convex hull by gift wrapping (few points).
    private static Vector2[] Hull(Vector2[] points)
    {
        var hull = new List<Vector2>();
        var start = points.OrderBy(p => p.X).ThenBy(p => p.Y).First();
        var current = start;
        do
        {
            hull.Add(current);
            var next = points[0] == current ? points[1] : points[0];
            foreach (var p in points)
            {
                var cross = (next.X - current.X) * (p.Y - current.Y) - (next.Y - current.Y) * (p.X - current.X);
                if (cross < 0f || (cross == 0f && Vector2.DistanceSquared(current, p) > Vector2.DistanceSquared(current, next))) next = p;
            }
            current = next;
        } while (current != start && hull.Count <= points.Length);
        return hull.ToArray();
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
