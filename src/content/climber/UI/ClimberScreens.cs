using Engine;
using Hopvale;

namespace ClimberContent;

/// <summary>Registers the dressed screens under "UI/": the in-game interface and the title, pause and level-complete popups.</summary>
public static class ClimberScreens
{
    /// <summary>Registers the four screen templates, each built on first load.</summary>
    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.Register(ResourcePaths.Screen(nameof(InterfaceType.InGameInterface)), () => InGameInterfaceScreen.Build(runtime));
        resources.Register(ResourcePaths.Screen(nameof(PopupType.TitleScreenPopup)), () => TitleScreen.Build(runtime));
        resources.Register(ResourcePaths.Screen(nameof(PopupType.PausePopup)), () => PauseScreen.Build(runtime));
        resources.Register(ResourcePaths.Screen(nameof(PopupType.LevelCompletePopup)), () => LevelCompleteScreen.Build(runtime));
    }
}
