using Engine;

namespace PuzzleContent;

/// <summary>One neck material per skin, in shop order, named "neck skin N" and coloured in the skin's neck colour.</summary>
public static class NeckMaterials
{
    private static readonly Lazy<Material[]> Shared = new(() => SkinCatalog.All.Select(s => new Material("neck " + s.Name) { Color = s.Neck }).ToArray());

    /// <summary>Every neck material, in shop order.</summary>
    public static Material[] All => Shared.Value;
}
