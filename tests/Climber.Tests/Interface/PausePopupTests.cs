using System.Numerics;

namespace Hopvale.Tests.Interface;

public class PausePopupTests
{
    private static void OpenPause(ScreensRun run)
    {
        run.StartFirstRun();
        var menu = run.PointOf(ScreensRun.Control(run.InterfaceObject, "MenuButton"));
        run.Game.Click(menu.X, menu.Y);
        run.StepUntilOpen(run.Pause);
    }

    [Fact]
    public void RestartStartsTheRunAgainBeforeTheInterfaceIsGivenBack()
    {
        using var run = new ScreensRun();
        OpenPause(run);
        var start = run.Bird.Transform.Position;
        run.Bird.Transform.Position = start + new Vector3(0f, 5f, 0f);

        run.Click(run.Pause, "RestartButton");
        run.StepUntilHidden(run.Pause);
        Assert.Equal(start, run.Bird.Transform.Position);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void CloseResumesTheRunWhereItWas()
    {
        using var run = new ScreensRun();
        OpenPause(run);
        var moved = run.Bird.Transform.Position + new Vector3(0f, 5f, 0f);
        run.Bird.Transform.Position = moved;

        run.Audio.Played.Clear();
        run.Click(run.Pause, "CloseButton");
        Assert.Equal("Button", run.Audio.Played[0]);
        run.StepUntilHidden(run.Pause);
        Assert.Equal(moved, run.Bird.Transform.Position);
    }

    [Fact]
    public void ASecondPauseRestartsAgainAndGivesTheInterfaceBackAgain()
    {
        using var run = new ScreensRun();
        OpenPause(run);
        run.Click(run.Pause, "RestartButton");
        run.StepUntilHidden(run.Pause);

        var menu = run.PointOf(ScreensRun.Control(run.InterfaceObject, "MenuButton"));
        run.Game.Click(menu.X, menu.Y);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        run.StepUntilOpen(run.Pause);
        var start = run.Bird.Transform.Position;
        run.Bird.Transform.Position = start + new Vector3(0f, 5f, 0f);
        run.Click(run.Pause, "RestartButton");
        run.StepUntilHidden(run.Pause);
        Assert.Equal(start, run.Bird.Transform.Position);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }
}
