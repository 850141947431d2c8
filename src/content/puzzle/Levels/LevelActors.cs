using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>
/// Makes the living pieces of a level (food, drill, character, enemies) as children of a level; the level
/// builder places them. The scene's own factories stand behind it; <see cref="PlainLevelActors"/> is the stand-in.
/// </summary>
public abstract class LevelActors
{
    /// <summary>A food item tagged "Item" with its <c>Candy</c>, centred on <paramref name="at"/> (in the parent's space).</summary>
    public abstract GameObject Food(GameObject parent, string name, Vector2 at);

    /// <summary>The drill pickup tagged "Item_Drill".</summary>
    public abstract GameObject Drill(GameObject parent, string name, Vector2 at);

    /// <summary>The character tagged "Character" standing with its feet on <paramref name="at"/>.</summary>
    public abstract GameObject Character(GameObject parent, string name, Vector2 at, bool wantsFood);

    /// <summary>An enemy tagged "Enemy" (or "EnemyMega" when <paramref name="mega"/>) standing with its feet on <paramref name="at"/>, with <paramref name="drops"/> inactive drops.</summary>
    public abstract GameObject Enemy(GameObject parent, string name, Vector2 at, bool mega, int drops);
}
