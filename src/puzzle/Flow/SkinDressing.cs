using Engine;

namespace Puzzle;

/// <summary>
/// Dresses figures in a stored skin choice without trusting it: a hand-edited or outdated store may name a
/// skin the skeletons lack or an index beyond a list, and the game should still come up in the free skin.
/// </summary>
public static class SkinDressing
{
    /// <summary>
    /// Wears the named skin on a skeleton, resets its slots to the setup pose and redraws it at once; a name the
    /// skeleton lacks falls back to the free skin with a warning (and leaves the skin as it is if even that is missing).
    /// </summary>
    public static void Wear(SkeletonBehaviour skeleton, string skinName, Log log)
    {
        var data = skeleton.Skeleton.Data;
        var skin = data.FindSkin(skinName);
        if (skin is null)
        {
            skin = data.FindSkin(PuzzleProgress.DefaultSkinName);
            log.Warning(skin is null
                ? $"Skeleton '{data.Name}' on '{skeleton.Name}' has neither skin '{skinName}' nor '{PuzzleProgress.DefaultSkinName}': it keeps the skin it wears."
                : $"Skeleton '{data.Name}' on '{skeleton.Name}' has no skin '{skinName}': it wears '{PuzzleProgress.DefaultSkinName}' instead.");
            if (skin is null) return;
        }
        skeleton.Skeleton.SetSkin(skin);
        skeleton.Skeleton.SetSlotsToSetupPose();
        skeleton.Refresh();
    }

    /// <summary>
    /// The entry of a per-skin list at a skin index; an index outside the list gives the first entry (the free
    /// skin's) with a warning, and an empty list gives null with a warning.
    /// </summary>
    public static T? Pick<T>(T[] entries, int skinIndex, string listName, Log log) where T : class
    {
        if ((uint)skinIndex < (uint)entries.Length) return entries[skinIndex];
        if (entries.Length == 0)
        {
            log.Warning($"{listName} is empty: nothing to show for skin index {skinIndex}.");
            return null;
        }
        log.Warning($"Skin index {skinIndex} lies outside {listName} ({entries.Length} entries): the first entry is used.");
        return entries[0];
    }
}
