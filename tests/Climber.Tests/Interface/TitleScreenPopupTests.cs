/*
 * Covers the title screen: how it settles the sound volumes when it opens, how its sound button
 * switches them, and how play leads into the first run. Loading the scene already opens the title,
 * so the volume tests can assert right after constructing ScreensRun, while tests that send input
 * wait for the pop-in first. Volumes are compared in the store, the sound loader and the saved
 * file, because all of them have to agree.
 */
using Engine;
using Engine.UI;
using Hopvale.Tests.Support;

namespace Hopvale.Tests.Interface;

public class TitleScreenPopupTests
{
    private static TitleScreenPopup Popup(ScreensRun run) => run.Title.GetComponent<TitleScreenPopup>()!;

    [Fact]
    public void OnAFirstStartTheSoundIsOnAndTheMusicVolumeIsWrittenAsOne()
    {
        using var run = new ScreensRun();
        var popup = Popup(run);
        Assert.Same(popup.onTexture, popup.soundButton.Sprite);
        Assert.Equal((1f, 1f), (run.Store.FxVolume, run.Store.MusicVolume));
        Assert.Equal("{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":0}", run.ReadRecord());
    }

    /// <summary>
    /// The effects volume decides and the saved music volume is overwritten: effects 1 with music
    /// 0.3 gives 1 for both, and effects 0 with music 1 gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f, 1f)]
    [InlineData(0f, 1f, 0f)]
    public void OpeningTheTitleMakesTheMusicFollowTheSavedEffectsVolume(float fx, float music, float expected)
    {
        using var run = new ScreensRun($"{{\"musicVolume\":{music},\"fxVolume\":{fx},\"highScore\":7}}");
        var popup = Popup(run);
        Assert.Equal(expected, run.Store.MusicVolume);
        Assert.Equal((expected, expected), (run.Sound.GetFxVolume(), run.Sound.GetMusicVolume()));
        Assert.Same(expected != 0f ? popup.onTexture : popup.offTexture, popup.soundButton.Sprite);
        // The high score of 7 must survive the rewrite of the volumes.
        Assert.Equal($"{{\"musicVolume\":{expected},\"fxVolume\":{expected},\"highScore\":7}}", run.ReadRecord());
    }

    [Fact]
    public void TheSoundButtonSwitchesBothVolumesOffAndOnAndSavesThem()
    {
        using var run = new ScreensRun();
        var popup = Popup(run);
        run.StepUntilOpen(run.Title);

        run.Click(run.Title, "SoundButton");
        Assert.Equal((0f, 0f), (run.Store.FxVolume, run.Store.MusicVolume));
        Assert.Equal((0f, 0f), (run.Sound.GetFxVolume(), run.Sound.GetMusicVolume()));
        Assert.Same(popup.offTexture, popup.soundButton.Sprite);
        // ReadRecord waits for pending saves, so the text is the state after this click.
        Assert.Equal("{\"musicVolume\":0,\"fxVolume\":0,\"highScore\":0}", run.ReadRecord());

        run.Click(run.Title, "SoundButton");
        Assert.Equal((1f, 1f), (run.Store.FxVolume, run.Store.MusicVolume));
        Assert.Equal((1f, 1f), (run.Sound.GetFxVolume(), run.Sound.GetMusicVolume()));
        Assert.Same(popup.onTexture, popup.soundButton.Sprite);
        Assert.Equal("{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":0}", run.ReadRecord());
        // The title stays open through both switches.
        Assert.True(run.Title.ActiveSelf);
    }

    [Fact]
    public void PlayAsksForTheCrossPromotionThenClosesTheTitleAndStartsTheFirstRun()
    {
        using var run = new ScreensRun();
        run.StepUntilOpen(run.Title);
        // Cleared after the title is open, so the calls matched below come from play and what
        // follows it.
        run.Services.Calls.Clear();
        run.Audio.Played.Clear();

        run.Click(run.Title, "PlayButton");
        Assert.Equal(["CrossPromo.ShowIfAllowed()"], run.Services.Calls.Matching("CrossPromo."));
        Assert.Contains("Button", run.Audio.Played);
        // The click only begins the closing; the interface must stay hidden until the title has
        // gone.
        Assert.False(run.InterfaceObject.ActiveSelf);

        run.StepUntilHidden(run.Title);
        // The run starts as the title goes: the interface shows and the bird stands at its start.
        Assert.True(run.InterfaceObject.ActiveSelf);
        Assert.Same(run.InterfaceObject, GameManager.Instance!.GetAssetsLoader().GetCurrentInterface());
        Assert.True(run.Bird.ActiveSelf);
        // Matching picks out the rate prompt's calls, so calls to other services in between do not
        // matter. The prompt is asked for exactly once.
        Assert.Equal(["RatePrompt.ShowIfConditionsMet()"], run.Services.Calls.Matching("RatePrompt."));
        run.StepUntilOpen(run.InterfaceObject);
        Assert.True(run.InterfaceObject.GetComponent<CanvasGroup>()!.Interactable);
    }

    [Fact]
    public void TheBackKeyLeavesTheTitleOpenAndPlayStillStartsTheFirstRun()
    {
        using var run = new ScreensRun();
        run.StepUntilOpen(run.Title);
        // Pressed repeatedly with ten frames between, so that a close triggered by a later press
        // is caught as well.
        for (var i = 0; i < 3; i++)
        {
            run.Game.KeyPress(Key.Escape);
            run.Game.Step(10);
        }
        // Another 60 frames give a slow fade-out time to show before the title is declared open.
        run.Game.Step(60);
        Assert.True(run.Title.ActiveSelf);
        Assert.Equal("Shown", ClimberRun.StateOf(run.Title));
        Assert.True(run.Title.GetComponent<CanvasGroup>()!.Interactable);

        // Checks that the ignored key presses left nothing behind that blocks the normal start.
        run.Click(run.Title, "PlayButton");
        run.StepUntilHidden(run.Title);
        run.StepUntilOpen(run.InterfaceObject);
        Assert.True(run.Bird.ActiveSelf);
    }
}
