using Engine;
using Engine.Testing;

namespace Desktop.Tests.Rendering;

public class SceneArtTests
{
    [Fact]
    public void TheArtOfTheScenesTemplatesIsCollectedForLaterAndThatOfAnEarlierScenesIsDropped()
    {
        var builds = 0;
        var drawings = new List<VectorDrawing>();
        using var game = new HeadlessGame(rt =>
        {
            builds++;
            // A template whose picture sits on an inactive child, as a panel or an obstacle built later would.
            var template = rt.CreateTemplate("Obstacle " + builds);
            var drawing = new VectorDrawing("obstacle " + builds, 40, 40).Circle(20, 20, 16);
            drawings.Add(drawing);
            var child = template.CreateChild("Picture");
            child.SetActive(false);
            child.AddComponent<SpriteRenderer>().Sprite = new Sprite("obstacle", drawing);
        });
        game.Step();

        var (shown, hidden) = Collect(game.Runtime);
        Assert.Empty(shown);
        Assert.Equal([drawings[0]], hidden.Select(h => h.Drawing));
        Assert.True(hidden[0].Density > 0f);

        game.Runtime.LoadScene(0);
        game.Step();
        (_, hidden) = Collect(game.Runtime);
        Assert.Equal([drawings[1]], hidden.Select(h => h.Drawing));
    }

    private static (List<(VectorDrawing Drawing, float Density)>, List<(VectorDrawing Drawing, float Density)>) Collect(Runtime runtime)
    {
        var shown = new List<(VectorDrawing, float)>();
        var hidden = new List<(VectorDrawing, float)>();
        SceneArt.Collect(runtime, 1f, shown, hidden);
        return (shown, hidden);
    }
}
