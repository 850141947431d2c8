using System.Numerics;
using Engine;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// Builds the mechanism pieces of a level file (bomb, stone, TNT, saw, door, switch, clouds) under a level root,
/// with the tags, colliders, bodies, components and effects the rules react to.
/// </summary>
public static class MechanismBuilder
{
    private const int CloudOrder = -8;
    private const int RailOrder = -4;
    private const int PieceOrder = 1;

    /// <summary>A bomb tagged "Trap" with its blast beside it in the level (the bomb hides itself before the blast shows).</summary>
    public static GameObject Bomb(GameObject root, string name, LevelPiece piece)
    {
        var go = Load(root, name, piece, "Trap", MechanismArt.BombRadius, 2f);
        go.AddComponent<CircleCollider2D>().Radius = MechanismArt.BombRadius * 0.9f;
        // The ball sits a little below the middle of its picture, under the fuse.
        Picture(go, MechanismArt.Bomb.Value, new Vector2(0f, 0.07f));
        go.AddComponent<Bomb>().HitEffect = PieceEffects.Blast(root, name + " blast");
        return go;
    }

    /// <summary>A round stone tagged "Trap" with its puff of dust beside it in the level.</summary>
    public static GameObject Stone(GameObject root, string name, LevelPiece piece)
    {
        var radius = piece.Size.X / 2f;
        var go = Load(root, name, piece, "Trap", radius, 5f);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        Picture(go, MechanismArt.Stone(radius), Vector2.Zero);
        go.AddComponent<Stone>().HitEffect = PieceEffects.Dust(root, name + " dust");
        return go;
    }

    /// <summary>A TNT crate: a solid box to stand or hang, a slightly larger trigger that finds enemies, and a blast when it goes.</summary>
    public static GameObject Tnt(GameObject root, string name, LevelPiece piece)
    {
        var go = Load(root, name, piece, "Untagged", MechanismArt.TntSize / 2f, 3f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(MechanismArt.TntSize, MechanismArt.TntSize) * 0.95f;
        var sense = go.AddComponent<BoxCollider2D>();
        sense.Size = new Vector2(MechanismArt.TntSize, MechanismArt.TntSize) * 1.2f;
        sense.IsTrigger = true;
        Picture(go, MechanismArt.Tnt.Value, Vector2.Zero);
        go.AddComponent<TNT>();
        go.AddComponent<BlastOnHide>().Effect = PieceEffects.Blast(root, name + " blast");
        return go;
    }

    /// <summary>A saw tagged "Pyke" sliding between "at" and "to" along a drawn rail, its blade spinning.</summary>
    public static Saw Saw(GameObject root, string name, LevelPiece piece)
    {
        var radius = piece.Size.X / 2f;
        var rail = root.CreateChild(name + " rail");
        var line = rail.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.StartWidth = 0.09f;
        line.EndWidth = 0.09f;
        line.StartColor = Palette.Ink.WithAlpha(0.7f);
        line.EndColor = Palette.Ink.WithAlpha(0.7f);
        line.NumCapVertices = 4;
        line.SortingOrder = RailOrder;
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(piece.At, 0f));
        line.SetPosition(1, new Vector3(piece.To, 0f));
        foreach (var end in new[] { piece.At, piece.To })
        {
            var stop = rail.CreateChild("Stop");
            stop.Transform.LocalPosition = new Vector3(end, 0f);
            Picture(stop, PieceArt.Pin, Vector2.Zero, RailOrder + 1);
        }

        var go = LevelBuilder.Placed(root, name, piece.At, 0f, "Pyke");
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius * 0.85f;
        circle.IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var blade = go.CreateChild("Blade");
        Picture(blade, MechanismArt.SawBlade(radius), Vector2.Zero, PieceOrder + 1);
        var saw = go.AddComponent<Saw>();
        saw.duration = piece.Duration;
        saw.graphic = blade.Transform;
        saw.line = line;
        return saw;
    }

