/*
 * Tests moving and pressing a button focus by keyboard and gamepad. Build makes the menu, records
 * clicks by name and runs one frame; each test then sends input, steps the game and reads the
 * focus through Menu. The first arrow, Tab or D-pad press only reveals the focus, so tests spend
 * one press before the moves they check. Every input needs a Step before its effect can be read.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

// A menu on a 1080 x 1920 canvas (screen 540 x 960): a wide Play button in the middle, Skins under it, and a
// small Sound button top left and Help top right; an optional popup covers the lower half with its own OK button.
public class FocusNavigatorTests
{
    private sealed class Menu
    {
        public required HeadlessGame Game;
        public required Dictionary<string, Button> Buttons;
        public readonly List<string> Clicks = new();
        public FocusNavigator Navigator => FocusNavigator.Of(Game.Runtime);
        /// <summary>
        /// Remains set while the ring is hidden; Shown is null during that time.
        /// </summary>
        public string? Focused => Navigator.Focused?.Name;
        public string? Shown => Navigator.VisibleFocus?.Name;
    }

    private static Menu Build(bool popup = false)
    {
        var buttons = new Dictionary<string, Button>();
        var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas").GameObject;
            buttons["Play"] = UiBuild.ButtonBox(canvas, "Play", new Vector2(0f, 0f), new Vector2(640f, 220f));
            buttons["Skins"] = UiBuild.ButtonBox(canvas, "Skins", new Vector2(0f, -300f), new Vector2(540f, 180f));
            buttons["Sound"] = UiBuild.ButtonBox(canvas, "Sound", new Vector2(-400f, 800f), new Vector2(160f, 160f));
            buttons["Help"] = UiBuild.ButtonBox(canvas, "Help", new Vector2(400f, 800f), new Vector2(160f, 160f));
            if (!popup) return;
            // Spans from the canvas centre to its bottom edge. It is a later sibling than Play and
            // Skins, so it lies above them.
            var cover = UiBuild.ImageBox(canvas, "Cover", new Vector2(0f, -480f), new Vector2(1080f, 960f));
            // The offset counts from the cover's centre: -480 - 200 puts OK 680 units below the
            // canvas centre.
            buttons["OK"] = UiBuild.ButtonBox(cover.GameObject, "OK", new Vector2(0f, -200f), new Vector2(400f, 160f));
        });
        var menu = new Menu { Game = game, Buttons = buttons };
        // Each turn of the loop has its own name variable, so every listener records its own
        // button.
        foreach (var (name, button) in buttons) button.OnClick.AddListener(() => menu.Clicks.Add(name));
        game.Step();
        return menu;
    }

    [Fact]
    public void TheFocusRestsOnTheLargestButtonAndShowsOnlyAfterAKeyOrPadPress()
    {
        var menu = Build();
        // Menu is not disposable itself, so its game is taken into a using variable that ends with
        // the test.
        using var _ = menu.Game;
        Assert.Null(menu.Shown);

        // The first arrow only shows where the focus is.
        menu.Game.KeyPress(Key.Down);
        menu.Game.Step();
        Assert.Equal("Play", menu.Shown);

        // The pointer takes the lead again: the ring goes, the focus stays where it was.
        menu.Game.PointerMove(10f, 10f);
        menu.Game.Step();
        Assert.Null(menu.Shown);
        Assert.Equal("Play", menu.Focused);
    }

    /// <summary>
    /// Every case starts on Play. Tab order is Sound, Help, Play, Skins and wraps round: two Tabs
    /// go Play, Skins, Sound, and four return to Play. Arrows do not wrap, so a second Down stays
    /// on Skins. Up leads to Sound, although Help is just as far away.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Down }, "Skins")]
    [InlineData(new[] { Key.Down, Key.Up }, "Play")]
    [InlineData(new[] { Key.Up }, "Sound")]
    [InlineData(new[] { Key.Up, Key.Right }, "Help")]
    [InlineData(new[] { Key.Down, Key.Down }, "Skins")]
    [InlineData(new[] { Key.Tab }, "Skins")]
    [InlineData(new[] { Key.Tab, Key.Tab }, "Sound")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "Play")]
    public void ArrowsMoveToTheNearestButtonThatWayAndTabGoesInReadingOrder(Key[] keys, string expected)
    {
        var menu = Build();
        using var _ = menu.Game;
        // Spent on showing the ring on Play; the keys of the case move from there.
        menu.Game.KeyPress(Key.Down);
        menu.Game.Step();
        foreach (var key in keys)
        {
            menu.Game.KeyPress(key);
            menu.Game.Step();
        }
        Assert.Equal(expected, menu.Shown);
    }

    [Fact]
    public void TheDpadAndOneStickPushPerMoveWorkLikeTheArrows()
    {
        var menu = Build();
        using var _ = menu.Game;
        // Uses slot 3 rather than 0, so navigation has to listen to more than the first pad.
        var pad = menu.Game.Gamepad(3);
        pad.Connected = true;
        pad.Tap(GamepadButton.DpadDown);
        menu.Game.Step();
        pad.Tap(GamepadButton.DpadDown);
        menu.Game.Step();
        Assert.Equal("Skins", menu.Shown);

        // Held up for many frames, the stick moves once; back to the middle and up again, once more.
        pad.SetAxis(GamepadAxis.LeftY, -0.9f);
        // Negative Y is up, as the move from Skins to Play shows. Ten frames of holding must count
        // as one push, or the focus would run on to Sound.
        menu.Game.Step(10);
        Assert.Equal("Play", menu.Shown);
        pad.SetAxis(GamepadAxis.LeftY, 0f);
        menu.Game.Step();
        pad.SetAxis(GamepadAxis.LeftY, -0.9f);
        menu.Game.Step();
        Assert.Equal("Sound", menu.Shown);
    }

    [Fact]
    public void EnterOrAPressesTheFocusedButtonDownFirstAndClicksOnRelease()
    {
        var menu = Build();
        using var _ = menu.Game;
        var skins = menu.Buttons["Skins"];
        // The first Tab shows the ring on Play and the second moves it to Skins.
        menu.Game.KeyPress(Key.Tab);
        menu.Game.Step();
        menu.Game.KeyPress(Key.Tab);
        menu.Game.Step();

        var pad = menu.Game.Gamepad(0);
        pad.SetButton(GamepadButton.A, true);
        pad.Connected = true;
        menu.Game.Step();
        // While A is held the button looks pressed, but the click has to wait for the release.
        Assert.True(skins.IsPressed);
        Assert.Empty(menu.Clicks);
        pad.SetButton(GamepadButton.A, false);
        menu.Game.Step();
        Assert.False(skins.IsPressed);
        Assert.Equal(["Skins"], menu.Clicks);

        // Enter with no focus shown presses the focused (largest) button at once.
        using var fresh = Build().Game;
        var other = FocusNavigator.Of(fresh.Runtime);
        fresh.KeyPress(Key.Enter);
        fresh.Step();
        Assert.Equal("Play", other.VisibleFocus?.Name);
    }

    [Fact]
    public void ButtonsUnderAPopupAndButtonsThatCannotBeUsedAreSkipped()
    {
        var menu = Build(popup: true);
        using var _ = menu.Game;
        // These two lie outside the cover, so each is ruled out by its own flag, which leaves OK
        // as the only candidate.
        menu.Buttons["Help"].Interactable = false;
        menu.Buttons["Sound"].Navigable = false;
        menu.Game.KeyPress(Key.Enter);
        menu.Game.Step();
        // Play and Skins lie under the cover: only OK is left below it, and Play's top half is not hit at its centre.
        Assert.Equal(["OK"], menu.Clicks);
        // With one candidate left, an arrow finds nothing to move to and Tab wraps round to the
        // same button.
        foreach (var key in new[] { Key.Up, Key.Tab, Key.Right })
        {
            menu.Game.KeyPress(key);
            menu.Game.Step();
            Assert.Equal("OK", menu.Shown);
        }
    }

    [Fact]
    public void WhenTheFocusedButtonGoesTheFocusMovesToTheLargestLeftAndAClaimStopsTheArrows()
    {
        var menu = Build();
        using var _ = menu.Game;
        menu.Game.KeyPress(Key.Down);
        menu.Game.Step();
        // Skins is next by area: 540 x 180 = 97200 against 160 x 160 = 25600 for Sound and for
        // Help.
        menu.Buttons["Play"].GameObject.SetActive(false);
        menu.Game.Step();
        Assert.Equal("Skins", menu.Shown);

        // A claim holds back the arrows only: Up leaves the focus on Skins, yet Tab still wraps on
        // to Sound. After the release, Right moves again.
        menu.Navigator.ClaimDirections();
        menu.Game.KeyPress(Key.Up);
        menu.Game.Step();
        Assert.Equal("Skins", menu.Shown);
        menu.Game.KeyPress(Key.Tab);
        menu.Game.Step();
        Assert.Equal("Sound", menu.Shown);
        menu.Navigator.ReleaseDirections();
        menu.Game.KeyPress(Key.Right);
        menu.Game.Step();
        Assert.Equal("Help", menu.Shown);
    }
}
