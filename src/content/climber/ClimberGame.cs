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
        resources.Register(ResourcePaths.PopupBackground, () => ScreenParts.PopupBackground(runtime));
        ClimberSounds.Register(resources);
    }

    /// <summary>
    /// Builds the level's templates (the shaft, the bird, the roller, the corn, the obstacles, the feathers), which the
    /// first frame loads: a host that calls this before that frame can rasterise their art meanwhile, and the loads then
    /// find them built. Templates get no callbacks and draw no random numbers, so building them sooner changes nothing in
    /// the run. The screens are left to the first frame: outside their canvas a screen's template shows none of its
    /// pictures at the size they are drawn.
    /// </summary>
    public static void BuildTemplatesAhead(Runtime runtime)
    {
        foreach (var path in LevelResources.Paths) runtime.Resources.LoadRequired<GameObject>(path);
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
