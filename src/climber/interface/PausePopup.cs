using Engine;
using Engine.UI;

namespace Hopvale;

/// <summary>Opened by the menu button over a paused run: "RestartButton" starts the run again, "CloseButton" resumes it.</summary>
public sealed class PausePopup : GenericPopup
{
    /// <summary>The popup's title, which the code leaves as it is.</summary>
    public Text breakText = null!;

    /// <summary>The restart button's label, which the code leaves as it is.</summary>
    public Text restartText = null!;

    /// <summary>The close button's label, which the code leaves as it is.</summary>
    public Text closeText = null!;

    private Action? restart;

    /// <summary>The base handlers, and the restart button's action, made once with the popup.</summary>
    protected override void Awake()
    {
        base.Awake();
        restart = Restart;
    }

    /// <summary>The click sound; then a restart or a resume, each giving the interface back.</summary>
    protected override void OnButtonUp(GameObject button)
    {
        base.OnButtonUp(button);
        if (button.Name == "RestartButton") ClosePopup(true, restart ??= Restart);
        if (button.Name == "CloseButton") ClosePopup(true, null);
    }

    private static void Restart() => LevelManager.Instance?.StartRun();
}
