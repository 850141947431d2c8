/*
 * Checks that the screen templates and their live copies are wired the way the screen code
 * expects. The first test loads each template by its "UI/" path and compares its root components,
 * buttons and pointer targets with the expected names. The second reads the screens of a running
 * game, where a reference left unset shows up as null. Both start from a fresh ScreensRun, so
 * neither depends on the other.
 */
using Engine;
using Engine.UI;

namespace Hopvale.Tests.Interface;

public class DressedScreensTests
{
    [Theory]
    [InlineData("InGameInterface", typeof(InGameInterface), new[] { "MenuButton", "GameplayButton" })]
    [InlineData("TitleScreenPopup", typeof(TitleScreenPopup), new[] { "PlayButton", "SoundButton" })]
    [InlineData("PausePopup", typeof(PausePopup), new[] { "RestartButton", "CloseButton" })]
    [InlineData("LevelCompletePopup", typeof(LevelCompletePopup), new[] { "RestartButton", "SubmitButton", "LeaderboardButton", "AchievementsButton" })]
    public void EachScreenCarriesItsRootComponentsAndItsNamedButtons(string name, Type screen, string[] buttons)
    {
        using var run = new ScreensRun();
        var template = run.Runtime.Resources.Load<GameObject>("UI/" + name)!;
        // Compares exact types, so a subclass of the expected screen would not pass.
        Assert.Contains(template.Components, c => c.GetType() == screen);
        Assert.NotNull(template.GetComponent<CanvasGroup>());
        Assert.NotNull(template.GetComponent<Animator>());
        var named = template.GetComponentsInChildren<MyButton>(true).Select(b => b.GameObject.Name).ToList();
        // Both sides are sorted, so the order in the hierarchy does not matter, but a missing,
        // extra, renamed or repeated button fails.
        Assert.Equal(buttons.Order(), named.Order());
        // Only buttons take the pointer: no label or picture hides one.
        var targets = template.GetComponentsInChildren<Graphic>(true).Where(g => g.RaycastTarget).Select(g => g.GameObject.Name);
        Assert.Equal(buttons.Order(), targets.Order());
    }

    [Fact]
    public void EveryPublicFieldOfTheScreensIsSetInItsTemplate()
    {
        using var run = new ScreensRun();
        var ui = run.Ui;
        Assert.All(new object?[] { ui.tapLength, ui.counterText, ui.distanceText, ui.gameplayButton }, Assert.NotNull);
        Assert.Equal("GameplayButton", ui.gameplayButton.GameObject.Name);
        var title = run.Title.GetComponent<TitleScreenPopup>()!;
        Assert.All(new object?[] { title.soundButton, title.onTexture, title.offTexture, title.playText }, Assert.NotNull);
        Assert.Equal("SoundButton", title.soundButton.GameObject.Name);
        // Both fields could be set and still share one picture, which would make sound on and
        // sound off look the same.
        Assert.NotSame(title.onTexture, title.offTexture);
        var pause = run.Pause.GetComponent<PausePopup>()!;
        Assert.All(new object?[] { pause.breakText, pause.restartText, pause.closeText }, Assert.NotNull);
        var complete = run.Complete.GetComponent<LevelCompletePopup>()!;
        Assert.All(new object?[] { complete.scoreText, complete.highScoreText, complete.titleText, complete.submitText, complete.restartText }, Assert.NotNull);
        // The copies point at their own labels, not at the template's.
        Assert.True(ui.tapLength.GameObject.Transform.IsChildOf(run.InterfaceObject.Transform));
    }
}
