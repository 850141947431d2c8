using Engine;

namespace Puzzle;

/// <summary>
/// The end of a level as a routine runs it: the panel delay, then the win or the loss panel and an advert. The flow
/// controller keeps these and starts a finished one again, so that winning or losing allocates nothing.
/// </summary>
internal sealed class PanelReveal : KeptSteps
{
    private readonly MainMenu menu;
    private readonly object wait;
    private bool win;
    private int state;

    public PanelReveal(MainMenu menu, object wait)
    {
        this.menu = menu;
        this.wait = wait;
        state = Done;
    }

    private const int Done = 2;

    /// <summary>Makes the steps start from the beginning at the next <see cref="MoveNext"/>, for the win panel or the loss panel.</summary>
    public void Prepare(bool winPanel)
    {
        win = winPanel;
        state = 0;
        Current = null;
    }

    /// <inheritdoc />
    public override void Reset() => Prepare(win);

    /// <inheritdoc />
    public override bool MoveNext()
    {
        switch (state)
        {
            case 0:
                state = 1;
                Current = wait;
                return true;
            case 1:
                state = Done;
                Current = null;
                // The panel is read after the wait, as the level's end may have changed it meanwhile.
                (win ? menu.WinPanel : menu.LossPanel).SetActive(true);
                var ads = EasyAds.instance;
                if (ads.IsAlive()) ads.ShowAd();
                return false;
            default:
                return false;
        }
    }
}
