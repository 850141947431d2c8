using Engine;

namespace ClimberContent;

/// <summary>Registers the climber's "Level/..." templates; each is built on its first load.</summary>
public static class LevelResources
{
    /// <summary>Every level template path, in the order the level loads them.</summary>
    public static readonly string[] Paths =
    [
        "Level/SideGears", "Level/Background", "Level/BGChickens", "Level/Player", "Level/Roll", "Level/Corn",
        "Level/Electricity", "Level/Feathers", "Level/FeathersDeath",
    ];

    /// <summary>Registers every level template by its resource path.</summary>
    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.Register("Level/SideGears", () => ShaftTemplates.SideGears(runtime));
        resources.Register("Level/Background", () => ShaftTemplates.Background(runtime));
        resources.Register("Level/BGChickens", () => ShaftTemplates.BGChickens(runtime));
        resources.Register("Level/Player", () => ChickenTemplates.Player(runtime));
        resources.Register("Level/Roll", () => HazardTemplates.Roll(runtime));
        resources.Register("Level/Corn", () => HazardTemplates.Corn(runtime));
        resources.Register("Level/Electricity", () => HazardTemplates.Electricity(runtime));
        resources.Register("Level/Feathers", () => ChickenTemplates.Feathers(runtime));
        resources.Register("Level/FeathersDeath", () => ChickenTemplates.FeathersDeath(runtime));
    }
}
