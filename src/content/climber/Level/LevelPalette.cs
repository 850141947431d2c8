using Engine;

namespace ClimberContent;

/// <summary>The colours of the shaft, the chicken and the things in the shaft: dusk blues, brass, warm reds and ink outlines.</summary>
public static class LevelPalette
{
    /// <summary>Outlines of every world drawing.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2D42");

    /// <summary>The deep blue at the shaft's sides, and the camera's clear colour.</summary>
    public static readonly Color SkyDeep = Color.FromHex("#1F2B57");

    /// <summary>The lighter blue down the middle of the shaft.</summary>
    public static readonly Color SkyMiddle = Color.FromHex("#3D5E9C");

    /// <summary>Far-away shapes on the backdrop: a little lighter than the sky.</summary>
    public static readonly Color SkyShape = Color.FromHex("#5474B0");

    /// <summary>Stars and distant chickens.</summary>
    public static readonly Color Star = Color.FromHex("#E4ECFF");

    /// <summary>The wall plates.</summary>
    public static readonly Color Plate = Color.FromHex("#4A4E69");

    /// <summary>The wall plates' lit face.</summary>
    public static readonly Color PlateLight = Color.FromHex("#6B6F8E");

    /// <summary>Brass of the gears.</summary>
    public static readonly Color Brass = Color.FromHex("#E9B44C");

    /// <summary>The gears' shaded brass.</summary>
    public static readonly Color BrassDark = Color.FromHex("#B97F24");

    /// <summary>The chicken's feathers.</summary>
    public static readonly Color Feather = Color.FromHex("#FFFFFF");

    /// <summary>The chicken's shaded feathers.</summary>
    public static readonly Color FeatherShade = Color.FromHex("#D9DDF0");

    /// <summary>The comb and the wattle.</summary>
    public static readonly Color Comb = Color.FromHex("#E63946");

    /// <summary>The beak and the feet.</summary>
    public static readonly Color Beak = Color.FromHex("#F8961E");

    /// <summary>Cheeks.</summary>
    public static readonly Color Blush = Color.FromHex("#FF8FA3");

    /// <summary>The roller's red.</summary>
    public static readonly Color Roller = Color.FromHex("#E2483E");

    /// <summary>The roller's light stripes.</summary>
    public static readonly Color RollerStripe = Color.FromHex("#FF8A66");

    /// <summary>The roller's shaded red.</summary>
    public static readonly Color RollerDark = Color.FromHex("#9E2A2B");

    /// <summary>The housing below the roller.</summary>
    public static readonly Color Housing = Color.FromHex("#3A2234");

    /// <summary>Warning yellow of the housing's band.</summary>
    public static readonly Color Hazard = Color.FromHex("#FFCA3A");

    /// <summary>The electric arcs.</summary>
    public static readonly Color Spark = Color.FromHex("#FFF275");

    /// <summary>The glow around the electric arcs.</summary>
    public static readonly Color SparkGlow = Color.FromHex("#7DF9FF");

    /// <summary>Steel of the emitters.</summary>
    public static readonly Color Steel = Color.FromHex("#8D99AE");

    /// <summary>The corn's kernels.</summary>
    public static readonly Color Kernel = Color.FromHex("#FFD23F");

    /// <summary>The corn's shaded kernels.</summary>
    public static readonly Color KernelDark = Color.FromHex("#E09F1F");

    /// <summary>The corn's husk.</summary>
    public static readonly Color Husk = Color.FromHex("#70C257");

    /// <summary>The shield bubble.</summary>
    public static readonly Color Shield = Color.FromHex("#9BF6FF");
}
