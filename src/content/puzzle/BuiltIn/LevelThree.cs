using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>Level 3: a brute that only the drill can beat, a goblin on the ground and two snacks up high.</summary>
public static class LevelThree
{
    /// <summary>Builds the level template.</summary>
    public static GameObject Build(Runtime rt)
    {
        var root = BuiltInLevels.Template(rt, "Level 3");
        var top = BuiltInLevels.GroundTop;
        LevelKit.Ground(root, top);
        LevelKit.Ledge(root, "Brute Ledge", new Vector2(1.5f, 1.0f), new Vector2(2.4f, 0.4f));
        LevelKit.Trap(root, "Trap", new Vector2(0.75f, 1.35f));
        LevelKit.Enemy(root, "Brute", EnemyKind.Mega, new Vector2(1.85f, 1.2f));
        LevelKit.Enemy(root, "Goblin", EnemyKind.Ordinary, new Vector2(0.3f, top));
        LevelKit.Drill(root, new Vector2(-1.1f, 0.3f));
        LevelKit.Ledge(root, "High Ledge", new Vector2(-1.4f, 2.5f), new Vector2(1.6f, 0.4f));
        LevelKit.Food(root, "Food 1", new Vector2(-1.4f, 3.2f));
        LevelKit.Food(root, "Food 2", new Vector2(0.4f, 3.7f), 0.6f);
        LevelKit.Character(root, new Vector2(1.95f, top), bubbleLeft: true);
        return root;
    }
}
