/*
 * Builds each living piece as a small object tree under the caller's parent and returns its root,
 * with the tag, collider and game component already attached. Every builder starts from Place,
 * which sets the root's position, and then adds parts to it. Food and the drill are triggers
 * centred on the given point, while the character and enemies are solid bodies that stand on it,
 * their parts shifted upwards. Pictures come from Picture: the fixed ones are kept in lazy fields
 * and shared, the enemy's is drawn to its radius on each call.
 */
using System.Numerics;
using Engine;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// Plain stand-ins for the living pieces, with the tags, colliders, bodies and components the rules need and a
/// simple picture each; they serve tests and any scene that has no factories of its own.
/// </summary>
public sealed class PlainLevelActors : LevelActors
{
    /// <summary>Radius of a food item's trigger in level units.</summary>
    public const float FoodRadius = 0.3f;

    /// <summary>
    /// Drawn on first use and then shared by every food item, so building many items costs one
    /// drawing.
    /// </summary>
    private static readonly Lazy<Sprite> FoodPicture = new(() => Picture("plain-food", 60f, 60f, d => d.Circle(30, 30, 26).Fill(Color.FromHex("#FF9F43")).Circle(30, 30, 26).Outline(Color.FromHex("#2B2140"), 5f)));
    private static readonly Lazy<Sprite> DrillPicture = new(() => Picture("plain-drill", 70f, 70f, d =>
        d.Polygon(new Vector2(10, 20), new Vector2(60, 35), new Vector2(10, 50)).Fill(Color.FromHex("#C7CCDA")).Polygon(new Vector2(10, 20), new Vector2(60, 35), new Vector2(10, 50)).Outline(Color.FromHex("#2B2140"), 5f)));
    private static readonly Lazy<Sprite> CharacterPicture = new(() => Picture("plain-character", 70f, 110f, d =>
        d.RoundedRect(5, 5, 60, 100, 25).Fill(Color.FromHex("#FFD1A8")).RoundedRect(5, 5, 60, 100, 25).Outline(Color.FromHex("#2B2140"), 5f)));
    private static readonly Lazy<Sprite> BubblePicture = new(() => Picture("plain-bubble", 80f, 80f, d => d.Circle(40, 40, 35).Fill(Color.White).Circle(40, 40, 35).Outline(Color.FromHex("#2B2140"), 4f)));
    private static readonly Lazy<Sprite> CoinPicture = new(() => Picture("plain-coin", 30f, 30f, d => d.Circle(15, 15, 12).Fill(Color.FromHex("#FFC83D")).Circle(15, 15, 12).Outline(Color.FromHex("#2B2140"), 3f)));

    /// <inheritdoc />
    public override GameObject Food(GameObject parent, string name, Vector2 at)
    {
        var food = Place(parent, name, at);
        food.Tag = "Item";
        var circle = food.AddComponent<CircleCollider2D>();
        circle.Radius = FoodRadius;
        circle.IsTrigger = true;
        food.AddComponent<SpriteRenderer>().Sprite = FoodPicture.Value;
        food.AddComponent<Candy>();
        return food;
    }

    /// <inheritdoc />
    public override GameObject Drill(GameObject parent, string name, Vector2 at)
    {
        var drill = Place(parent, name, at);
        drill.Tag = "Item_Drill";
        var circle = drill.AddComponent<CircleCollider2D>();
        circle.Radius = 0.35f;
        circle.IsTrigger = true;
        drill.AddComponent<SpriteRenderer>().Sprite = DrillPicture.Value;
        return drill;
    }

