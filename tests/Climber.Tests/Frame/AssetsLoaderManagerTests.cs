/*
 * Checks how the loader builds the climber's screens and popups at start-up, finds them again by
 * object name and announces a closed popup. The first two tests start a whole run and step one
 * frame before they look at the canvases; the third uses the static event alone and needs no game.
 */
using Engine.UI;
using Hopvale.Tests.Support;

namespace Hopvale.Tests.Frame;

public class AssetsLoaderManagerTests
{
    [Fact]
    public void EveryScreenIsLoadedOnceUnderItsCanvasNamedByItsTypeAndHidden()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        var loader = run.Manager.GetAssetsLoader();

        var main = run.Runtime.Find("MainCanvas")!.Transform;
        Assert.Equal(1, main.ChildCount);
        Assert.Equal("InGameInterface", main.GetChild(0).GameObject.Name);
        Assert.False(main.GetChild(0).GameObject.ActiveSelf);
        Assert.Same(main.GetComponent<Canvas>(), loader.GetCanvas());
        Assert.Null(loader.GetCurrentInterface());
        // The title popup is open; the others wait hidden, later siblings drawn on top.
        Assert.Equal(["PopupBg(Clone)", "TitleScreenPopup", "PausePopup", "LevelCompletePopup"], run.PopupCanvasOrder());
    }

    [Fact]
    public void APopupWhoseObjectWasRenamedCanNoLongerBeOpened()
    {
        using var run = new ClimberRun();
        run.Game.Step();
        var pause = run.Popup(PopupType.PausePopup);
        pause.Name = "Renamed";

        run.Manager.GetAssetsLoader().LoadPopup(PopupType.PausePopup, null);
        // The cast asks for an interface that has no object under the main canvas, which holds
        // only InGameInterface; nothing may throw and nothing may become current.
        run.Manager.GetAssetsLoader().ShowInterface((InterfaceType)7);
        run.Game.Step();

        Assert.False(pause.ActiveSelf);
        Assert.Single(run.Backgrounds());
        Assert.Null(run.Manager.GetAssetsLoader().GetCurrentInterface());
    }

    [Fact]
    public void TheClosedNoticeCarriesThePopupNameAndReachesOnlyCurrentListeners()
    {
        var heard = new List<string>();
        PopupWasClosed listener = heard.Add;
        AssetsLoaderManager.RaisePopupWasClosed("Nobody listens");
        AssetsLoaderManager.onPopupWasClosed += listener;
        try
        {
            AssetsLoaderManager.RaisePopupWasClosed("PausePopup");
        }
        finally
        {
            // The event is static, so a listener left on it would go on hearing popups closed by
            // other tests.
            AssetsLoaderManager.onPopupWasClosed -= listener;
        }
        AssetsLoaderManager.RaisePopupWasClosed("Too late");
        Assert.Equal(["PausePopup"], heard);
    }
}
