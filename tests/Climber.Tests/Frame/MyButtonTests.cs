/*
 * Checks which input events a MyButton raises, and in what order, for clicks, presses released
 * elsewhere, disabled buttons, mouse and touch. Game builds a canvas with one panel and one button
 * named Play, Button finds that button, and InputEventLog collects the events as lines of text.
 * The tests drive the pointer or add a raw touch, then compare the lines.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Hopvale.Tests.Support;

namespace Hopvale.Tests.Frame;

public class MyButtonTests
{
    // The button covers (220..320, 455..505) in top-left screen pixels of the 540 x 960 screen.
    private const float OnX = 270f;
    /// <summary>
    /// The point is the middle of the button: (220 + 320) / 2 = 270 and (455 + 505) / 2 = 480.
    /// </summary>
    private const float OnY = 480f;

    private static HeadlessGame Game(bool buttonInteractable = true, bool groupInteractable = true, bool touch = false) =>
        new(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var panel = canvas.GameObject.CreateUIChild("Panel");
            panel.Stretch();
            panel.GameObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
            var rect = panel.CreateUIChild("Play");
            rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
            rect.GameObject.AddComponent<Image>();
            rect.GameObject.AddComponent<MyButton>().Interactable = buttonInteractable;
        }, new HeadlessGameOptions { TouchSupported = touch });

    private static MyButton Button(HeadlessGame game) => game.Runtime.FindObjectOfType<MyButton>()!;

    [Fact]
    public void AClickRaisesDownThenUpAfterTheButtonsOwnClickListeners()
    {
        using var game = Game();
        using var events = new InputEventLog();
        // Stays -1 if the click listener never runs; 1 means Down was logged before it and Up was
        // not.
        var raisedBeforeClick = -1;
        Button(game).OnClick.AddListener(() => raisedBeforeClick = events.Lines.Count);

        game.Click(OnX, OnY);

        Assert.Equal(["Down Play", "Up Play"], events.Lines);
        Assert.Equal(1, raisedBeforeClick);
    }

    [Fact]
    public void APressReleasedElsewhereRaisesDownAndNoUp()
    {
        using var game = Game();
        using var events = new InputEventLog();
        game.PointerDown(OnX, OnY);
        game.Step();
        // The point (30, 30) lies outside the button, so the move gives Exit and the later release
        // adds nothing.
        game.PointerMove(30f, 30f);
        game.Step();
        game.PointerUp(30f, 30f);
        game.Step();

        Assert.Equal(["Down Play", "Exit Play"], events.Lines);
    }

    /// <summary>
    /// A group that is off stops the click but not the events; the button's own setting stops both.
    /// The listener must stay silent in all three rows.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Down Play|Up Play")]
    [InlineData(false, true, "")]
    [InlineData(false, false, "")]
    public void OnlyTheButtonsOwnSettingStopsItsEvents(bool buttonInteractable, bool groupInteractable, string expected)
    {
        using var game = Game(buttonInteractable, groupInteractable);
        using var events = new InputEventLog();
        var clicked = false;
        Button(game).OnClick.AddListener(() => clicked = true);

        game.Click(OnX, OnY);

        Assert.Equal(expected, string.Join("|", events.Lines));
        Assert.False(clicked);
    }

    [Fact]
    public void AMouseEnteringRaisesNoHoverAndAFingerRaisesItWithItsId()
    {
        // The inner scope closes the mouse game and its log before the touch game starts.
        using (var mouse = Game())
        {
            using var events = new InputEventLog();
            mouse.PointerMove(OnX, OnY);
            mouse.Step();
            Assert.Empty(events.Lines);
        }

        using var game = Game(touch: true);
        using var fingers = new InputEventLog();
        game.Input.Touches.Add(new RawTouch(0, new Vector2(OnX, OnY), TouchPhase.Began));
        game.Step();

        Assert.Equal(["Hover Play 0", "Down Play"], fingers.Lines);
    }
}
