using System.Globalization;
using Engine;
using Engine.UI;

namespace Hopvale;

/// <summary>
/// Opened after each run: submits the distance to the saved high score, shows both, celebrates a new (or equalled)
/// high score, and offers a restart, the leaderboards and the achievements.
/// </summary>
public sealed class LevelCompletePopup : GenericPopup
{
    /// <summary>Shows "Score: " and the run's distance.</summary>
    public Text scoreText = null!;

    /// <summary>Shows "HighScore: " and the high score.</summary>
    public Text highScoreText = null!;

    private int bestScore;

    /// <summary>The popup's title, which the code leaves as it is.</summary>
    public Text titleText = null!;

    /// <summary>The submit button's label, which the code leaves as it is.</summary>
    public Text submitText = null!;

    /// <summary>The restart button's label, which the code leaves as it is.</summary>
    public Text restartText = null!;

    private Action? restart;
    private ScoreLabels scoreLabels = null!;
    private ScoreLabels highScoreLabels = null!;

    /// <summary>The base handlers and the restart action made, the high score's delayed call looked up and the labels' first numbers started on a worker, so that the first popup of play does none of it.</summary>
    protected override void Awake()
    {
        base.Awake();
        restart = Restart;
        PrepareInvoke(nameof(NewHighscore));
        scoreLabels = new ScoreLabels("Score: ", CultureInfo.CurrentCulture);
        highScoreLabels = new ScoreLabels("HighScore: ", CultureInfo.CurrentCulture);
    }

    /// <summary>The base opening; then the distance is submitted and the score and high score are shown.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var distance = InGameInterface.currentDistance;
        bestScore = GetSavedPropertiesStore().SubmitScore(distance);
        // Equalling the stored high score counts as reaching it.
        if (bestScore == distance) Invoke(nameof(NewHighscore), 0.5f);
        scoreText.Value = ScoreText(distance);
        highScoreText.Value = HighScoreText(bestScore);
    }

    /// <summary>The click sound; then the action of the button clicked.</summary>
    protected override void OnButtonUp(GameObject button)
    {
        base.OnButtonUp(button);
        var services = Runtime.Services;
        if (button.Name == "SubmitButton")
        {
            // Only the click sound: there is nothing to submit beyond what the opening already saved.
        }
        if (button.Name == "RestartButton")
        {
            services.Get<IRatePrompt>()?.CountEvent();
            var adverts = services.Get<IAdvertising>();
            if (adverts is not null && adverts.IsInterstitialReady()) adverts.ShowInterstitial(null);
            ClosePopup(true, restart ??= Restart);
        }
        if (button.Name == "LeaderboardButton") services.Get<IGameServices>()?.ShowLeaderboards();
        if (button.Name == "AchievementsButton") services.Get<IGameServices>()?.ShowAchievements();
    }

    private string ScoreText(int distance) => scoreLabels.For(distance);

    private string HighScoreText(int best) => highScoreLabels.For(best);

    private void NewHighscore() => GetSoundLoader().PlaySound(SoundNames.Highscore, false);

    private static void Restart() => LevelManager.Instance?.StartRun();
}
