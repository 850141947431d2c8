using Engine;
using Hopvale;

namespace ClimberContent;

/// <summary>Registers the climber's "Level/..." templates; each is built on its first load.</summary>
public static class LevelResources
{
    /// <summary>Every level template path, in the order the level loads them.</summary>
    public static readonly string[] Paths =
    [
        ResourcePaths.SideGears, ResourcePaths.Background, ResourcePaths.BGChickens, ResourcePaths.Player,
        ResourcePaths.Roll, ResourcePaths.Corn, ResourcePaths.Electricity, ResourcePaths.Feathers, ResourcePaths.FeathersDeath,
    ];

    /// <summary>Registers every level template by its resource path.</summary>
    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.Register(ResourcePaths.SideGears, () => ShaftTemplates.SideGears(runtime));
        resources.Register(ResourcePaths.Background, () => ShaftTemplates.Background(runtime));
        resources.Register(ResourcePaths.BGChickens, () => ShaftTemplates.BGChickens(runtime));
        resources.Register(ResourcePaths.Player, () => ChickenTemplates.Player(runtime));
        resources.Register(ResourcePaths.Roll, () => HazardTemplates.Roll(runtime));
        resources.Register(ResourcePaths.Corn, () => HazardTemplates.Corn(runtime));
        resources.Register(ResourcePaths.Electricity, () => HazardTemplates.Electricity(runtime));
        resources.Register(ResourcePaths.Feathers, () => ChickenTemplates.Feathers(runtime));
        resources.Register(ResourcePaths.FeathersDeath, () => ChickenTemplates.FeathersDeath(runtime));
    }
}
