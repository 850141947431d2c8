/*
 * Assembles one built-in level template by code: the shared template helper supplies the root with
 * its start point, and LevelKit then adds the pieces under it at fixed coordinates.
 */
using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>Level 2: spikes above and below, a goblin on a ledge and two snacks to fetch.</summary>
public static class LevelTwo
{
    /// <summary>Builds the level template.</summary>
    public static GameObject Build(Runtime rt)
    {
        var root = BuiltInLevels.Template(rt, "Level 2");
        var top = BuiltInLevels.GroundTop;
        LevelKit.Ground(root, top);
        LevelKit.Spikes(root, "Floor Spikes", new Vector2(0.2f, top + 0.19f), 6);
        LevelKit.Ledge(root, "Ceiling", new Vector2(-0.6f, 2.4f), new Vector2(2.4f, 0.4f));
        // The ledge's underside is 2.4 - 0.2 = 2.2, so 2.01 sits 0.19 below it, mirroring the
        // floor row's offset.
        LevelKit.Spikes(root, "Ceiling Spikes", new Vector2(-0.6f, 2.01f), 6, hanging: true);
        LevelKit.Ledge(root, "Ledge", new Vector2(1.65f, -0.5f), new Vector2(2f, 0.4f));
        // Feet height is the ledge's top, -0.5 + 0.2 = -0.3; move both together.
        LevelKit.Enemy(root, "Goblin", EnemyKind.Ordinary, new Vector2(1.7f, -0.3f));
        LevelKit.Character(root, new Vector2(1.95f, top), bubbleLeft: true);
        LevelKit.Food(root, "Food 1", new Vector2(-0.7f, 1.0f));
        LevelKit.Food(root, "Food 2", new Vector2(1.5f, 3.2f), 0.7f);
        return root;
    }
}
