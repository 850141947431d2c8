using System.Numerics;
using Engine;
using Puzzle;
using Smoothing;

namespace PuzzleContent;

/// <summary>
/// Builds the loose and hinged pieces of a level file (crate, plank, pressure plate) and the smooth lines (vines,
/// and the cables that run from a switch or a plate to what it works) under a level root.
/// </summary>
public static class PropBuilder
{
    private const int VineOrder = -6;
    private const int CableOrder = -7;
    private const int PropOrder = 1;

    /// <summary>A loose crate tagged "Ground": the head springs back from it; it falls, tips and presses plates. With links it hangs from a rope.</summary>
    public static GameObject Crate(GameObject root, string name, LevelPiece piece)
    {
        var go = LevelBuilder.Placed(root, name, piece.At, 0f, Tags.Ground);
        go.AddComponent<BoxCollider2D>().Size = piece.Size;
        var body = go.AddComponent<Rigidbody2D>();
        body.UseAutoMass = false;
        body.Mass = 2f;
        LevelBuilder.Picture(go, PropArt.Crate(piece.Size), PropOrder);
        if (piece.Links > 0)
        {
            var pin = piece.At + new Vector2(0f, piece.Size.Y / 2f + piece.Links * LevelBuilder.LinkLength);
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(0f, piece.Size.Y / 2f);
            hinge.ConnectedBody = LevelBuilder.Hang(root, name + " rope", pin, piece.Links);
        }
        return go;
    }

    /// <summary>A plank tagged "Ground" turning about a pin fixed in the world at "at", within "limit" degrees either way.</summary>
    public static GameObject Plank(GameObject root, string name, LevelPiece piece)
    {
        var go = LevelBuilder.Placed(root, name, PlankMiddle(piece), piece.Angle, Tags.Ground);
        go.AddComponent<BoxCollider2D>().Size = piece.Size;
        var body = go.AddComponent<Rigidbody2D>();
        body.UseAutoMass = false;
        body.Mass = 1.5f;
        body.AngularDamping = 1f;
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(piece.Pivot, 0f);
        hinge.UseLimits = true;
        hinge.LowerAngle = -piece.Limit;
        hinge.UpperAngle = piece.Limit;
        LevelBuilder.Picture(go, PropArt.PlankBoard(piece.Size, piece.Pivot), PropOrder - 1);
        var pin = go.CreateChild("Pin");
        pin.Transform.LocalPosition = new Vector3(piece.Pivot, 0f, 0f);
        LevelBuilder.Picture(pin, PieceArt.Pin, PropOrder);
        return go;
    }

    /// <summary>Where a plank's middle lies: "pivot" from the pin at "at", along the plank as it is turned.</summary>
    public static Vector2 PlankMiddle(LevelPiece piece)
    {
        var turn = piece.Angle * MathF.PI / 180f;
        return piece.At - new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * piece.Pivot;
    }

    /// <summary>A pressure plate standing on "at": a solid frame loads rest on, and a top that sinks when the first one lands.</summary>
    public static PressurePlate Plate(GameObject root, string name, LevelPiece piece)
    {
        var width = piece.Size.X;
        var go = LevelBuilder.Placed(root, name, piece.At, 0f, Tags.Ground);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, piece.Size.Y);
        box.Offset = new Vector2(0f, piece.Size.Y / 2f);
        var frame = go.CreateChild("Frame");
        frame.Transform.LocalPosition = new Vector3(0f, 0.09f, 0f);
        LevelBuilder.Picture(frame, PropArt.PlateFrame(width), PropOrder);
        var top = go.CreateChild("Top");
        top.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        LevelBuilder.Picture(top, PropArt.PlateTop(width), PropOrder - 1);
        var plate = go.AddComponent<PressurePlate>();
        plate.top = top.Transform;
        return plate;
    }

    /// <summary>A vine hanging through its points, drawn as a smooth curve behind the pieces.</summary>
    public static GameObject Vine(GameObject root, string name, LevelPiece piece)
    {
        var go = LevelBuilder.Placed(root, name, Vector2.Zero, 0f, "Untagged");
        Curve(go, piece.Points, 0.08f, PropArt.Vine, VineOrder);
        // A leaf at every point after the first, turned either way in turn, so it reads as a plant and not a wire.
        for (var i = 1; i < piece.Points.Count; i++)
        {
            var leaf = go.CreateChild("Leaf " + i);
            leaf.Transform.LocalPosition = new Vector3(piece.Points[i] + new Vector2(i % 2 == 0 ? 0.08f : -0.08f, 0f), 0f);
            leaf.Transform.LocalEulerAngles = new Vector3(0f, 0f, i % 2 == 0 ? -35f : 35f);
            LevelBuilder.Picture(leaf, PropArt.Leaf.Value, VineOrder + 1);
        }
        return go;
    }

    /// <summary>A cable sagging from a switch or plate at <paramref name="from"/> to the piece it works at <paramref name="to"/>.</summary>
    public static GameObject Cable(GameObject root, string name, Vector2 from, Vector2 to)
    {
        var go = LevelBuilder.Placed(root, name, Vector2.Zero, 0f, "Untagged");
        var sag = 0.25f + Vector2.Distance(from, to) * 0.12f;
        var middle = (from + to) / 2f - new Vector2(0f, sag);
        Curve(go, new[] { from, Vector2.Lerp(from, middle, 0.6f) - new Vector2(0f, sag * 0.2f), middle, Vector2.Lerp(to, middle, 0.6f) - new Vector2(0f, sag * 0.2f), to }, 0.05f, PropArt.Cable, CableOrder);
        return go;
    }

    // A line renderer drawn smooth through points by the curved line renderer, in the level's own space.
    private static void Curve(GameObject go, IReadOnlyList<Vector2> points, float width, Color color, int order)
    {
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.StartColor = color;
        line.EndColor = color;
        line.NumCapVertices = 4;
        line.SortingOrder = order;
        var curve = go.AddComponent<CurvedLineRenderer>();
        curve.lineWidth = width;
        curve.lineSegmentSize = 0.12f;
        curve.showGizmos = false;
        for (var i = 0; i < points.Count; i++)
        {
            var point = go.CreateChild("Point " + (i + 1));
            point.Transform.LocalPosition = new Vector3(points[i], 0f);
            point.AddComponent<CurvedLinePoint>().showGizmo = false;
        }
    }
}
