namespace Hopvale;

/// <summary>The climber's popups; each name is also its template's and its loaded object's name.</summary>
public enum PopupType
{
    /// <summary>The first screen the player sees.</summary>
    TitleScreenPopup = 0,

    /// <summary>The popup of a paused run.</summary>
    PausePopup = 1,

    /// <summary>The popup at the end of a run.</summary>
    LevelCompletePopup = 2,
}
