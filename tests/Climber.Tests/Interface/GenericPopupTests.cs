/*
 * Checks the life of a popup: opening with an animation and a dimmed background, taking input, and
 * closing by back key or by call. Tests reach popups through a ClimberRun, open them with the
 * assets loader's LoadPopup and step frames until they are shown or hidden. The title popup opens
 * by itself at start, so it and its background are present beside the pause popup in most
 * scenarios. Two tests use QuickController to get animation timings that differ from those of the
 * normal screens.
 */
using ClimberContent;
using Engine;
using Engine.UI;
using Hopvale.Tests.Support;

namespace Hopvale.Tests.Interface;

public class GenericPopupTests
{
    /// <summary>A popup with only the base behaviour.</summary>
    public sealed class PlainPopup : GenericPopup
    {
    }

    private static float AlphaOf(GameObject background) => background.GetComponent<CanvasGroup>()!.Alpha;

    private static int Voices(ClimberRun run) => AudioSystem.Of(run.Runtime).VoiceCount;

    [Fact]
    public void EscapeClosesAnOpenPopupWithItsAnimationAndFadeAndNothingElseOpens()
    {
        using var run = new ClimberRun();
        var notices = new List<string>();
        // Kept in a variable so that the finally block removes the same delegate. The event
        // belongs to the type, not to the run, so a listener left behind would still hear closings
        // in later tests.
        PopupWasClosed listener = notices.Add;
        AssetsLoaderManager.onPopupWasClosed += listener;
        try
        {
            run.Game.Step();
            var title = run.Popup(PopupType.TitleScreenPopup);
            run.StepUntilShown(title);
            var pause = run.Popup(PopupType.PausePopup);
            run.Manager.GetAssetsLoader().LoadPopup(PopupType.PausePopup, null);
            // A popup's background sits directly below it among the siblings. The index picks out
            // this one, since the title has a background too.
            var background = run.Backgrounds().Single(b => b.Transform.GetSiblingIndex() == pause.Transform.GetSiblingIndex() - 1);
            Assert.False(ClimberRun.IsInteractable(pause));

            // While the popup opens the back key does not reach it, and does not use up its back press.
            run.Game.KeyPress(Key.Escape);
            run.Game.Step();
            Assert.Equal("PopupInAnimation", ClimberRun.StateOf(pause));

            run.StepUntilShown(pause);
            run.Game.StepSeconds(0.1f);
            Assert.True(ClimberRun.IsInteractable(pause));
            // Half opacity is the end of the fade in; the extra 0.1 second above gives the fade
            // time to get there.
            Assert.Equal(0.5f, AlphaOf(background));

            run.Game.KeyPress(Key.Escape);
            run.Game.Step();
            // Input goes away in the frame of the key press, before the closing animation has
            // played.
            Assert.False(ClimberRun.IsInteractable(pause));
            Assert.Equal("PopupOutAnimation", ClimberRun.StateOf(pause));

            var fade = new List<float>();
            // Samples the opacity once per frame until either object is hidden, which gives the
            // whole fade for the checks below.
            while (pause.ActiveSelf && background.ActiveSelf)
            {
                fade.Add(AlphaOf(background));
                run.Game.Step();
            }
            run.Game.Step();
            Assert.False(pause.ActiveSelf);
            Assert.False(background.ActiveSelf);
            // A list equal to its own descending sort has no step upward, so the fade does not
            // flicker back.
            Assert.Equal(fade.OrderByDescending(a => a), fade);
            // The closing animation outlasts the background's fade.
            Assert.Equal(0f, fade[^1]);
            Assert.Equal(["PausePopup"], notices);
            // The title, which ignores the back key, is the only popup left open.
            Assert.Equal([title], run.Runtime.Find("PopupCanvas")!.GetComponentsInChildren<GenericPopup>().Select(p => p.GameObject).Where(o => o.ActiveSelf));
            Assert.False(run.Interface(InterfaceType.InGameInterface).ActiveSelf);

            // With just the title open, a further Escape must leave no trace: no new log line, no
            // second closing notice, and the title's background still there.
            var lines = run.Game.Log.Count;
            run.Game.KeyPress(Key.Escape);
            run.Game.Step(30);
            Assert.Equal(lines, run.Game.Log.Count);
            Assert.Equal(["PausePopup"], notices);
            Assert.Single(run.Backgrounds());
        }
        finally
        {
            AssetsLoaderManager.onPopupWasClosed -= listener;
        }
    }

