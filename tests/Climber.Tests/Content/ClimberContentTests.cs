/*
 * Checks the climber's registered content through headless games that are created but not started.
 * One test registers only the resources and loads each named clip from them; the other registers
 * the whole game, starts scene 0 itself and inspects the objects and services that result.
 */
using ClimberContent;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Content;

public class ClimberContentTests
{
    [Theory]
    [InlineData("Music")]
    [InlineData("Button")]
    [InlineData("Woosh")]
    [InlineData("Highscore")]
    [InlineData("Death(cylinder)")]
    [InlineData("Collect")]
    [InlineData("CollectableAlert")]
    [InlineData("Jump")]
    [InlineData("Land")]
    [InlineData("Death0")]
    [InlineData("Death1")]
    public void EverySoundOfTheClimberIsAnAudibleClip(string name)
    {
        using var game = new HeadlessGame(options: new HeadlessGameOptions { Configure = ClimberGame.RegisterResources }, start: false);
        var clip = game.Runtime.Resources.Load<AudioClip>("Sounds/" + name);
        Assert.NotNull(clip);
        // Music may last up to 30 seconds, while each other clip must end within one.
        Assert.InRange(clip.Length, 0.03f, name == "Music" ? 30f : 1f);
        Assert.True(clip.Peak() > 0.3f);
    }

    [Fact]
    public void TheSceneHoldsTheCameraTheCanvasesOneGameManagerAndOneLevelManager()
    {
        using var game = new HeadlessGame(options: new HeadlessGameOptions { Configure = rt => ClimberGame.Register(rt) }, start: false);
        game.Runtime.StartScene(0);

        // The comparison covers order and count, so a reordered or additional root object fails it
        // too.
        Assert.Equal(["Main Camera", "MainCanvas", "PopupCanvas", "GameManager", "LevelManager"], game.Runtime.RootObjects.Select(r => r.Name));
        Assert.Same(game.Runtime.Find("Main Camera")!.GetComponent<Camera>(), Camera.FindMain(game.Runtime));
        Assert.Single(game.Runtime.FindObjectsOfType<GameManager>());
        Assert.Single(game.Runtime.FindObjectsOfType<LevelManager>());
        Assert.IsType<StoredNotifications>(game.Runtime.Services.Get<ILocalNotifications>());
    }
}
