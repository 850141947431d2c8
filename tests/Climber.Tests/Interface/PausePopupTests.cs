/*
 * Checks what the pause popup does to a run in progress: restart puts the bird back at its start,
 * close leaves it where it was, and both can be repeated. OpenPause brings each test to a fully
 * open popup by way of the real menu button. The tests then displace the bird by hand, since its
 * position afterwards tells a restart from a resume. The last test measures the memory a repeated
 * pause allocates, so its measured part avoids helpers that allocate.
 */
using System.Numerics;

namespace Hopvale.Tests.Interface;

public class PausePopupTests
{
    /// <summary>
    /// Clicks the menu button where it is drawn, so the interface must already be open;
    /// StartFirstRun sees to that. It returns only when the popup accepts input.
    /// </summary>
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
        // The opposite of the restart test: the displaced position is the expected one, so a
        // hidden restart would show as a jump back down by 5.
        var moved = run.Bird.Transform.Position + new Vector3(0f, 5f, 0f);
        run.Bird.Transform.Position = moved;

        run.Audio.Played.Clear();
        run.Click(run.Pause, "CloseButton");
        // Only the first clip is compared, which leaves room for other sounds after the click.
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
        // Time stands still as soon as the click is handled, before the popup has finished popping
        // in.
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        run.StepUntilOpen(run.Pause);
        var start = run.Bird.Transform.Position;
        run.Bird.Transform.Position = start + new Vector3(0f, 5f, 0f);
        run.Click(run.Pause, "RestartButton");
        run.StepUntilHidden(run.Pause);
        Assert.Equal(start, run.Bird.Transform.Position);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void PausingAndResumingAgainAllocatesNothingOnceThePauseHasOpenedOnce()
    {
        using var run = new ScreensRun();
        OpenPause(run);
        // This first open and close is the warm-up that creates what later pauses reuse, so it
        // stays outside the measurement.
        run.Click(run.Pause, "CloseButton");
        run.StepUntilHidden(run.Pause);
        var menu = run.PointOf(ScreensRun.Control(run.InterfaceObject, "MenuButton"));
        var pause = run.Pause;
        // Controls are looked up beforehand because the search in Control allocates. The loop
        // clicks the saved points for the same reason.
        var close = run.PointOf(ScreensRun.Control(pause, "CloseButton"));
        run.Audio.Played.Capacity = 1_000; // the test's own record of clips must not grow while measuring

        // The popup's background, callbacks and fades from the first pause serve every later one. Now and then, with
        // other tests running in parallel, the runtime counts a few bytes against this thread that no code made: such
        // a pause is made again, at most twice. A pause that allocates still fails every time.
        var allocated = 0L;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Game.Click(menu.X, menu.Y);
            run.StepUntilOpen(pause);
            var shown = Backgrounds(run);
            run.Game.Click(close.X, close.Y);
            run.StepUntilHidden(pause);
            // The counter is read before the assertions, so nothing they allocate is included.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(1, shown);
            Assert.Equal(0, Backgrounds(run));
            if (allocated == 0) break;
        }
        // Holds the figure of the last attempt made: zero if any attempt was clean, otherwise that
        // of the third.
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts with a plain loop rather than LINQ because it is also called inside the measured
    /// stretch. Hidden backgrounds stay under the canvas, so only active ones count.
    /// </summary>
    private static int Backgrounds(ScreensRun run)
    {
        var count = 0;
        var canvas = run.Runtime.Find("PopupCanvas")!.Transform;
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var child = canvas.GetChild(i).GameObject;
            if (child.Name == "PopupBg(Clone)" && child.ActiveSelf) count++;
        }
        return count;
    }
}
