/*
 * Feeds raw keys, gamepads, pointer and touches into a headless game and checks which events
 * UserInputManager raises, and in what order. InputEventLog collects them as text lines, so one
 * list comparison covers kind, order and position. Two tests stand apart: one asks GameUtilities
 * about touch input on a bare Runtime, the other subscribes to the static back button event
 * directly.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Hopvale.Tests.Support;

namespace Hopvale.Tests.Frame;

public class UserInputManagerTests
{
    /// <summary>
    /// The touch flag decides whether the game supports touches; the mouse tests leave it off.
    /// </summary>
    private static HeadlessGame Game(bool touch = false) =>
        new(rt => rt.CreateObject("Input").AddComponent<UserInputManager>(), new HeadlessGameOptions { TouchSupported = touch });

    [Fact]
    public void TheBackKeyIsRaisedOncePerPressBeforeTheMouseEventsOfItsFrame()
    {
        using var game = Game();
        using var events = new InputEventLog();
        game.KeyPress(Key.Escape);
        game.PointerDown(10f, 900f);
        game.Step();
        // The pointer is still down in this second frame and gives another Touch, but the key
        // press gives no second Back.
        game.Step();

        // Top-left pointer pixels reach the game with the origin at the bottom-left.
        Assert.Equal(["Back", "Touch 10,60", "Begin", "Touch 10,60"], events.Lines);
    }

    [Fact]
    public void AGamepadsBIsTheBackKeyOncePerPressOnAnyPadAndOtherButtonsAreNot()
    {
        using var game = Game();
        using var events = new InputEventLog();
        var pad = game.Gamepad(3);
        pad.Connected = true;
        pad.SetButton(GamepadButton.B, true);
        // Holding B for three frames raises a single Back. The second one expected below comes
        // from pad 0, since A and Start raise nothing.
        game.Step(3);
        pad.SetButton(GamepadButton.B, false);
        pad.Tap(GamepadButton.A);
        pad.Tap(GamepadButton.Start);
        game.Step();
        game.Gamepad(0).Connected = true;
        game.Gamepad(0).Tap(GamepadButton.B);
        game.Step();

        Assert.Equal(["Back", "Back"], events.Lines);
    }

    [Fact]
    public void TheMouseTouchesEveryFrameWhileHeldAndEndsOnRelease()
    {
        using var game = Game();
        using var events = new InputEventLog();
        game.PointerDown(100f, 860f);
        game.Step(3);
        game.PointerUp(100f, 860f);
        game.Step(2);

        // Three held frames give three touches with Begin after the first. The release frame gives
        // End without a Touch, and the frame after it nothing.
        Assert.Equal(["Touch 100,100", "Begin", "Touch 100,100", "Touch 100,100", "End"], events.Lines);
    }

    [Theory]
    [InlineData(TouchPhase.Began, TouchPhase.Stationary, "Begin|Touch 10,950")]
    [InlineData(TouchPhase.Ended, TouchPhase.Began, "End|Touch 20,940")]
    [InlineData(TouchPhase.Canceled, TouchPhase.Ended, "")]
    [InlineData(TouchPhase.Moved, TouchPhase.Ended, "")]
    public void WithTouchesBeginAndEndFollowFingerZeroAndEachBeginningTouchTouchesOnce(TouchPhase first, TouchPhase second, string expected)
    {
        using var game = Game(touch: true);
        using var events = new InputEventLog();
        game.Input.Touches.Add(new RawTouch(0, new Vector2(10f, 10f), first));
        game.Input.Touches.Add(new RawTouch(1, new Vector2(20f, 20f), second));
        game.Step();

        Assert.Equal(expected, string.Join("|", events.Lines));
    }

    [Theory]
    [InlineData(PlatformKind.Android, false, true)]
    [InlineData(PlatformKind.IPhone, false, true)]
    [InlineData(PlatformKind.Desktop, false, false)]
    [InlineData(PlatformKind.Desktop, true, true)]
    public void TouchInputMeansAPhoneOrATouchDown(PlatformKind platform, bool fingerDown, bool expected)
    {
        // Built directly so that the platform can be chosen. The finally block shuts it down even
        // when the assertion fails.
        var runtime = new Runtime(new RuntimeOptions { PersistentDataPath = Path.GetTempPath(), Platform = platform, TouchSupported = true });
        try
        {
            var input = new InputSnapshot();
            // A resting finger is enough to count as touch input; it need not have just begun.
            if (fingerDown) input.Touches.Add(new RawTouch(0, new Vector2(5f, 5f), TouchPhase.Stationary));
            runtime.Frame(1f / 60f, input);
            Assert.Equal(expected, GameUtilities.IsTouchInput());
        }
        finally
        {
            runtime.Shutdown();
        }
    }

    [Fact]
    public void AHandlerSubscribedTwiceIsCalledTwiceAndRemovingOneNeverAddedChangesNothing()
    {
        var calls = 0;
        BackButtonPressed handler = () => calls++;
        BackButtonPressed stranger = () => { };
        UserInputManager.onBackButtonPressed += handler;
        UserInputManager.onBackButtonPressed += handler;
        try
        {
            UserInputManager.onBackButtonPressed -= stranger;
            UserInputManager.RaiseBackButtonPressed();
            Assert.Equal(2, calls);
        }
        finally
        {
            // One removal takes away one subscription, so two are needed. The event is static, and
            // a handler left behind would still be called by later tests.
            UserInputManager.onBackButtonPressed -= handler;
            UserInputManager.onBackButtonPressed -= handler;
        }
        UserInputManager.RaiseBackButtonPressed();
        Assert.Equal(2, calls);
    }
}
