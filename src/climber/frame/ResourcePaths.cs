namespace Hopvale;

/// <summary>
/// The resource paths the climber's rules load and its content registers against, each spelled here once, so a
/// template renamed on one side cannot silently go missing on the other.
/// </summary>
public static class ResourcePaths
{
    /// <summary>The folder of the level templates.</summary>
    public const string LevelFolder = "Level/";

    /// <summary>The wall tile, stacked up both sides of the shaft.</summary>
    public const string SideGears = LevelFolder + "SideGears";

    /// <summary>The background tile, stacked up behind the shaft.</summary>
    public const string Background = LevelFolder + "Background";

    /// <summary>The chickens painted on the background.</summary>
    public const string BGChickens = LevelFolder + "BGChickens";

    /// <summary>The chicken the player steers.</summary>
    public const string Player = LevelFolder + "Player";

    /// <summary>The roller that rises from below.</summary>
    public const string Roll = LevelFolder + "Roll";

    /// <summary>The corn that gives a shield.</summary>
    public const string Corn = LevelFolder + "Corn";

    /// <summary>An electric obstacle on a wall.</summary>
    public const string Electricity = LevelFolder + "Electricity";

    /// <summary>The feathers a jump shakes loose.</summary>
    public const string Feathers = LevelFolder + "Feathers";

    /// <summary>The burst of feathers at the chicken's death.</summary>
    public const string FeathersDeath = LevelFolder + "FeathersDeath";

    /// <summary>The folder of the interfaces and popups, each under the name of its <see cref="InterfaceType"/> or <see cref="PopupType"/>.</summary>
    public const string ScreenFolder = "UI/";

    /// <summary>The full-screen dimming image behind every popup.</summary>
    public const string PopupBackground = "Loading/PopupBg";

    /// <summary>The folder of the sound clips; a clip's path is this folder, "/" and one of the <see cref="SoundNames"/>.</summary>
    public const string SoundFolder = "Sounds";

    /// <summary>The path of a screen template: <see cref="ScreenFolder"/> followed by the screen's name.</summary>
    public static string Screen(string name) => ScreenFolder + name;

    /// <summary>The path of a sound clip: <see cref="SoundFolder"/>, "/" and the clip's name.</summary>
    public static string Sound(string name) => SoundFolder + "/" + name;
}
