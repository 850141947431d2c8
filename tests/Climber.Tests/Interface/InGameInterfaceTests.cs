/*
 * Checks the in-game interface from the player's side: pressing by pointer, space bar or gamepad,
 * the strength label, the distance label, pausing, and the end of a run. Most tests call
 * StartFirstRun on a ScreensRun, hold the gameplay button for a number of frames, release it, and
 * step FramesPerJump before measuring how far the bird climbed. Frames are 1/60 second long, and a
 * hold of t seconds, capped at 1, gives a climb of 1 + 5t. The climb therefore shows which press
 * length reached the level manager, while the label shows what the player saw. The current
 * distance is held by the type rather than by an instance, so its value outlives one screen.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Hopvale.Tests.Interface;

public class InGameInterfaceTests
{
    /// <summary>
    /// Formats the expected label with two decimals in the current culture, so 3 reads 3.00, or
    /// 3,00 where the decimal sign is a comma.
    /// </summary>
    private static string Shown(float strength) => strength.ToString("F2", System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>
    /// 24 frames are 0.4 second, shown as 1 + 5 × 0.4 = 3. 180 frames are 3 seconds, which the cap
    /// cuts to 1, shown as 6.
    /// </summary>
    [Theory]
    [InlineData(24, 3f, 0.4f)]
    [InlineData(180, 6f, 1f)]
    public void APressShowsItsStrengthAndReleasesItsCappedLengthToTheJump(int heldFrames, float shown, float reported)
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        var startY = run.Bird.Transform.Position.Y;

        run.PressGameplayButton();
        run.Game.Step(heldFrames);
        Assert.Equal(Shown(shown), run.Ui.tapLength.Value);
        // The level manager hears the hold: the face squashes by the press length.
        Assert.Equal(1f - 0.24f * reported, run.Player.chickenFaceToScale.LocalScale.X, 3);

        run.ReleaseOnGameplayButton();
        Assert.Equal("", run.Ui.tapLength.Value);
        // The release switches the button off, so no new press can begin while the bird is in the
        // air.
        Assert.False(run.Ui.gameplayButton.Interactable);
        run.Game.Step(ScreensRun.FramesPerJump);
        // The jump climbs one unit plus five times the press length handed over at the release.
        Assert.Equal(1f + 5f * reported, run.Bird.Transform.Position.Y - startY, 2);
    }

    [Fact]
    public void TheLabelFollowsThePointerAndAPressReleasedOffTheButtonGoesOnUntilTheNextClick()
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        var startY = run.Bird.Transform.Position.Y;
        run.PressGameplayButton();

        // Up in the top bar, off the gameplay button and clear of the menu button.
        run.Game.PointerMove(60f, 40f);
        run.Game.Step();
        // Pointer input counts y down from the top, the label's screen position counts it up from
        // the bottom, hence height minus 40.
        Assert.Equal(new Vector2(60f, run.Runtime.Screen.Height - 40f), run.Ui.tapLength.RectTransform.ScreenPosition);
        run.Game.PointerUp(60f, 40f);
        run.Game.Step(70);
        // 70 frames exceed the 60 of a full press, so the label stands at its maximum.
        Assert.Equal(Shown(6f), run.Ui.tapLength.Value);
        Assert.True(run.Ui.gameplayButton.Interactable);
        // The button is still usable and the bird has not moved, so the pointer going up off the
        // button was not taken as a release.
        Assert.Equal(startY, run.Bird.Transform.Position.Y, 3);

        run.Game.PointerMove(200f, 700f);
        run.Game.Step();
        Assert.Equal(new Vector2(200f, run.Runtime.Screen.Height - 700f), run.Ui.tapLength.RectTransform.ScreenPosition);

        // The next full click on the button releases the press; its pointer down began the press anew.
        run.Game.PointerDown(200f, 700f);
        run.Game.Step();
        run.Game.Step(12);
        run.Game.PointerUp(200f, 700f);
        run.Game.Step();
        Assert.Equal("", run.Ui.tapLength.Value);
        Assert.False(run.Ui.gameplayButton.Interactable);
        run.Game.Step(ScreensRun.FramesPerJump);
        // Twelve counted frames are 0.2 second, a climb of 2. Had the earlier hold carried over,
        // the climb would be 6.
        Assert.Equal(1f + 5f * 0.2f, run.Bird.Transform.Position.Y - startY, 2);
    }

    [Fact]
    public void TheSpaceBarHoldsAndReleasesTheGameplayButtonLikeThePointer()
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        var startY = run.Bird.Transform.Position.Y;
        var downs = new List<string>();
        // Held in a variable so that the finally block can unsubscribe it from the event, which is
        // shared beyond this run.
        ButtonDown onDown = b => downs.Add(b.Name);
        UserInputManager.onButtonDown += onDown;
        try
        {
            run.Game.KeyDown(Key.Space);
            run.Game.Step();
            run.Game.Step(24);
            Assert.Equal(Shown(3f), run.Ui.tapLength.Value);
            run.Game.KeyUp(Key.Space);
            run.Game.Step();
            Assert.Equal(["GameplayButton"], downs);
            Assert.Equal("", run.Ui.tapLength.Value);
            Assert.False(run.Ui.gameplayButton.Interactable);
            run.Game.Step(ScreensRun.FramesPerJump);
            // The key is read in the per-frame pass, so the hold may count the release frame too.
            Assert.InRange(run.Bird.Transform.Position.Y - startY, 3f - 1e-3f, 3f + 5f / 60f + 1e-3f);

            // Until the level manager gives the button back, the key does nothing, as a pointer would not.
            run.Ui.gameplayButton.Interactable = false;
            run.Game.KeyPress(Key.Space);
            run.Game.Step();
            // Still the one entry from the first hold, so the second key press raised no button
            // down.
            Assert.Equal(["GameplayButton"], downs);
        }
        finally
        {
            UserInputManager.onButtonDown -= onDown;
        }
    }

    [Theory]
    [InlineData(GamepadButton.A)]
    [InlineData(GamepadButton.RightTrigger)]
    public void APadsAOrRightTriggerHoldsAndReleasesTheJumpAndStartPausesTheRun(GamepadButton jump)
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        var startY = run.Bird.Transform.Position.Y;
        // Uses the pad at index 2, so code that looked at index 0 alone would fail here.
        var pad = run.Game.Gamepad(2);
        pad.Connected = true;
        pad.SetButton(jump, true);
        // The first of the 25 steps takes in the press and the other 24 measure it, which gives
        // 0.4 second.
        run.Game.Step(25);
        Assert.Equal(Shown(3f), run.Ui.tapLength.Value);
        // The other jump button, pressed meanwhile, neither starts a second press nor ends this one.
        var other = jump == GamepadButton.A ? GamepadButton.RightTrigger : GamepadButton.A;
        pad.Tap(other);
        run.Game.Step();
        Assert.NotEqual("", run.Ui.tapLength.Value);
        pad.SetButton(jump, false);
        run.Game.Step();
        Assert.Equal("", run.Ui.tapLength.Value);
        run.Game.Step(ScreensRun.FramesPerJump);
        // Held 26 frames in all: the tap of the other button did not cut the hold short.
        Assert.InRange(run.Bird.Transform.Position.Y - startY, 3f + 5f / 60f, 3f + 15f / 60f);

        pad.Tap(GamepadButton.Start);
        run.Game.Step();
        // Time scale 0 is the pause. The popup must still open on the next line, so its pop-in
        // cannot depend on scaled time.
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        run.StepUntilOpen(run.Pause);
    }

    [Fact]
    public void TheSpaceBarDoesNothingBehindAPopup()
    {
        using var run = new ScreensRun();
        // Behind the title the interface is hidden; behind the pause popup it is covered.
        run.StepUntilOpen(run.Title);
        run.Game.KeyDown(Key.Space);
        run.Game.Step(10);
        run.Game.KeyUp(Key.Space);
        run.Game.Step();
        // The title is still open, so the key did not start the game by acting on the hidden
        // interface.
        Assert.True(run.Title.ActiveSelf);

        run.Click(run.Title, "PlayButton");
        run.StepUntilHidden(run.Title);
        run.StepUntilOpen(run.InterfaceObject);
        var menu = run.PointOf(ScreensRun.Control(run.InterfaceObject, "MenuButton"));
        run.Game.Click(menu.X, menu.Y);
        run.StepUntilOpen(run.Pause);
        run.Game.KeyDown(Key.Space);
        run.Game.Step(10);
        Assert.Equal("", run.Ui.tapLength.Value);
        // An unsquashed face shows that the level manager heard no hold either, beyond the empty
        // label.
        Assert.Equal(1f, run.Player.chickenFaceToScale.LocalScale.X);
    }

    [Theory]
    [InlineData("CloseButton")]
    [InlineData("RestartButton")]
    [InlineData("back key")]
    public void TheMenuButtonPausesAtOnceAndEveryWayOfClosingThePausePopupResumes(string closing)
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        var menu = run.PointOf(ScreensRun.Control(run.InterfaceObject, "MenuButton"));

        // The menu button acts when the pointer goes down on it.
        run.Game.PointerDown(menu.X, menu.Y);
        run.Game.Step();
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.True(run.Pause.ActiveSelf);
        // The interface loses input in the same frame as the pause, before the popup has finished
        // opening.
        Assert.False(run.InterfaceObject.GetComponent<CanvasGroup>()!.Interactable);
        run.Game.PointerUp(menu.X, menu.Y);

        run.StepUntilOpen(run.Pause);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        // Escape goes through the popup's back press and the two buttons through a click; the
        // checks that follow are the same for all three.
        if (closing == "back key") run.Game.KeyPress(Key.Escape);
        else run.Click(run.Pause, closing);
        if (closing == "back key") run.Game.Step();

        // Paused while the popup animates out, running again once it has gone.
        Assert.True(run.Pause.ActiveSelf);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        run.StepUntilHidden(run.Pause);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.True(run.InterfaceObject.GetComponent<CanvasGroup>()!.Interactable);

        // The interface takes presses again.
        run.PressGameplayButton();
        run.Game.Step(5);
        Assert.NotEqual("", run.Ui.tapLength.Value);
    }

    [Fact]
    public void TheBackKeyDoesNothingOnTheInterface()
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        var lines = run.Game.Log.Count;
        run.Game.KeyPress(Key.Escape);
        run.Game.Step(30);
        // Escape must not pause: time keeps running, no popup opens, the interface stays usable,
        // and nothing is logged.
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.False(run.Pause.ActiveSelf);
        Assert.True(run.InterfaceObject.GetComponent<CanvasGroup>()!.Interactable);
        Assert.Equal(lines, run.Game.Log.Count);
    }

    [Theory]
    [InlineData(new[] { 5, 3 }, "5 m")]
    [InlineData(new[] { 0 }, "0 m")]
    [InlineData(new[] { 7, 12, 12 }, "12 m")]
    [InlineData(new[] { -4 }, "0 m")]
    public void TheShownDistanceNeverFalls(int[] landings, string shown)
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        // Brings the distance back to 0 first, since the value does not belong to this instance
        // and a higher one would hide the landings.
        run.Ui.ResetInterface();
        foreach (var metres in landings) run.Ui.UpdateDistance(metres);
        Assert.Equal(shown, run.Ui.distanceText.Value);
        // The expected value is the highest landing, but at least 0: 5 then 3 stays at 5, and -4
        // alone leaves 0.
        Assert.Equal(landings.Max() < 0 ? 0 : landings.Max(), InGameInterface.currentDistance);
    }

    [Fact]
    public void LabelsReuseTheirTextsInsteadOfBuildingNewOnes()
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        run.Ui.UpdateDistance(9);
        var nine = run.Ui.distanceText.Value;
        run.Ui.UpdateDistance(4);
        // A lower distance changes nothing, and Same demands the very same string object, not just
        // equal text.
        Assert.Same(nine, run.Ui.distanceText.Value);

        run.PressGameplayButton();
        run.Game.Step(70);
        var full = run.Ui.tapLength.Value;
        run.Game.Step();
        // At the cap the strength no longer changes, so another frame must not build a new string.
        Assert.Same(full, run.Ui.tapLength.Value);
        run.ReleaseOnGameplayButton();
        run.Game.Step(ScreensRun.FramesPerJump);
        // Gives the button back directly so that a second press can start within the same run.
        run.Ui.EnableGameplayButton();
        run.PressGameplayButton();
        run.Game.Step(70);
        // The text of a full press is the same object in a later press, so it is kept between
        // presses and not formatted again.
        Assert.Same(full, run.Ui.tapLength.Value);
    }

    [Fact]
    public void ResetInterfaceStartsARunOnTapToStartAtZeroWithTheButtonUsable()
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        var ui = run.Ui;
        ui.UpdateDistance(31);
        ui.SetCounterText("2");
        ui.ShowCounter(false);
        run.PressGameplayButton();
        // By now the distance, the counter text, its visibility, the press and the button all
        // differ from a run's start, so the checks below can pass only if the reset restores them.
        ui.gameplayButton.Interactable = false;

        ui.ResetInterface();

        Assert.Equal("Tap to start", ui.counterText.Value);
        Assert.True(ui.counterText.GameObject.ActiveSelf);
        Assert.Equal("", ui.tapLength.Value);
        Assert.Equal(0, InGameInterface.currentDistance);
        Assert.Equal("0 m", ui.distanceText.Value);
        Assert.True(ui.gameplayButton.Interactable);
        // No press is held any more: the label stays empty.
        run.Game.Step(10);
        Assert.Equal("", ui.tapLength.Value);
    }

    [Fact]
    public void EnablingTwiceStillLeavesOneDisablingThatStopsTheReleases()
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        run.Ui.EnableInterface();
        // The interface is enabled more than once by now. If each enabling added another
        // subscription, the single disabling below would leave one that still heard the release.
        run.Ui.EnableInterface();
        run.PressGameplayButton();
        run.Ui.DisableInterface();
        run.ReleaseOnGameplayButton();
        // A disabled interface hears no click: the press goes on.
        Assert.True(run.Ui.gameplayButton.Interactable);
        Assert.NotEqual("", run.Ui.tapLength.Value);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("space")]
    public void ATapWithinOneFrameAfterAFullPressGivesTheShortestJump(string tap)
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        run.PressGameplayButton();
        // Leaves a full press length of 1 behind. If the following tap reused it, the bird would
        // climb 6 units instead of 1.
        run.Game.Step(70);
        run.ReleaseOnGameplayButton();
        run.Game.Step(ScreensRun.FramesPerJump);
        var startY = run.Bird.Transform.Position.Y;

        // Down and up between the same two frames: no per-frame step measures the press.
        if (tap == "pointer")
        {
            var p = run.PointOf(ScreensRun.Control(run.InterfaceObject, "GameplayButton"));
            run.Game.PointerDown(p.X, p.Y);
            run.Game.PointerUp(p.X, p.Y);
        }
        else
        {
            run.Game.KeyPress(Key.Space);
        }
        run.Game.Step();
        Assert.False(run.Ui.gameplayButton.Interactable);
        run.Game.Step(ScreensRun.FramesPerJump);
        // A tap that no frame measured has length 0, so the climb is 1 + 5 × 0 = 1.
        Assert.Equal(1f, run.Bird.Transform.Position.Y - startY, 2);
    }

    [Fact]
    public void APressHeldWhenTheRunEndsIsDroppedWithItsLabelAndLaterPressesDoNothing()
    {
        using var run = new ScreensRun();
        run.StartFirstRun();
        // Lets a full jump's time pass before the press begins.
        run.Game.Step(ScreensRun.FramesPerJump);
        run.PressGameplayButton();
        run.Game.Step(30);
        Assert.NotEqual("", run.Ui.tapLength.Value);

        LevelManager.Instance!.EndRun();
        // Checked with no step in between: ending the run clears the label at once, not on the
        // next frame.
        Assert.Equal("", run.Ui.tapLength.Value);
        // Distance, wall position and face scale are stored right after the end of the run, and
        // the same values are expected once the popup is open.
        var distance = InGameInterface.currentDistance;
        var wallX = run.Bird.Transform.Position.X;
        var face = run.Player.chickenFaceToScale.LocalScale.X;
        // Forgets the sounds made so far, so a Jump found later can come only from the presses
        // after the end.
        run.Audio.Played.Clear();

        // Released within the second before the level-complete popup, then a fresh tap and a hold.
        run.Game.Step(10);
        // Releases the press that was held when the run ended; it must not turn into a late jump.
        run.ReleaseOnGameplayButton();
        run.Game.Step(5);
        run.PressGameplayButton();
        run.Game.Step(20);
        Assert.Equal("", run.Ui.tapLength.Value);
        run.ReleaseOnGameplayButton();
        run.StepUntilOpen(run.Complete);
        run.Game.Step(30);

        // Looks just for Jump, because other sounds may play while the run ends and the popup
        // opens.
        Assert.DoesNotContain("Jump", run.Audio.Played);
        Assert.Equal(wallX, run.Bird.Transform.Position.X, 3);
        Assert.Equal(face, run.Player.chickenFaceToScale.LocalScale.X);
        Assert.Equal(distance, InGameInterface.currentDistance);
        Assert.Equal(distance + " m", run.Ui.distanceText.Value);
        Assert.Equal("", run.Ui.tapLength.Value);
    }
}