    [Fact]
    public void EveryOpeningOfAPopupClosesOnItsFirstBackPress()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        run.StepUntilShown(run.Popup(PopupType.TitleScreenPopup));
        var pause = run.Popup(PopupType.PausePopup);
        // Repeats the cycle because a back press used up in one opening must be available again in
        // the next. The background count also shows that no round leaves one behind.
        for (var opening = 1; opening <= 3; opening++)
        {
            run.Manager.GetAssetsLoader().LoadPopup(PopupType.PausePopup, null);
            run.StepUntilShown(pause);
            run.Game.StepSeconds(0.1f);
            // Two presses in a row close it once: the first one takes its input away.
            run.Game.KeyPress(Key.Escape);
            run.Game.Step();
            run.Game.KeyPress(Key.Escape);
            run.Game.Step();
            run.StepUntilHidden(pause);
            Assert.Single(run.Backgrounds());
        }
    }

    [Fact]
    public void TheStartUpWooshIsDroppedAndALaterOpeningPlaysIt()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        // Only the music plays: the title popup opened before the sound loader's first frame.
        Assert.Equal(1, Voices(run));

        run.Manager.GetAssetsLoader().LoadPopup(PopupType.PausePopup, null);
        // One voice for the music plus one for the opening sound.
        Assert.Equal(2, Voices(run));
    }

    [Fact]
    public void ClicksPlayTheClickSoundOnlyWhileThePopupIsOpen()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        var title = run.Popup(PopupType.TitleScreenPopup);
        UserInputManager.RaiseButtonUp(title);
        // The title is still popping in, so the click adds nothing to the music's single voice.
        Assert.Equal(1, Voices(run));

        run.StepUntilShown(title);
        UserInputManager.RaiseButtonUp(title);
        // Popups act on clicks, not on presses.
        UserInputManager.RaiseButtonDown(title);
        // The click after the pop-in adds one voice and the press adds none: 1 + 1 + 0 = 2.
        Assert.Equal(2, Voices(run));
    }

    [Fact]
    public void AnyAnimatorLeavingAPopInEnablesAPopupThatWaitsForItsOwn()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        var title = run.Popup(PopupType.TitleScreenPopup);

        var stranger = run.Runtime.CreateObject("Stranger").AddComponent<Animator>();
        // A pop-in of 0.05 second ends within the five frames stepped below, well before the
        // title's own.
        stranger.Controller = QuickController(0.05f, 0.05f);
        stranger.SetTrigger("StartAnimation");
        run.Game.Step(5);

        // The title is still in its pop-in state and yet takes input: the notice does not say
        // whose animator left the state, so a waiting popup accepts the first one.
        Assert.Equal("PopupInAnimation", ClimberRun.StateOf(title));
        Assert.True(ClimberRun.IsInteractable(title));
    }

    [Fact]
    public void OpeningAnOpenPopupAgainLeavesOneBackgroundAndWaitsForTheNewPopIn()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        var title = run.Popup(PopupType.TitleScreenPopup);
        run.StepUntilShown(title);

        // Loads a popup that is already open, which restarts its pop-in and takes its input away
        // until that ends.
        run.Manager.GetAssetsLoader().LoadPopup(PopupType.TitleScreenPopup, null);
        run.Game.Step();
        Assert.Single(run.Backgrounds());
        Assert.Equal(["PopupBg(Clone)", "TitleScreenPopup", "PausePopup", "LevelCompletePopup"], run.PopupCanvasOrder());
        Assert.Equal("PopupInAnimation", ClimberRun.StateOf(title));
        Assert.False(ClimberRun.IsInteractable(title));

        run.StepUntilShown(title);
        Assert.True(ClimberRun.IsInteractable(title));
        title.GetComponent<GenericPopup>()!.ClosePopup(false, null);
        run.StepUntilHidden(title);
        run.Game.Step();
        // Closing once must clear everything; a second background made by the repeated opening
        // would remain here.
        Assert.Empty(run.Backgrounds());
    }

    [Fact]
    public void AFadeStillSteppingAfterItsBackgroundIsHiddenLeavesItAlone()
    {
        // Swaps in a pause popup whose pop-out lasts just 0.1 second, so the popup and its
        // background are hidden while the fade is still under way.
        using var run = new ClimberRun(configure: rt => rt.Resources.Register("UI/PausePopup", () =>
        {
            var template = ScreenParts.Root<PlainPopup>(rt, "PausePopup");
            template.GetComponent<Animator>()!.Controller = QuickController(0.2f, 0.1f);
            return template;
        }));
        run.Game.Step();
        var pause = run.Popup(PopupType.PausePopup);
        run.Manager.GetAssetsLoader().LoadPopup(PopupType.PausePopup, null);
        // Long enough for the 0.2 second pop-in and for the background to finish fading in.
        run.Game.StepSeconds(0.6f);
        var popup = pause.GetComponent<GenericPopup>()!;
        // The title's background is listed as well; the pause popup's comes last.
        var background = run.Backgrounds().Last();
        var backgroundGroup = background.GetComponent<CanvasGroup>()!;

        popup.ClosePopup(false, null);
        run.StepUntilHidden(pause);
        run.Game.Step();
        Assert.False(background.ActiveSelf);
        var left = backgroundGroup.Alpha;
        // Strictly between the full 0.5 and 0, which proves that the fade was cut off midway and
        // that the next check tests something.
        Assert.InRange(left, 0.05f, 0.45f);

        run.Game.StepSeconds(0.4f);
        // A fade that went on would have lowered this value during the extra 0.4 second.
        Assert.Equal(left, backgroundGroup.Alpha);
    }

    /// <summary>A screen state machine whose pop-in and pop-out take the given seconds.</summary>
    internal static AnimatorController QuickController(float inSeconds, float outSeconds)
    {
        // The path is Hidden, StartAnimation, pop-in, Shown, EndAnimation, pop-out, Hidden. The
        // two animated states move on by themselves when their clips end, while the resting states
        // wait for a trigger.
        var controller = new AnimatorController("Quick");
        var popIn = controller.AddState("PopupInAnimation", new AnimationClip("In", inSeconds));
        var shown = controller.AddState("Shown");
        var popOut = controller.AddState("PopupOutAnimation", new AnimationClip("Out", outSeconds));
        var hidden = controller.AddState("Hidden");
        // Starting in Hidden means that nothing plays until StartAnimation is set.
        controller.SetDefaultState(hidden.Name);
        hidden.AddTriggerTransition("StartAnimation", popIn.Name);
        popIn.AddExitTransition(shown.Name);
        shown.AddTriggerTransition("EndAnimation", popOut.Name);
        popOut.AddExitTransition(hidden.Name);
        var notice = new AnimatorEventsTrigger();
        // Reports the end of the pop-in, which popups wait for before they take input; without it
        // a screen using this controller would not learn that its own animation had ended.
        popIn.AddBehaviour(notice);
        popOut.AddBehaviour(notice);
        return controller;
    }
}
