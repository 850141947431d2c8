using Engine;
using Hopvale;

namespace ClimberContent;

/// <summary>Builds the shaft's templates: "Level/SideGears", "Level/Background" and "Level/BGChickens".</summary>
public static class ShaftTemplates
{
    /// <summary>A wall tile <see cref="LevelBuilder.wallTileHeight"/> (1.4) tall with its pivot on the screen edge at mid-height: a riveted plate with a turning gear, no collider.</summary>
    public static GameObject SideGears(Runtime runtime)
    {
        var tile = runtime.CreateTemplate("SideGears");
        TemplateParts.Draw(tile, ShaftArt.Plate, LevelLayers.Wall);
        TemplateParts.SpriteChild(tile, "Gear", ShaftArt.Gear, LevelLayers.Gear, ShaftArt.GearCenter);
        TemplateParts.Animate(tile, LevelAnimations.Gear);
        return tile;
    }

    /// <summary>A backdrop tile <see cref="LevelBuilder.backgroundTileHeight"/> (12.8) tall and 7.2 wide about its centre.</summary>
    public static GameObject Background(Runtime runtime)
    {
        var tile = runtime.CreateTemplate("Background");
        TemplateParts.Draw(tile, ShaftArt.Backdrop, LevelLayers.Backdrop);
        return tile;
    }

    /// <summary>The distant flock, about 1.5 tall about its pivot, bobbing.</summary>
    public static GameObject BGChickens(Runtime runtime)
    {
        var decoration = runtime.CreateTemplate("BGChickens");
        TemplateParts.SpriteChild(decoration, "Flock", ShaftArt.Flock, LevelLayers.Flock);
        TemplateParts.Animate(decoration, LevelAnimations.Flock);
        return decoration;
    }
}
