using System.Collections;
using Engine.Testing;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private static (HeadlessGame Game, Probe Probe, Journal Journal) Scene()
    {
        var journal = new Journal();
        Probe? probe = null;
        var game = new HeadlessGame(rt => probe = rt.CreateObject("X").AddProbe(journal, "X"));
        game.Step();
        journal.Clear();
        return (game, probe!, journal);
    }

    [Fact]
    public void RoutineRunsToItsFirstWaitAtOnceAndResumesAfterScaledSeconds()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        probe.StartRoutine(probe.Ticker(0.5f, realTime: false));
        Assert.Equal(["X.Tick0"], journal.Only("Tick0"));

        game.Step(29);
        Assert.DoesNotContain("X.Tick1", journal);
        game.Step(1);
        Assert.Contains("X.Tick1", journal);
    }

    [Fact]
    public void DeactivatingTheObjectEndsItsRoutinesForGood()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        probe.StartRoutine(probe.Ticker(0.1f, realTime: false));
        Assert.Equal(1, game.Runtime.RunningRoutineCount);

        probe.GameObject.SetActive(false);
        game.Step();
        probe.GameObject.SetActive(true);
        game.Step(60);

        Assert.Equal(0, game.Runtime.RunningRoutineCount);
        Assert.Equal(["X.Tick0"], journal.Where(l => l.Contains("Tick")).ToList());
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotRealTimeWaits()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        probe.StartRoutine(probe.Ticker(0.25f, realTime: false));
        probe.StartRoutine(RealTicker(probe, journal));
        game.Runtime.Time.TimeScale = 0f;

        game.Step(60);

        Assert.DoesNotContain("X.Tick1", journal);
        Assert.Contains("real 3", journal);

        game.Runtime.Time.TimeScale = 1f;
        game.Step(15);
        Assert.Contains("X.Tick1", journal);
    }

    private static IEnumerator RealTicker(Probe probe, Journal journal)
    {
        for (var i = 1; ; i++)
        {
            yield return new WaitForRealSeconds(0.25f);
            journal.Add("real " + i);
        }
    }

    [Fact]
    public void NullWaitsOneFrameAndNestedRoutinesRunInline()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        var steps = new List<string>();
        probe.StartRoutine(Outer(steps));
        Assert.Equal(["outer", "inner"], steps);
        game.Step();
        Assert.Equal(["outer", "inner", "inner done", "outer done"], steps);
        Assert.Equal(0, game.Runtime.RunningRoutineCount);
    }

    private static IEnumerator Outer(List<string> journal)
    {
        journal.Add("outer");
        yield return Inner(journal);
        journal.Add("outer done");
    }

    private static IEnumerator Inner(List<string> journal)
    {
        journal.Add("inner");
        yield return null;
        journal.Add("inner done");
    }

    [Fact]
    public void StopRoutineAndStopAllEndThem()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        var first = probe.StartRoutine(probe.Ticker(0.1f, false));
        probe.StartRoutine(probe.Ticker(0.1f, false));
        probe.StopRoutine(first);
        Assert.True(first.IsDone);
        game.Step();
        Assert.Equal(1, game.Runtime.RunningRoutineCount);
        probe.StopAllRoutines();
        game.Step();
        Assert.Equal(0, game.Runtime.RunningRoutineCount);
    }

    [Fact]
    public void DelayedCallByNameFiresAfterScaledDelayAndNeverWhilePaused()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        probe.Invoke(nameof(Probe.Ping), 0.5f);

        game.Runtime.Time.TimeScale = 0f;
        game.Step(120);
        Assert.DoesNotContain("X.Ping", journal);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));

        game.Runtime.Time.TimeScale = 1f;
        game.Step(29);
        Assert.DoesNotContain("X.Ping", journal);
        game.Step(1);
        Assert.Single(journal, "X.Ping");
        game.Step(60);
        Assert.Single(journal, "X.Ping");
    }

    [Fact]
    public void CancelInvokeAndDestroyDropPendingCalls()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.CancelInvoke(nameof(Probe.Ping));
        game.Step(30);
        Assert.DoesNotContain("X.Ping", journal);

        probe.Invoke(nameof(Probe.Ping), 0.1f);
        game.Runtime.Destroy(probe.GameObject);
        game.Step(30);
        Assert.DoesNotContain("X.Ping", journal);
    }

    [Fact]
    public void InvokeOfAMissingMethodNamesTheFix()
    {
        var (game, probe, _) = Scene();
        using var __ = game;
        var error = Assert.Throws<ArgumentException>(() => probe.Invoke("Nope", 1f));
        Assert.Contains("no parameterless method named 'Nope'", error.Message);
    }
}
