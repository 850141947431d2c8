using Engine;

namespace Desktop.Tests.Rendering;

[Collection(ClimberRunCollection.Name)]
public class ClimberSceneArtTests
{
    [Fact]
    public void TheClimbersFeathersAndDazedFaceAreReadyToPrepareOnceItsLevelStands()
    {
        var folder = Directory.CreateTempSubdirectory("scene-art-test-").FullName;
        try
        {
            var options = new CommandLineOptions { Game = GameChoice.Climber, FixedDeltaTime = 1f / 60f, Headless = true, NoAds = true };
            var runtime = GameSession.Create(options, GameChoice.Climber, folder, new Log(new ListLogSink()), seed: 1);
            runtime.StartScene(0);
            // The level is built in the first frame, long before the first jump sheds feathers or a death dazes the bird.
            runtime.Frame(1f / 60f, new InputSnapshot());
            var shown = new List<(VectorDrawing Drawing, float Density)>();
            var hidden = new List<(VectorDrawing Drawing, float Density)>();
            SceneArt.Collect(runtime, 1f, shown, hidden);
            var names = hidden.Select(h => h.Drawing.Name).ToHashSet();
            foreach (var name in new[] { "Feather", "CreamFeather", "Puff", "ChickenFaceDazed" }) Assert.Contains(name, names);
            runtime.Shutdown();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