    /// <summary>A door: a block tagged "Ground" that slides from "at" to "to" when its switch is pressed.</summary>
    public static Door Door(GameObject root, string name, LevelPiece piece)
    {
        var go = LevelBuilder.Placed(root, name, piece.At, 0f, "Untagged");
        var block = go.CreateChild("Block");
        block.Tag = "Ground";
        block.AddComponent<BoxCollider2D>().Size = piece.Size;
        block.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Picture(block, MechanismArt.Door(piece.Size), Vector2.Zero, PieceOrder - 2);
        var door = go.AddComponent<Door>();
        door.door = block.Transform;
        door.targetPos = new Vector3(piece.To - piece.At, 0f);
        door.duration = piece.Duration;
        return door;
    }

    /// <summary>A switch standing on "at": a trigger the head presses, a base and a lever that flips over.</summary>
    public static Switch Switch(GameObject root, string name, LevelPiece piece)
    {
        var go = LevelBuilder.Placed(root, name, piece.At, piece.Angle, "Untagged");
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(MechanismArt.SwitchWidth, 0.6f);
        box.Offset = new Vector2(0f, 0.3f);
        box.IsTrigger = true;
        var plate = go.CreateChild("Base");
        Picture(plate, MechanismArt.SwitchBase.Value, new Vector2(0f, 0.15f), PieceOrder + 1);
        var lever = go.CreateChild("Lever");
        lever.Transform.LocalPosition = new Vector3(0f, 0.18f, 0f);
        lever.Transform.LocalEulerAngles = new Vector3(0f, 0f, MechanismArt.LeverStartDegrees);
        Picture(lever, MechanismArt.Lever.Value, Vector2.Zero, PieceOrder);
        var press = go.AddComponent<Switch>();
        press.lever = lever.Transform;
        return press;
    }

    /// <summary>Binds a switch's or a plate's event to what it works: a door's Move, a saw's TurnOff (the bindings follow the level into its clones).</summary>
    public static void Bind(DesignerEvent evt, Component target)
    {
        switch (target)
        {
            case Door door:
                evt.AddListener(door, d => d.Move());
                break;
            case Saw saw:
                evt.AddListener(saw, s => s.TurnOff());
                break;
        }
    }

    /// <summary>A row of clouds from "at" to the right, drifting left behind the pieces.</summary>
    public static CloudContainer Clouds(GameObject root, string name, LevelPiece piece)
    {
        var go = LevelBuilder.Placed(root, name, Vector2.Zero, 0f, "Untagged");
        var container = go.AddComponent<CloudContainer>();
        container.clouds = new Transform[piece.Count];
        container.speeds = new float[piece.Count];
        for (var i = 0; i < piece.Count; i++)
        {
            var cloud = go.CreateChild("Cloud " + (i + 1));
            // A little up and down and a little slower every other cloud, so the row does not march in step.
            cloud.Transform.LocalPosition = new Vector3(piece.At.X + i * piece.Gap, piece.At.Y + (i % 2 == 0 ? 0f : 0.35f), 0f);
            var scale = i % 3 == 1 ? 0.8f : 1f;
            cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
            Picture(cloud, LevelArt.Cloud.Value, Vector2.Zero, CloudOrder);
            container.clouds[i] = cloud.Transform;
            container.speeds[i] = piece.Speed * (1f + 0.2f * (i % 3));
        }
        return container;
    }

    // A falling piece: a dynamic body at "at", hanging from a rope pinned straight above when it asks for links.
    private static GameObject Load(GameObject root, string name, LevelPiece piece, string tag, float halfHeight, float mass)
    {
        var go = LevelBuilder.Placed(root, name, piece.At, 0f, tag);
        var body = go.AddComponent<Rigidbody2D>();
        body.UseAutoMass = false;
        body.Mass = mass;
        if (piece.Links == 0) return go;
        var pin = piece.At + new Vector2(0f, halfHeight + piece.Links * LevelBuilder.LinkLength);
        var last = LevelBuilder.Hang(root, name + " rope", pin, piece.Links);
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(0f, halfHeight);
        hinge.ConnectedBody = last;
        return go;
    }

    private static void Picture(GameObject go, Sprite sprite, Vector2 offset, int order = PieceOrder)
    {
        var holder = offset == Vector2.Zero ? go : go.CreateChild("Look");
        if (holder != go) holder.Transform.LocalPosition = new Vector3(offset, 0f);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }
}
