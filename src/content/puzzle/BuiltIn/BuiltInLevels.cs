using System.Numerics;
using Engine;
using Puzzle;

namespace PuzzleContent;

/// <summary>The three levels built in code, played while no level files ship; built once per runtime through its resource registry.</summary>
public static class BuiltInLevels
{
    /// <summary>Top of the ground in every built-in level, in world units.</summary>
    public const float GroundTop = -3.2f;

    /// <summary>Where the player's base stands in the built-in levels.</summary>
    public static readonly Vector2 PlayerStart = new(-1.75f, -2.62f);

    private static readonly string[] Paths = { "Puzzle/BuiltIn/Level 1", "Puzzle/BuiltIn/Level 2", "Puzzle/BuiltIn/Level 3" };

    /// <summary>Registers the templates' builders under "Puzzle/BuiltIn/".</summary>
    public static void Register(Runtime rt)
    {
        if (rt.Resources.Contains(Paths[0])) return;
        rt.Resources.Register(Paths[0], () => LevelOne.Build(rt));
        rt.Resources.Register(Paths[1], () => LevelTwo.Build(rt));
        rt.Resources.Register(Paths[2], () => LevelThree.Build(rt));
    }

    /// <summary>The templates in level order (template i is level i + 1).</summary>
    public static GameObject[] Templates(Runtime rt)
    {
        Register(rt);
        return Paths.Select(p => rt.Resources.Load<GameObject>(p)!).ToArray();
    }

    /// <summary>A new level template with its start point for the player's base.</summary>
    public static GameObject Template(Runtime rt, string name)
    {
        var root = rt.CreateTemplate(name);
        var point = root.CreateChild("PlayerPostion");
        point.Transform.LocalPosition = new Vector3(PlayerStart, 0f);
        root.AddComponent<Level>().PlayerPostion = point.Transform;
        return root;
    }
}
