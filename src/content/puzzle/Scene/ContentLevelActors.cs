using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The living pieces of a level file drawn in the scene's own art: food, the drill, the kitten and both kinds of enemy.</summary>
public sealed class ContentLevelActors : LevelActors
{
    /// <inheritdoc />
    public override GameObject Food(GameObject parent, string name, Vector2 at) => LevelKit.Food(parent, name, at, at.X * 0.7f);

    /// <inheritdoc />
    public override GameObject Drill(GameObject parent, string name, Vector2 at) => LevelKit.Drill(parent, at, name);

    /// <inheritdoc />
    public override GameObject Character(GameObject parent, string name, Vector2 at, bool wantsFood) =>
        LevelKit.Character(parent, at, bubbleLeft: at.X > 0.8f, name: name, wantsFood: wantsFood);

    /// <inheritdoc />
    public override GameObject Enemy(GameObject parent, string name, Vector2 at, bool mega, int drops) =>
        LevelKit.Enemy(parent, name, mega ? EnemyKind.Mega : EnemyKind.Ordinary, at, drops);
}
