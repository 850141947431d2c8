using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Core;

public class GamepadInputTests
{
    [Fact]
    public void APadsButtonsKeepTheirEdgesForOneFrameAndAnUnpluggedPadLetsGoOfThem()
    {
        using var game = new HeadlessGame(_ => { });
        var input = game.Runtime.Input;
        // Frames run on a snapshot of the test's own, so its edges can be read after the frame before they are cleared.
        var frame = new InputSnapshot();
        void Step() => game.Runtime.Frame(1f / 60f, frame);
        var pad = frame.Gamepads[1];
        pad.Connected = true;
        pad.SetButton(GamepadButton.A, true);
        pad.SetButton(GamepadButton.A, true);
        Step();
        Assert.True(input.IsGamepadConnected(1));
        Assert.False(input.IsGamepadConnected(0));
        Assert.True(input.GetGamepadButtonDown(GamepadButton.A));
        Assert.True(input.GetGamepadButton(GamepadButton.A));

        frame.ClearEdges();
        Step();
        Assert.False(input.GetGamepadButtonDown(GamepadButton.A));
        Assert.True(input.GetGamepadButton(GamepadButton.A));

        frame.ClearEdges();
        pad.Disconnect();
        Step();
        Assert.True(input.GetGamepadButtonUp(GamepadButton.A));
        Assert.False(input.GetGamepadButton(GamepadButton.A));
        Assert.False(input.IsGamepadConnected(1));

        // A tap is down and up within one frame, held in none; the back key is Escape or B.
        frame.ClearEdges();
        pad.Connected = true;
        pad.Tap(GamepadButton.B);
        Step();
        Assert.True(input.GetGamepadButtonDown(GamepadButton.B) && input.GetGamepadButtonUp(GamepadButton.B));
        Assert.False(pad.IsHeld(GamepadButton.B));
        Assert.True(input.BackKeyDown);
        frame.ClearEdges();
        Step();
        Assert.False(input.BackKeyDown);
    }

    [Theory]
    // Pads report y downwards; the games read the stick with y up. The farthest-pushed pad wins; long pushes come back to length 1.
    [InlineData(0.5f, -0.5f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(0.2f, 0f, -0.9f, 0f, -0.9f, 0f)]
    [InlineData(1f, 1f, 0f, 0f, 0.70710677f, -0.70710677f)]
    [InlineData(3f, 0f, 0f, 0f, 1f, 0f)]
    public void TheLeftStickIsReadWithYUpFromThePadThatPushesItFarthest(float x0, float y0, float x1, float y1, float x, float y)
    {
        using var game = new HeadlessGame(_ => { });
        game.Gamepad(0).Connected = true;
        game.Gamepad(0).SetAxis(GamepadAxis.LeftX, x0);
        game.Gamepad(0).SetAxis(GamepadAxis.LeftY, y0);
        game.Gamepad(2).Connected = true;
        game.Gamepad(2).SetAxis(GamepadAxis.LeftX, x1);
        game.Gamepad(2).SetAxis(GamepadAxis.LeftY, y1);
        game.Step();
        var stick = game.Runtime.Input.GamepadLeftStick;
        Assert.True(Vector2.Distance(new Vector2(x, y), stick) < 1e-5f, $"the stick reads {stick}");
    }

    [Theory]
    [InlineData(GamepadAxis.RightTrigger, -0.4f, 0f)]
    [InlineData(GamepadAxis.RightTrigger, 1.7f, 1f)]
    [InlineData(GamepadAxis.LeftY, -1.7f, -1f)]
    [InlineData(GamepadAxis.RightX, float.NaN, 0f)]
    public void AxisValuesAreKeptInTheirRange(GamepadAxis axis, float value, float kept)
    {
        var pad = new GamepadState { Connected = true };
        pad.SetAxis(axis, value);
        Assert.Equal(kept, pad.Axis(axis));
    }
}
