using Engine;

namespace PuzzleContent;

/// <summary>Every skin of the player's figure, in shop order: "skin 1" first (the free one), then dearer ones.</summary>
public static class SkinCatalog
{
    /// <summary>The skins in shop order.</summary>
    public static readonly IReadOnlyList<SkinLook> All = new[]
    {
        new SkinLook("skin 1", Color.FromHex("#FFD460"), Color.FromHex("#F08A4B"), Color.FromHex("#FFB266"), Color.FromHex("#FFB266"), HatKind.Sprout, PatternKind.Freckles),
        new SkinLook("skin 2", Color.FromHex("#7EE0A6"), Color.FromHex("#FF6F91"), Color.FromHex("#4CC38A"), Color.FromHex("#FF6F91"), HatKind.PartyCone, PatternKind.Dots),
        new SkinLook("skin 3", Color.FromHex("#7CC6FF"), Color.FromHex("#2F6FD6"), Color.FromHex("#5AA8F0"), Color.FromHex("#2F6FD6"), HatKind.Cap, PatternKind.Stripes),
        new SkinLook("skin 4", Color.FromHex("#FF9FC8"), Color.FromHex("#E0457B"), Color.FromHex("#FF7DB0"), Color.FromHex("#FFC83D"), HatKind.Crown, PatternKind.Hearts),
        new SkinLook("skin 5", Color.FromHex("#B78CFF"), Color.FromHex("#FFE066"), Color.FromHex("#9A6BEA"), Color.FromHex("#5B3FA8"), HatKind.Wizard, PatternKind.Stars),
        new SkinLook("skin 6", Color.FromHex("#FF9A3C"), Color.FromHex("#3A2A1E"), Color.FromHex("#F07F2A"), Color.FromHex("#3A2A1E"), HatKind.TopHat, PatternKind.Tiger),
        new SkinLook("skin 7", Color.FromHex("#E8E4F4"), Color.FromHex("#5DBB63"), Color.FromHex("#C9C2E0"), Color.FromHex("#5DBB63"), HatKind.Flower, PatternKind.Spots),
        new SkinLook("skin 8", Color.FromHex("#6EE7D8"), Color.FromHex("#FF7A59"), Color.FromHex("#3FC1B0"), Color.FromHex("#FF7A59"), HatKind.Headphones, PatternKind.Stripes),
        new SkinLook("skin 9", Color.FromHex("#9BA8C9"), Color.FromHex("#FFD23F"), Color.FromHex("#7683A8"), Color.FromHex("#FFD23F"), HatKind.Antennae, PatternKind.Stars),
    };

    /// <summary>The skin names in shop order.</summary>
    public static string[] Names() => All.Select(s => s.Name).ToArray();
}
