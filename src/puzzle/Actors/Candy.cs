using Engine;

namespace Puzzle;

/// <summary>A food item: counts itself into the level on its first frame and wears a random food picture; the head eats it by its "Item" tag.</summary>
public sealed class Candy : Behaviour
{
    /// <summary>The sprite that shows the food picture: the first on the food object or its active descendants, found on the first frame.</summary>
    public SpriteRenderer? spriteRenderer;

    private MainMenu mainMenu = null!;

    /// <inheritdoc />
    protected override void Start()
    {
        mainMenu = Runtime.FindObjectOfType<MainMenu>()!;
        mainMenu.RemainItems++;
        PickSprite();
    }

    private void PickSprite()
    {
        spriteRenderer = GetComponentInChildren<SpriteRenderer>();
        var pictures = mainMenu.FoodItemSprites;
        spriteRenderer!.Sprite = pictures[Runtime.Random.Range(0, pictures.Length)];
    }
}
