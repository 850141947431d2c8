using System.Numerics;
using Engine;
using Engine.UI;
using Hopvale;

namespace ClimberContent;

/// <summary>
/// The dressed "UI/InGameInterface": the play area's gameplay button (also held with the space bar, a gamepad's A
/// or its right trigger), the distance badge at the top, the menu button in the top-right corner (also Start), the counter and the press-strength label.
/// </summary>
public static class InGameInterfaceScreen
{
    /// <summary>Canvas units kept free at the top for the distance and the menu button: a press there does not jump.</summary>
    public const float TopBar = 250f;

    /// <summary>Builds the template.</summary>
    public static GameObject Build(Runtime runtime)
    {
        var root = ScreenParts.Root<InGameInterface>(runtime, nameof(InterfaceType.InGameInterface));
        var screen = root.GetOrAddRectTransform();
        var ui = root.GetComponent<InGameInterface>()!;

        // First child, so every other control draws over it and is hit before it.
        var play = screen.CreateUIChild("GameplayButton");
        play.Stretch(new Padding(0f, 0f, TopBar, 0f));
        // Invisible, but hit all the same: the pointer's hit test ignores transparency.
        play.GameObject.AddComponent<Image>().Color = Color.Clear;
        var gameplayButton = play.GameObject.AddComponent<MyButton>();
        // A holds the jump itself, so the interface's focus never rests on the play area.
        gameplayButton.Navigable = false;
        var key = play.GameObject.AddComponent<KeyboardButton>();
        key.button = gameplayButton;
        key.key = Key.Space;
        key.padButtons = [GamepadButton.A, GamepadButton.RightTrigger];

        var badge = screen.CreateUIChild("DistanceBadge");
        badge.Place(new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(440f, 150f), new Vector2(0.5f, 1f));
        ScreenParts.Picture(badge.GameObject, ScreenArt.Badge("ClimberDistanceBadge", 440f, 150f));
        var distance = ScreenParts.Label(badge, "DistanceText", "0 m", 88f, ScreenColors.Ink);
        distance.RectTransform.Stretch(new Padding(130f, 30f, 0f, 6f));

        var menu = ScreenParts.Button(screen, "MenuButton", ScreenArt.RoundButton("ClimberMenuButton", 160f, ScreenColors.Corn, ScreenArt.PauseIcon),
            new Vector2(1f, 1f), new Vector2(-40f, -40f));
        menu.GameObject.GetOrAddRectTransform().Pivot = new Vector2(1f, 1f);
        // Start pauses as the menu button does; A is the jump here, so the focus stays off this button too.
        menu.Navigable = false;
        var start = menu.GameObject.AddComponent<KeyboardButton>();
        start.button = menu;
        start.key = Key.None;
        start.padButtons = [GamepadButton.Start];

        // Light letters: the shaft behind the play area is a night blue.
        var counter = ScreenParts.Label(screen, "CounterText", "Tap to start", 150f, ScreenColors.Paper);
        counter.RectTransform.Place(new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(1040f, 260f));

        // The pivot lies below the label, so the label floats above the finger that it follows.
        var tap = ScreenParts.Label(screen, "TapLength", "", 104f, ScreenColors.Corn);
        tap.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 130f), new Vector2(0.5f, -0.6f));

        ui.tapLength = tap;
        ui.counterText = counter;
        ui.distanceText = distance;
        ui.gameplayButton = gameplayButton;
        ui.menuButton = menu;
        return root;
    }
}
