using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>Level 1: three snacks in the open air and the kitten on a ledge; nothing bites back.</summary>
public static class LevelOne
{
    /// <summary>Builds the level template.</summary>
    public static GameObject Build(Runtime rt)
    {
        var root = BuiltInLevels.Template(rt, "Level 1");
        LevelKit.Ground(root, BuiltInLevels.GroundTop);
        LevelKit.Ledge(root, "Ledge", new Vector2(1.75f, -1.4f), new Vector2(1.9f, 0.4f));
        LevelKit.Character(root, new Vector2(1.6f, -1.2f));
        LevelKit.Food(root, "Food 1", new Vector2(-1.1f, 0.6f));
        LevelKit.Food(root, "Food 2", new Vector2(0.3f, 2.2f), 0.5f);
        LevelKit.Food(root, "Food 3", new Vector2(1.6f, 1.4f), 1f);
        return root;
    }
}
