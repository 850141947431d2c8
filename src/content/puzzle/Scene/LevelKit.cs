using System.Numerics;
using Engine;
using Puzzle;

namespace PuzzleContent;

/// <summary>Builders for the living pieces of a level template (food, the drill, enemies and the character), each a child of the level that the level builder places.</summary>
public static class LevelKit
{
    /// <summary>Draw order of food, enemies and the character.</summary>
    public const int ActorOrder = 3;

    /// <summary>A food item tagged "Item" centred on <paramref name="at"/>: a trigger the head eats, with a floating picture the item chooses itself.</summary>
    public static GameObject Food(GameObject root, string name, Vector2 at)
    {
        var go = root.CreateChild(name);
        go.Tag = "Item";
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.3f;
        circle.IsTrigger = true;
        var picture = go.CreateChild("Picture");
        var renderer = Draw(picture, FoodArt.All[0], ActorOrder);
        renderer.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        // Neighbouring items bob out of step.
        picture.AddComponent<Bob>().Phase = at.X * 0.7f;
        go.AddComponent<Candy>();
        return go;
    }

    /// <summary>The drill pickup tagged "Item_Drill" that turns the head into a rocket.</summary>
    public static GameObject Drill(GameObject root, string name, Vector2 at)
    {
        var go = root.CreateChild(name);
        go.Tag = "Item_Drill";
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.32f;
        circle.IsTrigger = true;
        var picture = go.CreateChild("Picture");
        Draw(picture, LevelArt.DrillPickup.Value, ActorOrder);
        picture.AddComponent<Bob>().Height = 0.12f;
        return go;
    }

    /// <summary>An enemy tagged "Enemy" (or "EnemyMega") standing with its feet on <paramref name="at"/>, with its scare zone and <paramref name="drops"/> inactive drops that fall out when it dies.</summary>
    public static GameObject Enemy(GameObject root, string name, EnemyKind kind, Vector2 at, int drops)
    {
        var r = EnemyArt.Radius(kind);
        var go = root.CreateChild(name);
        go.Tag = kind == EnemyKind.Mega ? "EnemyMega" : "Enemy";
        go.Transform.LocalPosition = new Vector3(at.X, at.Y + r, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(r * 1.7f, r * 1.9f);
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        go.AddComponent<MeshRenderer>().SortingOrder = ActorOrder;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.Data = EnemySkeleton.Of(kind);
        skeleton.AnimationName = "idle";

        var zone = go.CreateChild("ScareZone");
        var sensor = zone.AddComponent<CircleCollider2D>();
        sensor.Radius = r + 1f;
        sensor.IsTrigger = true;
        zone.AddComponent<EnemyScare>();

        var enemy = go.AddComponent<EnemyControler>();
        enemy.ItemsOnDie = new GameObject[drops];
        for (var i = 0; i < drops; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var drop = root.CreateChild(name + " Drop " + (i + 1));
            drop.Transform.LocalPosition = new Vector3(at.X + side * 0.15f * (i / 2 + 1), at.Y + r * 1.4f, 0f);
            var sprite = kind == EnemyKind.Mega && i >= 2 ? EnemyArt.Gem.Value : EnemyArt.Coin.Value;
            Draw(drop, sprite, ActorOrder + 1);
            drop.AddComponent<CircleCollider2D>().Radius = 0.17f;
            drop.AddComponent<Rigidbody2D>();
            drop.AddComponent<DropPop>().Sideways = side * (0.8f + 0.4f * (i / 2));
            drop.SetActive(false);
            enemy.ItemsOnDie[i] = drop;
        }
        return go;
    }

    /// <summary>The character to protect, tagged "Character", standing with its feet on <paramref name="at"/>, with its wanted-food bubble.</summary>
    public static GameObject Character(GameObject root, string name, Vector2 at, bool wantsFood)
    {
        // The bubble opens towards the middle of the view.
        var bubbleLeft = at.X > 0.8f;
        var go = root.CreateChild(name);
        go.Tag = "Character";
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.7f, 1f);
        box.Offset = new Vector2(0f, 0.5f);
        go.AddComponent<Rigidbody2D>().FreezeRotation = true;
        go.AddComponent<MeshRenderer>().SortingOrder = ActorOrder;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.Data = CharacterSkeleton.Data;
        skeleton.AnimationName = "idle";

        var bubble = go.CreateChild("Bubble");
        bubble.Transform.LocalPosition = new Vector3(bubbleLeft ? -0.6f : 0.55f, 1.55f, 0f);
        var bubbleRenderer = Draw(bubble, LevelArt.Bubble.Value, ActorOrder + 4);
        bubbleRenderer.FlipX = bubbleLeft;
        bubble.AddComponent<Bob>().Height = 0.05f;
        var wanted = bubble.CreateChild("Wanted");
        wanted.Transform.LocalPosition = new Vector3(bubbleLeft ? -0.06f : 0.06f, 0.06f, 0f);
        var wantedRenderer = Draw(wanted, FoodArt.All[0], ActorOrder + 5);

        var character = go.AddComponent<CharacterController>();
        character.anim = skeleton;
        character.spriteRenderer = wantedRenderer;
        character.IsNoFood = !wantsFood;
        // The effect lies beside the character in the level, since a struck character hides itself.
        character.Hit = PieceEffects.CharacterHit(root, name + " hit");
        if (!wantsFood) bubble.SetActive(false);
        return go;
    }

    /// <summary>Adds a sprite renderer in a draw order.</summary>
    public static SpriteRenderer Draw(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
