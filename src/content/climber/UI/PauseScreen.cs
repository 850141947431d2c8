using System.Numerics;
using Engine;
using Engine.UI;
using Hopvale;

namespace ClimberContent;

/// <summary>The dressed "UI/PausePopup": "Paused" on a ribbon, the resume button ("CloseButton") and the restart button.</summary>
public static class PauseScreen
{
    /// <summary>Builds the template.</summary>
    public static GameObject Build(Runtime runtime)
    {
        var root = ScreenParts.Root<PausePopup>(runtime, nameof(PopupType.PausePopup));
        var popup = root.GetComponent<PausePopup>()!;
        var panel = ScreenParts.Panel(root, "ClimberPausePanel", new Vector2(860f, 1040f));
        var breakText = ScreenParts.Banner(panel, "ClimberPauseBanner", "Paused", 640f);

        // The chicken waits with the player; the taller panel also hides whatever the run shows behind it.
        var chicken = panel.CreateUIChild("Chicken");
        chicken.Place(new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(260f, 260f));
        ScreenParts.Picture(chicken.GameObject, ScreenArt.Chicken("ClimberPauseChicken", 260f));

        var close = ScreenParts.Button(panel, "CloseButton", ScreenArt.WideButton("ClimberResumeButton", 660f, 200f, ScreenColors.Go, ScreenArt.PlayIcon),
            new Vector2(0.5f, 0f), new Vector2(0f, 450f));
        var closeText = ScreenParts.ButtonLabel(close, "Resume", 90f, besideIcon: true);

        var restart = ScreenParts.Button(panel, "RestartButton", ScreenArt.WideButton("ClimberRestartButton", 660f, 200f, ScreenColors.Again, ScreenArt.RestartIcon),
            new Vector2(0.5f, 0f), new Vector2(0f, 200f));
        var restartText = ScreenParts.ButtonLabel(restart, "Restart", 90f, besideIcon: true);

        popup.breakText = breakText;
        popup.restartText = restartText;
        popup.closeText = closeText;
        return root;
    }
}
