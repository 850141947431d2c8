using Engine;
using Hopvale;

namespace ClimberContent;

/// <summary>Registers the climber's scene, resources and default services with a runtime.</summary>
public static class ClimberGame
{
    /// <summary>The game's name, as the launcher and the window's title show it.</summary>
    public const string Title = "Hopvale";

    /// <summary>Registers every scene and resource of the climber, and the services the host has not registered.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Add(0, ClimberScene.Name, ClimberScene.Build);
        RegisterResources(runtime);
        RegisterDefaultServices(runtime);
    }

    /// <summary>Registers the level templates under "Level/", the screens under "UI/", the popup background "Loading/PopupBg" and the clips under "Sounds/".</summary>
    public static void RegisterResources(Runtime runtime)
    {
        LevelResources.Register(runtime);
        var resources = runtime.Resources;
        ClimberScreens.Register(runtime);
        resources.Register("Loading/PopupBg", () => ScreenParts.PopupBackground(runtime));
        ClimberSounds.Register(resources);
    }

    /// <summary>Keeps the reminder notifications in the game's data folder unless the host brings its own service.</summary>
    public static void RegisterDefaultServices(Runtime runtime)
    {
        if (runtime.Services.Get<ILocalNotifications>() is null)
        {
            runtime.Services.Register<ILocalNotifications>(new StoredNotifications(runtime.Application.PersistentDataPath, runtime.Log));
        }
    }
}
