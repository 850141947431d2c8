using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class LauncherSelectionTests
{
    private readonly LauncherLayout layout = LauncherLayout.Compute(540, 960, 2);
    private readonly LauncherSelection selection = new(2);
    private readonly InputSnapshot input = new();

    [Fact]
    public void TheTilesFitOnTheScreenWithoutOverlapping()
    {
        foreach (var (w, h) in new[] { (540, 960), (720, 1280), (960, 540), (400, 400) })
        {
            var l = LauncherLayout.Compute(w, h, 2);
            Assert.All(l.Tiles, t => Assert.True(t.X >= 0 && t.Y > l.SubtitleCentre.Y && t.Right <= w && t.Bottom < l.HintCentre.Y));
            Assert.True(l.Tiles[0].Bottom <= l.Tiles[1].Y || l.Tiles[0].Right <= l.Tiles[1].X);
        }
    }

    [Fact]
    public void HoveringHighlightsAndAClickOnTheSameTilePicksIt()
    {
        var second = layout.Tiles[1].Centre;
        Frame(p => p.PointerPosition = Vector2.Zero);
        Assert.Equal(-1, Frame(p => p.PointerPosition = second));
        Assert.Equal(1, selection.Highlighted);
        Assert.Equal(-1, Frame(p => { p.PointerPressed = true; p.PointerHeld = true; }));
        Assert.Equal(1, Frame(p => { p.PointerReleased = true; p.PointerHeld = false; }));
    }

    [Fact]
    public void AClickWithinOneFramePicksTheTile()
    {
        Frame(p => p.PointerPosition = Vector2.Zero);
        Assert.Equal(0, Frame(p => { p.PointerPosition = layout.Tiles[0].Centre; p.PointerPressed = true; p.PointerReleased = true; }));
    }

    [Fact]
    public void PressingOnOneTileAndReleasingOnTheOtherPicksNothing()
    {
        Frame(p => { p.PointerPosition = layout.Tiles[0].Centre; p.PointerPressed = true; p.PointerHeld = true; });
        Assert.Equal(-1, Frame(p => { p.PointerPosition = layout.Tiles[1].Centre; p.PointerReleased = true; p.PointerHeld = false; }));
        Assert.Equal(-1, selection.Pressed);
    }

    [Theory]
    [InlineData(new[] { Key.Enter }, 0)]
    [InlineData(new[] { Key.Down, Key.Enter }, 1)]
    [InlineData(new[] { Key.Right, Key.Space }, 1)]
    [InlineData(new[] { Key.Down, Key.Down, Key.Enter }, 0)]
    [InlineData(new[] { Key.Up, Key.Enter }, 1)]
    [InlineData(new[] { Key.Tab, Key.Up, Key.Enter }, 0)]
    public void ArrowKeysMoveTheHighlightAndEnterPicks(Key[] keys, int picked)
    {
        var result = -1;
        foreach (var key in keys) result = Frame(p => p.KeysPressed.Add(key));
        Assert.Equal(picked, result);
    }

    [Theory]
    [InlineData(new[] { GamepadButton.A }, 0)]
    [InlineData(new[] { GamepadButton.DpadDown, GamepadButton.A }, 1)]
    [InlineData(new[] { GamepadButton.DpadRight, GamepadButton.DpadLeft, GamepadButton.A }, 0)]
    [InlineData(new[] { GamepadButton.B, GamepadButton.Start }, -1)]
    public void APadsDpadMovesTheHighlightAndAPicks(GamepadButton[] buttons, int picked)
    {
        var result = -1;
        foreach (var button in buttons) result = Frame(p => { p.Gamepads[2].Connected = true; p.Gamepads[2].Tap(button); });
        Assert.Equal(picked, result);
    }

    [Fact]
    public void APadsStickMovesTheHighlightOncePerPush()
    {
        Frame(p => { p.Gamepads[0].Connected = true; p.Gamepads[0].SetAxis(GamepadAxis.LeftX, 0.9f); });
        Frame(_ => { });
        Frame(_ => { });
        Assert.Equal(1, selection.Highlighted);
        Frame(p => p.Gamepads[0].SetAxis(GamepadAxis.LeftX, 0f));
        Frame(p => p.Gamepads[0].SetAxis(GamepadAxis.LeftX, -0.9f));
        Assert.Equal(0, selection.Highlighted);
    }

    [Fact]
    public void LeavingTheTilesWithTheMouseDropsTheHoverHighlight()
    {
        Frame(p => p.PointerPosition = Vector2.Zero);
        Frame(p => p.PointerPosition = layout.Tiles[1].Centre);
        Frame(p => p.PointerPosition = new Vector2(2, 2));
        Assert.Equal(-1, selection.Highlighted);
        // The keyboard then starts from the tile last pointed at.
        Frame(p => p.KeysPressed.Add(Key.Down));
        Assert.Equal(1, selection.Highlighted);
    }

    private int Frame(Action<InputSnapshot> act)
    {
        act(input);
        var picked = selection.Update(input, layout);
        input.ClearEdges();
        return picked;
    }
}
