namespace ClimberContent;

/// <summary>The drawing order of the level's pictures: the backdrop farthest back, the roller and the death burst in front.</summary>
public static class LevelLayers
{
    /// <summary>The backdrop tiles.</summary>
    public const int Backdrop = -100;

    /// <summary>The distant chickens.</summary>
    public const int Flock = -90;

    /// <summary>The wall plates.</summary>
    public const int Wall = 0;

    /// <summary>The gears in the walls.</summary>
    public const int Gear = 1;

    /// <summary>The glow of the electric arcs.</summary>
    public const int ArcGlow = 4;

    /// <summary>The electric arcs.</summary>
    public const int Arc = 5;

    /// <summary>The electric emitters, over the start of their arcs.</summary>
    public const int Emitter = 6;

    /// <summary>The corn's glow.</summary>
    public const int CornHalo = 7;

    /// <summary>The corn.</summary>
    public const int Corn = 8;

    /// <summary>The feathers shed at each jump, behind the chicken.</summary>
    public const int Feathers = 9;

    /// <summary>The chicken's tail and feet, behind its body.</summary>
    public const int ChickenBack = 10;

    /// <summary>The chicken's body and face.</summary>
    public const int ChickenBody = 11;

    /// <summary>The chicken's wing, over its body.</summary>
    public const int ChickenWing = 12;

    /// <summary>The shield bubble around the chicken.</summary>
    public const int Shield = 13;

    /// <summary>The housing under the roller.</summary>
    public const int Housing = 20;

    /// <summary>The roller's drum.</summary>
    public const int Drum = 21;

    /// <summary>The stripes on the drum.</summary>
    public const int Stripes = 22;

    /// <summary>The drum's outline and gloss.</summary>
    public const int Rim = 23;

    /// <summary>The feathers burst on death, over everything in the world.</summary>
    public const int DeathFeathers = 30;
}
