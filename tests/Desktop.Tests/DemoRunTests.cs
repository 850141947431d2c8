using Engine;
using Engine.Testing;

namespace Desktop.Tests;

public class DemoRunTests
{
    public static TheoryData<string> Demos => new(DemoCatalog.All.Select(d => d.Name));

    // Each demo as --demo runs it, headless: ten seconds of frames with a click in the middle, a drag, a key
    // and a focus change on the way, and not one error in the log.
    [Theory]
    [MemberData(nameof(Demos))]
    public void Every_demo_runs_headless_without_an_error(string name)
    {
        var demo = DemoCatalog.Find(name)!;
        using var game = new HeadlessGame(options: new HeadlessGameOptions
        {
            RethrowExceptions = false,
            Configure = demo.Register,
        });
        game.Runtime.StartScene(0);
        var (width, height) = (game.Runtime.Screen.Width, game.Runtime.Screen.Height);

        game.StepSeconds(2f);
        game.Click(width / 2f, height / 2f);
        game.StepSeconds(2f);
        game.PointerDown(width / 4f, height / 4f);
        game.Step();
        game.PointerMove(width * 0.75f, height * 0.75f);
        game.Step(10);
        game.PointerUp(width * 0.75f, height * 0.75f);
        game.KeyPress(Key.Space);
        game.LoseFocus();
        game.Step();
        game.GainFocus();
        game.StepSeconds(6f);

        Assert.DoesNotContain(game.Log, line => line.StartsWith("error:", StringComparison.Ordinal));
        Assert.True(game.Runtime.RootObjects.Count > 0, $"the demo '{name}' built nothing");
    }
}
