using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>
/// Builds one level with a piece of every kind (and a rope of every load) as a template, into a runtime of its own
/// that nothing else sees: run on a worker as the process starts, it does the first-use work of the template builders
/// (their code, the components they add, the pictures they share) while the level files are still being read, so the
/// first scene load builds its templates warm. It needs no file, so it can start before any file is read.
/// </summary>
public static class TemplateWarmup
{
    /// <summary>Builds the level and lets its runtime go; nothing of it shows.</summary>
    public static void Run()
    {
        // No log sink and no data folder that is ever written.
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), PersistentDataPath = Path.GetTempPath(), Seed = 1 });
        LevelBuilder.BuildTemplate(runtime, Level());
        runtime.Shutdown();
    }

    /// <summary>The level it builds: a piece of every kind and a rope of every load, switches bound to a door and a saw.</summary>
    public static LevelFile Level() => new() { Source = "warm-up", Name = "Warm-up", Start = Vector2.Zero, Pieces = Pieces() };

    private static List<LevelPiece> Pieces()
    {
        var size = new Vector2(1f, 0.3f);
        var pieces = new List<LevelPiece>
        {
            new() { Kind = PieceKind.Ground, At = new Vector2(0f, -4f), Size = new Vector2(5f, 1f) },
            new() { Kind = PieceKind.Ground, Points = new[] { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f) } },
            new() { Kind = PieceKind.Wall, At = new Vector2(1f, 1f), Size = size },
            new() { Kind = PieceKind.Trap, At = new Vector2(1f, 2f), Size = size },
            new() { Kind = PieceKind.Spikes, At = new Vector2(-1f, -3f), Count = 3 },
            new() { Kind = PieceKind.Spikes, At = new Vector2(-2f, -3f), Count = 2, Solid = true },
            new() { Kind = PieceKind.Blade, At = new Vector2(2f, 2f), Size = new Vector2(0.9f, 0.9f) },
            new() { Kind = PieceKind.Food, At = new Vector2(0f, 1f) },
            new() { Kind = PieceKind.Drill, At = new Vector2(0f, 2f) },
            new() { Kind = PieceKind.Character, At = new Vector2(1f, -3f) },
            new() { Kind = PieceKind.Enemy, At = new Vector2(-1f, 0f), Drops = 2 },
            new() { Kind = PieceKind.Mega, At = new Vector2(-2f, 0f), Drops = 3 },
            new() { Kind = PieceKind.Bomb, At = new Vector2(-1f, 3f), Links = 2 },
            new() { Kind = PieceKind.Stone, At = new Vector2(-2f, 3f), Size = new Vector2(0.7f, 0.7f) },
            new() { Kind = PieceKind.Tnt, At = new Vector2(2f, 3f) },
            new() { Kind = PieceKind.Saw, At = new Vector2(2f, -1f), To = new Vector2(2f, 0f), Size = new Vector2(0.9f, 0.9f), Duration = 2f },
            new() { Kind = PieceKind.Door, At = new Vector2(-2f, 1f), To = new Vector2(-2f, 2f), Size = new Vector2(0.2f, 0.6f), Duration = 1f },
            new() { Kind = PieceKind.Clouds, At = new Vector2(0f, 4f), Count = 2, Gap = 2.2f, Speed = 3f },
            new() { Kind = PieceKind.Crate, At = new Vector2(1f, 3f), Size = new Vector2(0.8f, 0.8f), Links = 1 },
            new() { Kind = PieceKind.Plank, At = new Vector2(-1f, 2f), Size = new Vector2(1.6f, 0.2f), Pivot = -0.8f, Limit = 30f },
            new() { Kind = PieceKind.Vine, Points = new[] { new Vector2(0f, 0f), new Vector2(0.5f, 0.5f) } },
        };
        var saw = pieces.FindIndex(p => p.Kind == PieceKind.Saw);
        var door = pieces.FindIndex(p => p.Kind == PieceKind.Door);
        pieces.Add(new LevelPiece { Kind = PieceKind.Switch, At = new Vector2(-2f, -2f), Targets = new[] { door } });
        pieces.Add(new LevelPiece { Kind = PieceKind.Plate, At = new Vector2(2f, -2f), Size = new Vector2(1f, 0.2f), Targets = new[] { saw } });
        foreach (var load in Enum.GetValues<RopeLoad>())
            pieces.Add(new LevelPiece { Kind = PieceKind.Rope, At = new Vector2(0f, 3f), Links = 2, Holds = load });
        return pieces;
    }
}
