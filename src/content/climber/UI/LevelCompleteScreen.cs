/*
 * Builds the level-complete popup's template in one pass: a root carrying the popup component, a
 * panel under it, and the panel's ribbon, score lines and buttons. The text labels are kept in
 * locals along the way and handed to the component's fields at the end, just before the root is
 * returned. The captions and zero scores set here are the template's starting texts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Hopvale;

namespace ClimberContent;

/// <summary>
/// The dressed "UI/LevelCompletePopup": a ribbon, the score and the high score, the play-again button
/// ("RestartButton"), and a row with the leaderboards, submit and achievements buttons.
/// </summary>
public static class LevelCompleteScreen
{
    /// <summary>Builds the template.</summary>
    public static GameObject Build(Runtime runtime)
    {
        var root = ScreenParts.Root<LevelCompletePopup>(runtime, nameof(PopupType.LevelCompletePopup));
        var popup = root.GetComponent<LevelCompletePopup>()!;
        var panel = ScreenParts.Panel(root, "ClimberCompletePanel", new Vector2(900f, 1100f));
        var titleText = ScreenParts.Banner(panel, "ClimberCompleteBanner", "Well climbed!", 760f);

        // Both score lines hang from the panel's top centre, so a more negative y sits lower.
        // Their offsets differ by 125, half of 150 plus half of 100, so boxes pivoted at their
        // middles meet without overlapping.
        var score = ScreenParts.Label(panel, "ScoreText", "Score: 0", 120f, ScreenColors.Ink);
        score.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(840f, 150f));
        var highScore = ScreenParts.Label(panel, "HighScoreText", "HighScore: 0", 76f, ScreenColors.Darker(ScreenColors.Again, 0.2f));
        highScore.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -415f), new Vector2(840f, 100f));

        var restart = ScreenParts.Button(panel, "RestartButton", ScreenArt.WideButton("ClimberPlayAgainButton", 720f, 210f, ScreenColors.Go, ScreenArt.RestartIcon),
            new Vector2(0.5f, 0f), new Vector2(0f, 420f));
        var restartText = ScreenParts.ButtonLabel(restart, "Play again", 82f, besideIcon: true);

        // With centred pivots, the row spans -385 to -215, -180 to 180 and 215 to 385, leaving
        // gaps of 35 inside the 900-wide panel.
        ScreenParts.Button(panel, "LeaderboardButton", ScreenArt.RoundButton("ClimberLeaderboardButton", 170f, ScreenColors.Sky, ScreenArt.PodiumIcon),
            new Vector2(0.5f, 0f), new Vector2(-300f, 180f));
        var submit = ScreenParts.Button(panel, "SubmitButton", ScreenArt.WideButton("ClimberSubmitButton", 360f, 186f, ScreenColors.Corn),
            new Vector2(0.5f, 0f), new Vector2(0f, 180f));
        var submitText = ScreenParts.ButtonLabel(submit, "Submit", 70f, besideIcon: false);
        ScreenParts.Button(panel, "AchievementsButton", ScreenArt.RoundButton("ClimberAchievementsButton", 170f, ScreenColors.Sky, ScreenArt.StarIcon),
            new Vector2(0.5f, 0f), new Vector2(300f, 180f));

        // Only texts are assigned; the buttons stay reachable through the hierarchy, under the
        // names given above.
        popup.scoreText = score;
        popup.highScoreText = highScore;
        popup.titleText = titleText;
        popup.submitText = submitText;
        popup.restartText = restartText;
        return root;
    }
}
