using Engine;

namespace Puzzle;

/// <summary>
/// The player object: dresses all of the player's skeletons in a skin, gives the neck line the skin's material
/// and shows the skin's toilet sprite.
/// </summary>
public sealed class VexloController : Behaviour
{
    /// <summary>The skeletons that wear the skin; left empty, it is filled from the player's active hierarchy on the first application.</summary>
    public SkeletonAnimation[] skeletonAnimatios = Array.Empty<SkeletonAnimation>();

    private LineRenderer? lineRenderer;

    /// <summary>Shows the toilet sprite of the skin.</summary>
    public SpriteRenderer Toilet = null!;

    /// <summary>Dresses the skeletons in <paramref name="skinName"/>, gives the neck line <paramref name="material"/> and shows the toilet sprite of <paramref name="skinIndex"/>.</summary>
    public void ApplySkin(string skinName, Material? material, int skinIndex)
    {
        var log = Runtime.Log;
        if (!lineRenderer.IsAlive()) lineRenderer = GetComponentInChildren<LineRenderer>();
        if (skeletonAnimatios.Length == 0) skeletonAnimatios = GetComponentsInChildren<SkeletonAnimation>().ToArray();

        foreach (var skeleton in skeletonAnimatios) SkinDressing.Wear(skeleton, skinName, log);

        if (lineRenderer is not null) lineRenderer.SharedMaterial = material;

        var menu = MainMenu.Intence;
        if (menu.IsAlive()) Toilet.Sprite = SkinDressing.Pick(menu.ToiletsSprites, skinIndex, nameof(MainMenu.ToiletsSprites), log);

        log.Info("Skin Change" + skinName + " " + material?.Name);
    }
}
