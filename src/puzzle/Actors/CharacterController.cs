using System.Collections;
using Engine;

namespace Puzzle;

/// <summary>
/// The character to protect: it shows a wanted-food picture that changes every second, drawn from the food of the
/// level, and a trap or a spike striking it loses the level and takes it off the scene.
/// </summary>
public sealed class CharacterController : Behaviour
{
    /// <summary>The character's skeleton, used by <see cref="PlayDance"/>.</summary>
    public SkeletonAnimation? anim;

    /// <summary>The sprite that shows the wanted food.</summary>
    public SpriteRenderer? spriteRenderer;

    // Room for a level's food, made with the character: the pictures are gathered a second into play, which then
    // allocates nothing (the found food goes through a list kept for it, one root at a time).
    private const int FoodRoom = 64;

    private readonly List<Sprite?> foodSprites = new(FoodRoom);
    private readonly List<Candy> foundFood = new(FoodRoom);

    /// <summary>When set, the character shows no wanted food.</summary>
    public bool IsNoFood;

    private MainMenu mainMenu = null!;

    /// <summary>Optional effect shown where the character was struck (expected under a parent at the world origin).</summary>
    public GameObject? Hit;

    private readonly WaitForSeconds oneSecond = new(1f);

    /// <inheritdoc />
    protected override void Start()
    {
        mainMenu = Runtime.FindObjectOfType<MainMenu>()!;
        if (!IsNoFood) StartRoutine(ShowWantedFood());
    }

    private IEnumerator ShowWantedFood()
    {
        yield return oneSecond;
        // Every active food item of the scene, into a list made at the start.
        Runtime.FindObjectsOfType(foundFood);
        for (var i = 0; i < foundFood.Count; i++) foodSprites.Add(foundFood[i].spriteRenderer?.Sprite);
        foundFood.Clear();
        // The list is never refreshed, so with no food at collection there is nothing ever to draw: the scene's picture stays.
        if (foodSprites.Count == 0) yield break;
        yield return oneSecond;
        while (true)
        {
            spriteRenderer!.Sprite = foodSprites[Runtime.Random.Range(0, foodSprites.Count)];
            yield return oneSecond;
        }
    }

    /// <summary>The level is lost and the character disappears (which also ends its wanted-food cycle); a level already won stays won, the character with it.</summary>
    public void Kill()
    {
        if (mainMenu.Outcome == LevelOutcome.Won) return;
        mainMenu.LevelFailed();
        GameObject.SetActive(false);
    }

    /// <summary>Sets "Dance" on track 0, looping; bound to a scene event.</summary>
    public void PlayDance() => anim?.AnimationState.Play(0, "Dance", true);

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var touched = collision.GameObject;
        if (!touched.CompareTag(Tags.Trap) && !touched.CompareTag(Tags.Pyke)) return;
        if (mainMenu.Outcome == LevelOutcome.Won) return;
        // Read the point before Kill: the engine reuses the record once the callback returns.
        var point = collision.GetContact(0).Point;
        Kill();
        if (!Hit.IsAlive()) return;
        Hit.SetActive(true);
        Hit.Transform.LocalPosition = new System.Numerics.Vector3(point.X, point.Y, 0f);
    }
}
