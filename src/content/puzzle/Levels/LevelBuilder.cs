using System.Numerics;
using Engine;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// Turns a checked level file into a level template: a root carrying <see cref="Level"/> and its start point,
/// and one child per piece, with the tags, colliders, bodies and hinges the rules react to.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Length of one rope link in level units.</summary>
    public const float LinkLength = 0.35f;

    private const int BackOrder = -5;
    private const int PieceOrder = 0;

    /// <summary>Builds the level as a template (outside every scene), ready for the spawner's list.</summary>
    public static GameObject BuildTemplate(Runtime runtime, LevelFile level)
    {
        var root = runtime.CreateTemplate("Level " + level.Name);
        Fill(root, level);
        return root;
    }

    /// <summary>Builds the level's pieces under <paramref name="root"/> and puts <see cref="Level"/> with its start point on it.</summary>
    public static void Fill(GameObject root, LevelFile level)
    {
        var start = root.CreateChild("PlayerPostion");
        start.Transform.LocalPosition = new Vector3(level.Start, 0f);
        root.AddComponent<Level>().PlayerPostion = start.Transform;

        // Switches are bound once every piece stands, since a switch may name a door or a saw listed after it.
        var built = new Component?[level.Pieces.Count];
        for (var i = 0; i < level.Pieces.Count; i++)
        {
            var piece = level.Pieces[i];
            var name = $"{i:00} {KindName(piece.Kind)}";
            switch (piece.Kind)
            {
                case PieceKind.Ground when piece.Points.Count > 0:
                    GroundPolygon(root, name, piece.Points);
                    break;
                case PieceKind.Ground:
                    Block(root, name, piece, Tags.Ground, PieceArt.Ground(piece.Size));
                    break;
                case PieceKind.Wall:
                    // A ledge the head could pass through looked broken to players: it stops the head like the ground.
                    Block(root, name, piece, Tags.Ground, PieceArt.Wall(piece.Size));
                    break;
                case PieceKind.Trap:
                    Block(root, name, piece, Tags.Trap, PieceArt.Trap(piece.Size));
                    break;
                case PieceKind.Spikes:
                    Spikes(root, name, piece);
                    break;
                case PieceKind.Blade:
                    Blade(root, name, piece);
                    break;
                case PieceKind.Rope:
                    Rope(root, name, piece);
                    break;
                case PieceKind.Food:
                    LevelKit.Food(root, name, piece.At);
                    break;
                case PieceKind.Drill:
                    LevelKit.Drill(root, name, piece.At);
                    break;
                case PieceKind.Character:
                    LevelKit.Character(root, name, piece.At, piece.WantsFood);
                    break;
                case PieceKind.Enemy:
                    LevelKit.Enemy(root, name, EnemyKind.Ordinary, piece.At, piece.Drops);
                    break;
                case PieceKind.Mega:
                    LevelKit.Enemy(root, name, EnemyKind.Mega, piece.At, piece.Drops);
                    break;
                case PieceKind.Bomb:
                    MechanismBuilder.Bomb(root, name, piece);
                    break;
                case PieceKind.Stone:
                    MechanismBuilder.Stone(root, name, piece);
                    break;
                case PieceKind.Tnt:
                    MechanismBuilder.Tnt(root, name, piece);
                    break;
                case PieceKind.Saw:
                    built[i] = MechanismBuilder.Saw(root, name, piece);
                    break;
                case PieceKind.Door:
                    built[i] = MechanismBuilder.Door(root, name, piece);
                    break;
                case PieceKind.Switch:
                    built[i] = MechanismBuilder.Switch(root, name, piece);
                    break;
                case PieceKind.Clouds:
                    MechanismBuilder.Clouds(root, name, piece);
                    break;
                case PieceKind.Crate:
                    PropBuilder.Crate(root, name, piece);
                    break;
                case PieceKind.Plank:
                    PropBuilder.Plank(root, name, piece);
                    break;
                case PieceKind.Plate:
                    built[i] = PropBuilder.Plate(root, name, piece);
                    break;
                case PieceKind.Vine:
                    PropBuilder.Vine(root, name, piece);
                    break;
            }
        }

        for (var i = 0; i < level.Pieces.Count; i++)
        {
            var evt = built[i] switch
            {
                Switch press => press.evt,
                PressurePlate plate => plate.evt,
                _ => null,
            };
            if (evt is null) continue;
            // The reader has checked that every target is a door or a saw; a cable shows the player what works what.
            foreach (var target in level.Pieces[i].Targets)
            {
                MechanismBuilder.Bind(evt, built[target]!);
                PropBuilder.Cable(root, $"{i:00} cable to {target:00}", level.Pieces[i].At, level.Pieces[target].At);
            }
        }
    }

    // The lower-case name of each kind, made once: every piece of every level is named by its kind. Room for more kinds
    // than there are; a kind past the end is named without the cache.
    private static readonly string?[] KindNames = new string?[64];

    private static string KindName(PieceKind kind)
    {
        var index = (int)kind;
        if ((uint)index >= (uint)KindNames.Length) return kind.ToString().ToLowerInvariant();
        return KindNames[index] ??= kind.ToString().ToLowerInvariant();
    }

    /// <summary>The size of what hangs at a rope's end, in level units.</summary>
    public static Vector2 LoadSize(RopeLoad load) => load switch
    {
        RopeLoad.Weight => new Vector2(0.8f, 0.6f),
        RopeLoad.Stone => new Vector2(0.7f, 0.7f),
        RopeLoad.Cage => new Vector2(1.2f, 1.2f),
        RopeLoad.Enemy => new Vector2(EnemyArt.Radius(EnemyKind.Ordinary) * 2f, EnemyArt.Radius(EnemyKind.Ordinary) * 2f),
        _ => new Vector2(0.6f, 0.6f),
    };

    /// <summary>Hangs <paramref name="links"/> rope links tagged "Rope" from a pin at <paramref name="pin"/>; returns the lowest link's body.</summary>
    public static Rigidbody2D Hang(GameObject root, string name, Vector2 pin, int links)
    {
        var nail = Placed(root, name, pin, 0f, "Untagged");
        Picture(nail, PieceArt.Pin, PieceOrder + 2);

        // Links hang one below the other, each hinged at its top to the one above; the first is pinned to the world.
        Rigidbody2D? above = null;
        for (var i = 0; i < links; i++)
        {
            var link = Placed(root, $"{name} link {i + 1}", pin - new Vector2(0f, (i + 0.5f) * LinkLength), 0f, Tags.Rope);
            link.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, LinkLength);
            var body = link.AddComponent<Rigidbody2D>();
            body.Mass = 0.1f;
            body.UseAutoMass = false;
            body.AngularDamping = 0.5f;
            var hinge = link.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(0f, LinkLength / 2f);
            hinge.ConnectedBody = above;
            Picture(link, PieceArt.RopeLink(LinkLength), PieceOrder + 1);
            above = body;
        }
        return above!;
    }

    /// <summary>A child of <paramref name="root"/> with a tag, placed at a point and turned by <paramref name="angle"/> degrees about z.</summary>
    internal static GameObject Placed(GameObject root, string name, Vector2 at, float angle, string tag)
    {
        var go = root.CreateChild(name);
        go.Tag = tag;
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return go;
    }

    /// <summary>Draws <paramref name="sprite"/> on <paramref name="go"/> at sorting order <paramref name="order"/>.</summary>
    internal static void Picture(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }

    private static void Block(GameObject root, string name, LevelPiece piece, string tag, Sprite sprite)
    {
        var go = Placed(root, name, piece.At, piece.Angle, tag);
        go.AddComponent<BoxCollider2D>().Size = piece.Size;
        Picture(go, sprite, BackOrder);
    }

    private static void GroundPolygon(GameObject root, string name, IReadOnlyList<Vector2> points)
    {
        // The object sits at the middle of the outline's bounds so that the picture, centred on it, covers the outline.
        // Plain loops, not LINQ: its generic code over Vector2 is compiled on first use, in the middle of the first level load.
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Count; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        var middle = (min + max) / 2f;
        var go = Placed(root, name, middle, 0f, Tags.Ground);
        var local = new Vector2[points.Count];
        for (var i = 0; i < local.Length; i++) local[i] = points[i] - middle;
        go.AddComponent<PolygonCollider2D>().Points = local;
        Picture(go, PieceArt.GroundPolygon(local, max - min), BackOrder);
    }

    private static void Spikes(GameObject root, string name, LevelPiece piece)
    {
        // "at" is the middle of the row's base, so a row placed on a floor's top edge stands on it.
        var go = Placed(root, name, piece.At, piece.Angle, Tags.Pyke);
        var width = piece.Count * PieceArt.SpikeWidth;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width - 0.06f, PieceArt.SpikeHeight * 0.7f);
        box.Offset = new Vector2(0f, PieceArt.SpikeHeight * 0.35f);
        box.IsTrigger = !piece.Solid;
        var look = go.CreateChild("Look");
        look.Transform.LocalPosition = new Vector3(0f, PieceArt.SpikeHeight / 2f, 0f);
        Picture(look, PieceArt.Spikes(piece.Count, piece.Solid), PieceOrder);
    }

    private static void Blade(GameObject root, string name, LevelPiece piece)
    {
        var go = Placed(root, name, piece.At, 0f, Tags.KillCharacter);
        go.AddComponent<CircleCollider2D>().Radius = piece.Size.X / 2f * 0.85f;
        var look = go.CreateChild("Look");
        Picture(look, PieceArt.Blade(piece.Size.X), PieceOrder);
        look.AddComponent<BladeSpin>();
    }

    private static void Rope(GameObject root, string name, LevelPiece piece)
    {
        var above = Hang(root, name, piece.At, piece.Links);

        var bottom = piece.At.Y - piece.Links * LinkLength;
        if (piece.Holds is RopeLoad.Enemy or RopeLoad.Food)
        {
            HangActor(root, name, piece, above, bottom);
            return;
        }
        var size = LoadSize(piece.Holds);
        var tag = piece.Holds == RopeLoad.Cage ? Tags.Ground : Tags.Trap;
        var load = Placed(root, $"{name} {piece.Holds.ToString().ToLowerInvariant()}", new Vector2(piece.At.X, bottom - size.Y / 2f), 0f, tag);
        if (piece.Holds == RopeLoad.Stone) load.AddComponent<CircleCollider2D>().Radius = size.X / 2f;
        else load.AddComponent<BoxCollider2D>().Size = size;
        var loadBody = load.AddComponent<Rigidbody2D>();
        loadBody.UseAutoMass = false;
        loadBody.Mass = piece.Holds == RopeLoad.Cage ? 3f : 5f;
        var loadHinge = load.AddComponent<HingeJoint2D>();
        loadHinge.Anchor = new Vector2(0f, size.Y / 2f);
        loadHinge.ConnectedBody = above;
        Picture(load, PieceArt.Load(piece.Holds, size), PieceOrder + 1);
        if (piece.Holds == RopeLoad.Stone) load.AddComponent<Stone>().HitEffect = PieceEffects.Dust(root, load.Name + " dust");
    }

    // An enemy hangs by the top of its body, a food item by its middle; both fall when the rope is cut.
    private static void HangActor(GameObject root, string name, LevelPiece piece, Rigidbody2D above, float bottom)
    {
        GameObject actor;
        Vector2 anchor;
        if (piece.Holds == RopeLoad.Enemy)
        {
            var r = EnemyArt.Radius(EnemyKind.Ordinary);
            actor = LevelKit.Enemy(root, name + " enemy", EnemyKind.Ordinary, new Vector2(piece.At.X, bottom - 2f * r), 1);
            anchor = new Vector2(0f, r * 0.95f);
        }
        else
        {
            actor = LevelKit.Food(root, name + " food", new Vector2(piece.At.X, bottom - 0.3f));
            // The item's trigger is what the head eats; a solid core lets it land where it falls.
            actor.AddComponent<CircleCollider2D>().Radius = 0.22f;
            var body = actor.AddComponent<Rigidbody2D>();
            body.UseAutoMass = false;
            body.Mass = 0.5f;
            // A rolling item would roll off the ledge it lands on and out of the level.
            body.FreezeRotation = true;
            anchor = new Vector2(0f, 0.3f);
        }
        var hinge = actor.AddComponent<HingeJoint2D>();
        hinge.Anchor = anchor;
        hinge.ConnectedBody = above;
    }
}
