using Engine;

namespace PuzzleContent;

/// <summary>Registers the puzzle's scenes and resources with a runtime.</summary>
public static class PuzzleGame
{
    /// <summary>The game's name, as its menu, the launcher and the window's title show it.</summary>
    public const string Title = "Stretchy Snacks";

    /// <summary>
    /// Registers the puzzle scene (build index 0) and its sounds. The sounds and the level files the scene needs first
    /// are made ready on workers from here; the rest is built when first used.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        PuzzleSounds.Register(runtime.Resources);
        LevelCatalog.ReadAhead(runtime);
        runtime.Scenes.Add(PuzzleScene.BuildIndex, "Puzzle", PuzzleScene.Build);
    }
}
