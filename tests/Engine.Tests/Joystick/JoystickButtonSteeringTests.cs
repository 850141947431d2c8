/*
 * Checks a joystick steered by keys and gamepads, alone and together with a finger. Build makes
 * the stick with both kinds of steering switched on; a test then changes the input state and calls
 * Step, and reads the stick afterwards. The order matters, because ReleasedThisFrame tells of the
 * latest step alone and goes false again in the next. When devices compete, the one used last
 * steers, and a finger still down takes over once the keys let go.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.Joystick;

// The same stick as JoystickTests (screen 540 x 960, 50 screen pixels of travel for a value of 1), steered by keys and pads.
public class JoystickButtonSteeringTests
{
    /// <summary>
    /// One divided by the square root of two: the size of both components when a diagonal push is
    /// cut to length one.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    /// <summary>
    /// The stick is assigned inside the scene callback, so it is valid only once that has run. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    private static (HeadlessGame Game, Engine.UI.Joystick Stick) Build()
    {
        Engine.UI.Joystick? stick = null;
        var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            stick = JoystickBuilder.Create(canvas.GameObject, "Joystick", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(1080f, 960f), 200f, 100f);
            stick.SteerWithKeys = true;
            stick.SteerWithGamepad = true;
        });
        game.Step();
        return (game, stick!);
    }

    /// <summary>
    /// Two keys for the same direction count once (Right with D gives 1, not 2), opposite keys
    /// cancel out, and a diagonal keeps length one: (-1, 1) becomes (-0.7071, 0.7071).
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.Left, Key.W }, -Diagonal, Diagonal)]
    [InlineData(new[] { Key.D, Key.Down }, Diagonal, -Diagonal)]
    [InlineData(new[] { Key.Right, Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f)]
    public void KeysPushTheStickFullyInEightDirections(Key[] keys, float horizontal, float vertical)
    {
        var (game, stick) = Build();
        using var _ = game;
        foreach (var key in keys) game.KeyDown(key);
        game.Step();

        Assert.Equal(horizontal, stick.Horizontal, 1e-5f);
        Assert.Equal(vertical, stick.Vertical, 1e-5f);
        // The knob leans the same way from the resting base, a full radius for any push.
        var lean = stick.Handle!.ScreenPosition - stick.Background!.ScreenPosition;
        // The lean is measured between two screen positions, so it equals the direction times the
        // base radius; for cancelled keys it must be zero.
        Assert.True(Vector2.Distance(new Vector2(horizontal, vertical) * stick.BaseRadius(), lean) < 1e-3f, $"the knob leans by {lean}");
    }

    [Fact]
    public void LettingGoOfTheLastKeyIsOneReleaseAndTheKnobGoesHome()
    {
        var (game, stick) = Build();
        using var _ = game;
        var home = stick.Handle!.AnchoredPosition;
        game.KeyDown(Key.Up);
        game.KeyDown(Key.Left);
        game.Step();
        game.KeyUp(Key.Up);
        game.Step();
        // Left is still held, so the keys go on steering and the value grows from -0.7071 to -1
        // without a release.
        Assert.False(stick.ReleasedThisFrame);
        Assert.Equal(-1f, stick.Horizontal, 1e-5f);

        game.KeyUp(Key.Left);
        game.Step();
        Assert.True(stick.ReleasedThisFrame);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(home, stick.Handle.AnchoredPosition);
        game.Step();
        // The release flag lasts for a single step.
        Assert.False(stick.ReleasedThisFrame);
    }

    /// <summary>
    /// The pad's Y axis grows downwards and the stick's upwards, so a LeftY of -0.4 reads as 0.4. A
    /// push longer than one is shortened: (0.9, 0.9) has length 1.27 and comes out as the diagonal.
    /// </summary>
    [Theory]
    // Analogue values pass as they are (the reader applies its dead zone); the D-pad pushes fully and wins over the stick.
    [InlineData(0.5f, 0f, false, 0.5f, 0f)]
    [InlineData(0.3f, -0.4f, false, 0.3f, 0.4f)]
    [InlineData(0.9f, 0.9f, false, Diagonal, -Diagonal)]
    [InlineData(0.5f, 0f, true, 0f, 1f)]
    public void APadsLeftStickAndDpadSteer(float x, float y, bool dpadUp, float horizontal, float vertical)
    {
        var (game, stick) = Build();
        using var _ = game;
        // Pad 1 steers here and pad 0 in the next test, so steering is not tied to the first slot.
        var pad = game.Gamepad(1);
        pad.Connected = true;
        pad.SetAxis(GamepadAxis.LeftX, x);
        pad.SetAxis(GamepadAxis.LeftY, y);
        pad.SetButton(GamepadButton.DpadUp, dpadUp);
        game.Step();

        Assert.True(stick.IsSteeredByButtons);
        Assert.Equal(horizontal, stick.Horizontal, 1e-5f);
        Assert.Equal(vertical, stick.Vertical, 1e-5f);
    }

    [Fact]
    public void APadStickBackInsideItsThresholdOrUnpluggedIsARelease()
    {
        var (game, stick) = Build();
        using var _ = game;
        var pad = game.Gamepad(0);
        pad.Connected = true;
        // Too small a push to start steering, whereas 0.5 does steer in the test above: the
        // threshold lies between the two.
        pad.SetAxis(GamepadAxis.LeftX, 0.15f);
        game.Step();
        Assert.False(stick.IsSteeredByButtons);

        pad.SetAxis(GamepadAxis.LeftX, 0.8f);
        game.Step();
        Assert.True(stick.IsSteeredByButtons);
        pad.SetAxis(GamepadAxis.LeftX, 0.1f);
        game.Step();
        Assert.True(stick.ReleasedThisFrame);

        pad.SetAxis(GamepadAxis.LeftX, 0f);
        pad.SetAxis(GamepadAxis.LeftY, -1f);
        game.Step();
        Assert.Equal(1f, stick.Vertical, 1e-5f);
        // The axis was at full push when the pad went away, so unplugging must itself count as
        // letting go and clear the direction.
        pad.Disconnect();
        game.Step();
        Assert.True(stick.ReleasedThisFrame);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void TheLastDeviceUsedSteersAndAFingerStillDownTakesOverWhenTheKeysLetGo()
    {
        var (game, stick) = Build();
        using var _ = game;
        // A finger drags right.
        game.PointerDown(270f, 720f);
        game.Step();
        // 100 pixels are twice the full travel, so the value is held at 1.
        game.PointerMove(370f, 720f);
        game.Step();
        Assert.Equal(1f, stick.Horizontal, 1e-5f);

        // A key takes over while the finger stays.
        game.KeyDown(Key.Up);
        game.Step();
        Assert.Equal(new Vector2(0f, 1f), stick.Direction);

        // The key lets go: no release, the finger steers again from where it is now.
        game.KeyUp(Key.Up);
        game.Step();
        Assert.False(stick.ReleasedThisFrame);
        Assert.Equal(Vector2.Zero, stick.Direction);
        // The finger's zero point has moved to (370, 720), where it was when the key let go, so 50
        // pixels up give exactly (0, 1). Measured from the first press at (270, 720) the stick
        // would point mostly right.
        game.PointerMove(370f, 670f);
        game.Step();
        Assert.Equal(new Vector2(0f, 1f), stick.Direction);

        // A new press of a key takes over again; the finger's own release ends its press, not the keys' steering.
        game.KeyDown(Key.Left);
        game.Step();
        // Left is still held, so lifting the finger must not zero the direction.
        game.PointerUp(370f, 670f);
        game.Step();
        Assert.Equal(new Vector2(-1f, 0f), stick.Direction);
    }

    [Fact]
    public void AFingerPressingWhileKeysLeanTheKnobKeepsTheKnobsHome()
    {
        var (game, stick) = Build();
        using var _ = game;
        var home = stick.Handle!.AnchoredPosition;
        game.KeyDown(Key.Right);
        game.Step();
        // The finger lands while the knob is pushed aside. If the stick took the knob's place at
        // this moment as its home, the knob would stay off centre after both let go.
        game.PointerDown(200f, 700f);
        game.Step();
        game.KeyUp(Key.Right);
        game.PointerUp(200f, 700f);
        game.Step(2);
        Assert.Equal(home, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void AtRestOnlyTheHintShowsAndTheBaseAppearsWhileTheStickIsUsed()
    {
        var (game, stick) = Build();
        using var _ = game;
        stick.ShowBaseAtRest = false;
        var hint = stick.GameObject.Runtime.CreateObject("Hint");
        stick.RestHint = hint;
        // The step applies the two settings just made: at rest the hint is shown and the base
        // hidden.
        game.Step();
        Assert.True(hint.ActiveSelf);
        Assert.False(stick.Background!.GameObject.ActiveSelf);

        game.PointerDown(270f, 720f);
        game.Step();
        Assert.False(hint.ActiveSelf);
        Assert.True(stick.Background.GameObject.ActiveSelf);
        game.PointerUp(270f, 720f);
        game.Step();
        Assert.True(hint.ActiveSelf);

        // Keys count as use just as a finger does, so they swap the hint for the base too.
        game.KeyDown(Key.Right);
        game.Step();
        Assert.False(hint.ActiveSelf);
        Assert.True(stick.Background.GameObject.ActiveSelf);
    }
}
