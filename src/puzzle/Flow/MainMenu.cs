using System.Globalization;
using Engine;
using Engine.UI;

namespace Puzzle;

/// <summary>
/// The puzzle scene's flow controller: owns the menu, in-game, win, loss, tutorial and shop panels, shows the
/// level label, counts what is left to clear, raises the play event and runs the win and loss sequences.
/// </summary>
public sealed class MainMenu : Behaviour
{
    private const float PanelDelaySeconds = 0.5f;
    private const int PuzzleSceneIndex = 0;

    /// <summary>Main menu panel: shown on the first frame and by Main, hidden by Play and Skins.</summary>
    public GameObject MainMenuPanel = null!;

    /// <summary>In-game overlay: hidden on the first frame, shown by Play.</summary>
    public GameObject InGamePanel = null!;

    /// <summary>Shown by the win sequence.</summary>
    public GameObject WinPanel = null!;

    /// <summary>Shown by the loss sequence.</summary>
    public GameObject LossPanel = null!;

    /// <summary>Tutorial overlay: hidden on the first frame, shown again on level 1.</summary>
    public GameObject Tut = null!;

    /// <summary>Skin shop panel: shown by Skins, hidden by Main.</summary>
    public GameObject SkinPnl = null!;

    /// <summary>The level label.</summary>
    public Text LevelText = null!;

    private int levelNo;

    // One wait for both sequences: a wait holds no state, so the level's end need not make one.
    private readonly WaitForSeconds panelDelay = new(PanelDelaySeconds);

    // Level ends that may overlap before another sequence's steps are made.
    private const int KeptReveals = 2;

    // The win and loss sequences, each started again once done.
    private readonly List<PanelReveal> reveals = new(KeptReveals);

    /// <summary>Food items and enemies still to be cleared in the level; each registers itself on its first frame.</summary>
    public int RemainItems;

    /// <summary>Pictures from which every food item picks its own.</summary>
    public Sprite[] FoodItemSprites = Array.Empty<Sprite>();

    /// <summary>Every enemy of the level, appended on its first frame and never pruned.</summary>
    public List<EnemyControler> Enemys = new();

    /// <summary>The player's head, told to celebrate on a win.</summary>
    public MoveScript character = null!;

    /// <summary>Skeleton previews on the interface that wear the chosen skin.</summary>
    public SkeletonGraphic[] skeletonGraphics = Array.Empty<SkeletonGraphic>();

    /// <summary>Images that show the chosen skin's toilet sprite.</summary>
    public Image[] ToiletPart = Array.Empty<Image>();

    /// <summary>One toilet sprite per skin index.</summary>
    public Sprite[] ToiletsSprites = Array.Empty<Sprite>();

    /// <summary>Raised by Play, handlers in subscription order; joining and leaving are safe from any thread (a field-like event swaps its handler list atomically).</summary>
    public static event Action? OnPlay;

    /// <summary>The flow controller of the scene, set when it is created.</summary>
    public static MainMenu? Intence;

    private PuzzleProgress Progress => new(Runtime.Prefs);

    /// <summary>How the level has ended: the first of a win and a loss holds, and the other is ignored.</summary>
    public LevelOutcome Outcome { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => Intence = this;

    /// <inheritdoc />
    protected override void Start()
    {
        var ads = EasyAds.instance;
        if (ads.IsAlive()) ads.ShowBanner();

        InGamePanel.SetActive(false);
        MainMenuPanel.SetActive(true);
        Tut.SetActive(false);

        levelNo = Progress.ReadLevelNo();
        LevelText.Value = "Level " + levelNo.ToString(CultureInfo.InvariantCulture);
        if (levelNo == PuzzleProgress.FirstLevel) Tut.SetActive(true);

        ApplySelectedSkin();

        // The sequences and their finished routine records are made now, so that the level's end makes
        // none: two, as the last bite and the last enemy of a level may each end it in the same moment.
        for (var i = 0; i < KeptReveals; i++) reveals.Add(new PanelReveal(this, panelDelay) { Routine = PrepareRoutine() });
    }

    /// <summary>Dresses the interface previews and toilet images in the stored skin.</summary>
    public void ApplySelectedSkin()
    {
        var progress = Progress;
        var skinName = progress.ReadSkinName();
        var skinIndex = progress.ReadSkinIndex();
        var log = Runtime.Log;

        if (ToiletPart.Length > 0)
        {
            var sprite = SkinDressing.Pick(ToiletsSprites, skinIndex, nameof(ToiletsSprites), log);
            foreach (var image in ToiletPart) image.Sprite = sprite;
        }
        foreach (var skeleton in skeletonGraphics) SkinDressing.Wear(skeleton, skinName, log);
    }

    /// <summary>One item fewer; at zero (and at every call while it stays zero) the level is won, unless it was lost first.</summary>
    public void ItemCollected()
    {
        if (RemainItems > 0) RemainItems--;
        if (RemainItems != 0) return;
        // The last bite after a loss (the last food and a spike in the same moment) must not celebrate a lost level.
        if (Outcome == LevelOutcome.Lost) return;
        Outcome = LevelOutcome.Won;
        Reveal(win: true);
        character.Celebrate();
    }

    /// <summary>The level is lost, unless it was won first: the loss sequence starts (once per call) and every enemy celebrates.</summary>
    public void LevelFailed()
    {
        if (Outcome == LevelOutcome.Won) return;
        Outcome = LevelOutcome.Lost;
        Reveal(win: false);
        // Index loop: a celebrating enemy must not be able to break an enumeration of the list.
        for (var i = 0; i < Enemys.Count; i++) Enemys[i].Celebrate();
    }

    /// <summary>Play button: switches to the in-game overlay and raises <see cref="OnPlay"/>.</summary>
    public void Play()
    {
        InGamePanel.SetActive(true);
        MainMenuPanel.SetActive(false);
        OnPlay?.Invoke();
    }

    /// <summary>Skins button: opens the skin shop over the menu.</summary>
    public void Skins()
    {
        MainMenuPanel.SetActive(false);
        SkinPnl.SetActive(true);
    }

    /// <summary>Main button: back from the shop to the menu.</summary>
    public void Main()
    {
        MainMenuPanel.SetActive(true);
        SkinPnl.SetActive(false);
    }

    /// <summary>Next button: stores the next level number and the level's 500 coins, then reloads the puzzle scene.</summary>
    public void Next()
    {
        var progress = Progress;
        var n = progress.ReadLevelNo();
        levelNo = Math.Min(n + 1, PuzzleProgress.LastLevelNo);
        progress.WriteLevelNo(levelNo);
        var c = progress.ReadCoins(PuzzleProgress.RewardCoinsDefault);
        // A balance at the top of the integers stays there rather than wrapping round to a debt.
        progress.WriteCoins(c > int.MaxValue - PuzzleProgress.LevelReward ? int.MaxValue : c + PuzzleProgress.LevelReward);
        Runtime.LoadScene(PuzzleSceneIndex);
    }

    /// <summary>Retry button: reloads the puzzle scene with the progress untouched.</summary>
    public void Retry() => Runtime.LoadScene(PuzzleSceneIndex);

    // Shows the win or the loss panel after the panel delay, with an advert; overlapping calls each show it.
    private void Reveal(bool win)
    {
        var steps = KeptSteps.FirstFree(reveals);
        if (steps is null) reveals.Add(steps = new PanelReveal(this, panelDelay));
        steps.Prepare(win);
        steps.Routine = RestartRoutine(steps.Routine, steps);
    }
}
