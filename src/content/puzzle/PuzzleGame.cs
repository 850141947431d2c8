using Engine;

namespace PuzzleContent;

/// <summary>Registers the puzzle's scenes and resources with a runtime.</summary>
public static class PuzzleGame
{
    /// <summary>Registers every scene and resource of the puzzle.</summary>
    public static void Register(Runtime runtime)
    {
        // Until the puzzle's scene lands, scene 0 is an empty stand-in.
        runtime.Scenes.Add(0, "Puzzle", static rt => rt.CreateObject("Placeholder"));
    }
}
