/*
 * Checks when an interface screen accepts input: after its pop-in, not while a popup covers it,
 * and not after it is destroyed. A counting subclass is registered in place of the in-game
 * interface, and Shown brings it to its ready state for most tests. The tests then open and close
 * the pause popup through the assets loader and raise button notices or press Escape. Reactions
 * are measured by the number of audio voices, the back press counter and the interactable state.
 */
using ClimberContent;
using Engine;
using Hopvale.Tests.Support;

namespace Hopvale.Tests.Interface;

public class GenericInterfaceControllerTests
{
    /// <summary>An interface that counts its back presses.</summary>
    public sealed class CountingInterface : GenericInterfaceController
    {
        public int BackPresses;

        protected override void OnBackButton() => BackPresses++;
    }

    /// <summary>
    /// Registers a bare screen carrying CountingInterface under the in-game interface's resource
    /// path, so the loader shows that one and the tests can read its counter.
    /// </summary>
    private static ClimberRun Run() => new(configure: rt => rt.Resources.Register("UI/InGameInterface",
        () => ScreenParts.Root<CountingInterface>(rt, nameof(InterfaceType.InGameInterface))));

    /// <summary>
    /// Returns a live run with the interface ready for input. The caller owns the run and has to
    /// dispose it, which is why the tests bind it to a using variable.
    /// </summary>
    private static (ClimberRun Run, GameObject Interface) Shown()
    {
        var run = Run();
        run.Game.Step();
        run.Manager.GetAssetsLoader().ShowInterface(InterfaceType.InGameInterface);
        var screen = run.Interface(InterfaceType.InGameInterface);
        Assert.True(screen.ActiveSelf);
        Assert.False(ClimberRun.IsInteractable(screen));
        run.Game.Step();
        Assert.Equal("PopupInAnimation", ClimberRun.StateOf(screen));
        run.StepUntilShown(screen);
        return (run, screen);
    }

    /// <summary>
    /// Stands in for listening: a sound that starts adds a voice, so tests compare the count before
    /// and after an action.
    /// </summary>
    private static int Voices(ClimberRun run) => AudioSystem.Of(run.Runtime).VoiceCount;

    [Fact]
    public void AShownInterfaceTakesInputOnceItsPopInHasEnded()
    {
        var (run, screen) = Shown();
        using var _ = run;
        Assert.True(ClimberRun.IsInteractable(screen));
        Assert.Same(screen, run.Manager.GetAssetsLoader().GetCurrentInterface());

        var before = Voices(run);
        UserInputManager.RaiseButtonDown(screen);
        Assert.Equal(before + 1, Voices(run));
    }

    [Fact]
    public void APopupOpenedFromTheInterfaceDisablesItUntilTheCloseActionHasRun()
    {
        var (run, screen) = Shown();
        using var _ = run;
        var loader = run.Manager.GetAssetsLoader();
        var controller = screen.GetComponent<GenericInterfaceController>()!;
        var pause = run.Popup(PopupType.PausePopup);

        // Passing the controller names the interface that the popup covers: it loses input at once
        // and can be handed back on closing.
        loader.LoadPopup(PopupType.PausePopup, controller);
        Assert.False(ClimberRun.IsInteractable(screen));
        run.StepUntilShown(pause);
        var before = Voices(run);
        UserInputManager.RaiseButtonDown(screen);
        Assert.Equal(before, Voices(run));

        (bool PopupActive, bool InterfaceInteractable)? seen = null;
        // Records the state at the moment the action runs. The expected (true, false) means the
        // popup is still active and the interface still disabled then; an action that was not run
        // would leave null and fail.
        pause.GetComponent<GenericPopup>()!.ClosePopup(true, () => seen = (pause.ActiveSelf, ClimberRun.IsInteractable(screen)));
        run.StepUntilHidden(pause);

        Assert.Equal((true, false), seen);
        Assert.True(ClimberRun.IsInteractable(screen));
    }

    [Fact]
    public void ClosingWithoutGivingTheInterfaceBackLeavesItDisabled()
    {
        var (run, screen) = Shown();
        using var _ = run;
        var pause = run.Popup(PopupType.PausePopup);
        run.Manager.GetAssetsLoader().LoadPopup(PopupType.PausePopup, screen.GetComponent<GenericInterfaceController>());
        run.StepUntilShown(pause);

        // The false argument withholds the interface, and the extra ten frames catch a late
        // enabling.
        pause.GetComponent<GenericPopup>()!.ClosePopup(false, null);
        run.StepUntilHidden(pause);
        run.Game.Step(10);

        Assert.False(ClimberRun.IsInteractable(screen));
    }

    [Fact]
    public void TheInterfaceReactsToTheFirstBackPressEachTimeItIsEnabled()
    {
        var (run, screen) = Shown();
        using var _ = run;
        var counting = screen.GetComponent<CountingInterface>()!;
        PressBackThreeTimes(run);
        // Three presses count as one because the first uses up the interface's back press until it
        // is enabled again.
        Assert.Equal(1, counting.BackPresses);

        // A popup opened from it and closed again gives it back with a back press of its own.
        var pause = run.Popup(PopupType.PausePopup);
        run.Manager.GetAssetsLoader().LoadPopup(PopupType.PausePopup, counting);
        run.StepUntilShown(pause);
        pause.GetComponent<GenericPopup>()!.ClosePopup(true, null);
        run.StepUntilHidden(pause);
        Assert.True(ClimberRun.IsInteractable(screen));
        PressBackThreeTimes(run);
        // The total goes from 1 to 2, not to 4: being enabled again grants one more press, and the
        // other two are ignored.
        Assert.Equal(2, counting.BackPresses);
    }

    private static void PressBackThreeTimes(ClimberRun run)
    {
        for (var i = 0; i < 3; i++)
        {
            run.Game.KeyPress(Key.Escape);
            // Steps after each key press so that the three arrive in separate frames.
            run.Game.Step();
        }
    }

    [Fact]
    public void ADestroyedInterfaceListensToNothing()
    {
        // Shown waits for the pop-in to end, but here the screen must be destroyed before that, so
        // the run is built by hand.
        var run = Run();
        using var _ = run;
        run.Game.Step();
        var loader = run.Manager.GetAssetsLoader();
        loader.ShowInterface(InterfaceType.InGameInterface);
        var screen = run.Interface(InterfaceType.InGameInterface);
        var controller = screen.GetComponent<CountingInterface>()!;
        run.Game.Step();

        // Destroyed while its own pop-in runs and while the title popup's pop-in is still to end.
        run.Runtime.DestroyImmediate(screen);
        // The title's pop-in end is a notice that a controller still subscribed would take as its
        // own.
        run.StepUntilShown(run.Popup(PopupType.TitleScreenPopup));
        var before = Voices(run);
        UserInputManager.RaiseButtonDown(screen);
        AssetsLoaderManager.RaisePopupWasClosed("PausePopup");
        run.Game.KeyPress(Key.Escape);
        run.Game.Step();

        Assert.Equal(before, Voices(run));
        // The reference taken before the destruction still gives access to the counter, which
        // shows that Escape did not reach the controller.
        Assert.Equal(0, controller.BackPresses);
    }
}
