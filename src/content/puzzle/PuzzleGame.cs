using Engine;

namespace PuzzleContent;

/// <summary>Registers the puzzle's scenes and resources with a runtime.</summary>
public static class PuzzleGame
{
    /// <summary>The game's name, as its menu, the launcher and the window's title show it.</summary>
    public const string Title = "Stretchy Snacks";

    // Set once the shared work is queued: the work itself is done once by its own lazies, so this only spares the queue.
    private static int preparing;

    /// <summary>
    /// Registers the puzzle scene (build index 0) and its sounds. What the first scene load needs of the process's shared
    /// work (see <see cref="PrepareAhead"/>) is made ready on workers from here, unless a host started it earlier; the
    /// rest is built when first used.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        PrepareAhead();
        PuzzleSounds.Register(runtime.Resources);
        runtime.Scenes.Add(PuzzleScene.BuildIndex, "Puzzle", PuzzleScene.Build);
    }

    /// <summary>
    /// Starts on workers, once per process, the work of the first scene load that no runtime holds: the shipped level
    /// files read, the sounds synthesised, and the skeletons and pictures every scene shares. The load then takes them
    /// up ready, or waits for the one still being made, rather than making them all one after another itself. A host
    /// that expects the puzzle (as the process starts, while the window opens and the launcher waits for a pick) calls
    /// it early; <see cref="Register"/> calls it too. Safe from any thread, any number of times: each piece is a lazy
    /// value that is made once.
    /// </summary>
    public static void PrepareAhead()
    {
        if (Interlocked.Exchange(ref preparing, 1) == 1) return;
        // Queued in the order the scene's build asks for them, as the workers take them in turn: the music and the head
        // first, then the level files (their templates are built last, as they come in), and the rest meanwhile.
        PuzzleSounds.MakeAhead();
        WorkAhead.Start(static () => _ = HeadSkeleton.Data);
        LevelCatalog.ReadAhead();
        WorkAhead.Start(static () =>
        {
            _ = CharacterSkeleton.Data;
            _ = EnemySkeleton.Of(EnemyKind.Ordinary);
            _ = EnemySkeleton.Of(EnemyKind.Mega);
        });
        WorkAhead.Start(static () =>
        {
            _ = LevelArt.Sky.Value;
            _ = LevelArt.Cloud.Value;
            _ = FoodArt.All;
            _ = ToiletArt.All;
            _ = NeckMaterials.All;
            _ = UiArt.Coin.Value;
            _ = UiArt.Star.Value;
            _ = UiArt.Broken.Value;
            _ = UiArt.Hand.Value;
            _ = UiArt.Arrow.Value;
            _ = UiArt.Tick.Value;
        });
        // The template builders' first use, and the pictures the level templates share, done meanwhile.
        WorkAhead.Start(TemplateWarmup.Run);
        WorkAhead.Start(static () =>
        {
            _ = LevelArt.DrillPickup.Value;
            _ = LevelArt.Bubble.Value;
            _ = LevelArt.Sparkle.Value;
            _ = LevelArt.Puff.Value;
            _ = HeadArt.Drill.Value;
            _ = EnemyArt.Coin.Value;
            _ = EnemyArt.Gem.Value;
            _ = MechanismArt.Bomb.Value;
            _ = MechanismArt.Tnt.Value;
            _ = MechanismArt.SwitchBase.Value;
            _ = MechanismArt.Lever.Value;
            _ = PropArt.Leaf.Value;
        });
    }
}