    /// <inheritdoc />
    public override GameObject Character(GameObject parent, string name, Vector2 at, bool wantsFood)
    {
        // The point is where the feet go: the box is 1 high and raised by 0.5, so it spans 0 to 1
        // above it.
        var character = Place(parent, name, at);
        character.Tag = "Character";
        var box = character.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 1f);
        box.Offset = new Vector2(0f, 0.5f);
        var body = character.AddComponent<Rigidbody2D>();
        // Keeps the body upright when it is pushed; the look and bubble are children and would tip
        // over with it.
        body.FreezeRotation = true;
        var look = character.CreateChild("Look");
        look.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        look.AddComponent<SpriteRenderer>().Sprite = CharacterPicture.Value;
        var bubble = character.CreateChild("Bubble");
        bubble.Transform.LocalPosition = new Vector3(0.55f, 1.35f, 0f);
        bubble.AddComponent<SpriteRenderer>().Sprite = BubblePicture.Value;
        // This renderer gets no picture here; it is handed to the controller below as its
        // spriteRenderer.
        var wanted = bubble.CreateChild("Wanted").AddComponent<SpriteRenderer>();
        wanted.SortingOrder = 1;
        var controller = character.AddComponent<CharacterController>();
        controller.spriteRenderer = wanted;
        // The flag is the inverse of the parameter. A character that wants nothing also has its
        // bubble switched off, which hides the wanted picture beneath it too.
        controller.IsNoFood = !wantsFood;
        if (!wantsFood) bubble.SetActive(false);
        return character;
    }

    /// <inheritdoc />
    public override GameObject Enemy(GameObject parent, string name, Vector2 at, bool mega, int drops)
    {
        var radius = mega ? 0.62f : 0.4f;
        var enemy = Place(parent, name, at);
        enemy.Tag = mega ? "EnemyMega" : "Enemy";
        var circle = enemy.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Offset = new Vector2(0f, radius);
        enemy.AddComponent<Rigidbody2D>().FreezeRotation = true;
        var look = enemy.CreateChild("Look");
        look.Transform.LocalPosition = new Vector3(0f, radius, 0f);
        // The picture is the circle plus a margin of 5 on each side for the outline: radius 0.4
        // gives a 90 by 90 drawing with a circle of 40 centred at 45.
        look.AddComponent<SpriteRenderer>().Sprite = Picture("plain-enemy-" + (mega ? "mega" : "ordinary"), radius * 200f + 10f, radius * 200f + 10f,
            d => d.Circle(radius * 100f + 5f, radius * 100f + 5f, radius * 100f).Fill(Color.FromHex(mega ? "#8E5BD6" : "#5CCB5F")).Circle(radius * 100f + 5f, radius * 100f + 5f, radius * 100f).Outline(Color.FromHex("#2B2140"), 5f));

        // A trigger on a child, apart from the solid collider on the root. It shares the body's
        // centre and reaches 1 unit beyond it: 1.4 for an ordinary enemy, 1.62 for a mega one.
        var zone = enemy.CreateChild("Scare");
        zone.Transform.LocalPosition = new Vector3(0f, radius, 0f);
        var zoneCircle = zone.AddComponent<CircleCollider2D>();
        zoneCircle.Radius = radius + 1f;
        zoneCircle.IsTrigger = true;
        zone.AddComponent<EnemyScare>();

        var controller = enemy.AddComponent<EnemyControler>();
        // Zero drops gives an empty array and skips the loop; a negative count throws here.
        controller.ItemsOnDie = new GameObject[drops];
        for (var i = 0; i < drops; i++)
        {
            // Coins hang under the enemy's parent, not the enemy, so they neither move with it nor
            // vanish when it is switched off or destroyed.
            var coin = parent.CreateChild(name + " drop " + (i + 1));
            // Spreads the coins 0.3 apart, centred on the enemy: three lie at -0.3, 0 and 0.3, two
            // at -0.15 and 0.15. The height is 0.2 above the top of its circle, so 1.0 over the
            // point for an ordinary enemy.
            coin.Transform.LocalPosition = new Vector3(at.X + (i - (drops - 1) / 2f) * 0.3f, at.Y + radius * 2f + 0.2f, 0f);
            coin.AddComponent<CircleCollider2D>().Radius = 0.12f;
            coin.AddComponent<Rigidbody2D>();
            coin.AddComponent<SpriteRenderer>().Sprite = CoinPicture.Value;
            coin.SetActive(false);
            controller.ItemsOnDie[i] = coin;
        }
        return enemy;
    }

    /// <summary>
    /// The position is local to the parent, so a moved parent carries the piece along.
    /// </summary>
    private static GameObject Place(GameObject parent, string name, Vector2 at)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        return go;
    }

    /// <summary>
    /// Runs the drawing at once and keeps no cache, so a caller that wants to share the sprite must
    /// hold on to it.
    /// </summary>
    private static Sprite Picture(string name, float width, float height, Action<VectorDrawing> draw)
    {
        var drawing = new VectorDrawing(name, width, height);
        draw(drawing);
        return new Sprite(name, drawing);
    }
}
