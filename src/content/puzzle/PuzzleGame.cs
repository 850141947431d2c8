using Engine;

namespace PuzzleContent;

/// <summary>Registers the puzzle's scenes and resources with a runtime.</summary>
public static class PuzzleGame
{
    /// <summary>The game's name, as its menu, the launcher and the window's title show it.</summary>
    public const string Title = "Stretchy Snacks";

    /// <summary>Registers the puzzle scene (build index 0) and its sounds; nothing is built until first used.</summary>
    public static void Register(Runtime runtime)
    {
        PuzzleSounds.Register(runtime.Resources);
        runtime.Scenes.Add(PuzzleScene.BuildIndex, "Puzzle", PuzzleScene.Build);
    }
}
