/*
 * Pins down when the engine runs routines and delayed calls, by stepping a headless game and
 * comparing what a journal or counter recorded. Many tests take a started game and probe from
 * Scene, start a routine or schedule a call, then step to just before the due frame and onto it.
 * The frame numbers rest on 60 steps making one second at time scale 1. Private iterators supply
 * routines with known steps, and the allocation tests read the thread's byte counter around the
 * calls they measure.
 */
using System.Collections;
using Engine.Testing;

namespace Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Steps once and clears the journal, so the startup callbacks are over and a test sees only
    /// what it causes itself. The setup callback has assigned the probe by then, hence the
    /// null-forgiving return. The caller owns the game and must dispose it.
    /// </summary>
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
        // No step has run yet, so Tick0 can only come from inside StartRoutine.
        Assert.Equal(["X.Tick0"], journal.Only("Tick0"));

        // 0.5 seconds at 60 steps a second is 30 frames: nothing after 29, Tick1 on the 30th.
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

        // Deactivation must end the routine, not suspend it. After reactivation, 60 frames would
        // cover ten waits of 0.1 seconds, so a routine that survived would write Tick1 and more.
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

        // These 60 frames are one real second. Real waits of 0.25 seconds end every 15 frames, so
        // "real 3" is due at frame 45, while the scaled wait makes no progress at all.
        game.Step(60);

        Assert.DoesNotContain("X.Tick1", journal);
        Assert.Contains("real 3", journal);

        game.Runtime.Time.TimeScale = 1f;
        // The frozen wait still has its full 0.25 seconds to go, which is 15 frames at scale 1.
        game.Step(15);
        Assert.Contains("X.Tick1", journal);
    }

    private static IEnumerator RealTicker(Probe probe, Journal journal)
    {
        // Counts from 1 and waits before writing, so "real 3" means that three waits have ended.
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
        // Yielding an IEnumerator runs it as part of the same routine, so Inner reaches its own
        // yield before StartRoutine returns.
        Assert.Equal(["outer", "inner"], steps);
        // One step is enough for both: Inner ends after its null wait, and Outer goes on in that
        // same frame without losing another.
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
        // IsDone turns true as soon as the routine is stopped, but the engine drops the record on
        // its next pass, so the running count is read only after a step.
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
        // 120 paused frames are four times the delay, yet the call must stay pending with its
        // whole 0.5 seconds left. That is why it then takes 30 more frames at scale 1.
        game.Step(120);
        Assert.DoesNotContain("X.Ping", journal);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));

        game.Runtime.Time.TimeScale = 1f;
        game.Step(29);
        Assert.DoesNotContain("X.Ping", journal);
        game.Step(1);
        Assert.Single(journal, "X.Ping");
        // A further second shows that Invoke fires once and does not repeat.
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
        // Nothing cancels this second call by name; destroying the object that owns the probe has
        // to drop it. The 30 frames are five times its delay.
        game.Runtime.Destroy(probe.GameObject);
        game.Step(30);
        Assert.DoesNotContain("X.Ping", journal);
    }

    [Fact]
    public void InvokeOfAMissingMethodNamesTheFix()
    {
        var (game, probe, _) = Scene();
        // The underscore in the deconstruction above is a discard. A local named _ in this scope
        // would take its place, so the using variable needs another name.
        using var __ = game;
        // The name is checked when the call is scheduled, so the error reaches the caller at once
        // and not a second later inside a frame. PrepareInvoke checks it the same way.
        var error = Assert.Throws<ArgumentException>(() => probe.Invoke("Nope", 1f));
        Assert.Contains("no parameterless method named 'Nope'", error.Message);
        Assert.Contains("no parameterless method named 'Nope'", Assert.Throws<ArgumentException>(() => probe.PrepareInvoke("Nope")).Message);
    }

    [Fact]
    public void AFirstDelayedCallPreparedAheadAllocatesOnlyItsRecord()
    {
        var (game, probe, _) = Scene();
        using var __ = game;
        probe.PrepareInvoke(nameof(Probe.Ping));
        // Pong was not prepared, so this figure includes the method lookup as well. It is the
        // yardstick for the prepared Ping below.
        var unprepared = FirstCallBytes(() => probe.Invoke(nameof(Probe.Pong), 0.1f));
        // Ten frames outlast the delay of 0.1 seconds, or 6 frames, so Pong is no longer pending
        // when Ping is measured.
        game.Step(10);

        var prepared = FirstCallBytes(() => probe.Invoke(nameof(Probe.Ping), 0.1f));

        // The record a first call takes is all it makes; the method's lookup was done when it was prepared.
        Assert.True(prepared < 100, $"{prepared} bytes");
        Assert.True(unprepared > prepared + 200, $"{unprepared} bytes unprepared, {prepared} prepared");
    }

    /// <summary>
    /// The caller builds the delegate before the first reading, so its allocation is not counted.
    /// The counter covers the current thread only, so the call must do its work there.
    /// </summary>
    private static long FirstCallBytes(Action call)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        call();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Writes first and then waits one frame, so entry 1 appears inside StartRoutine and each later
    /// frame adds one entry.
    /// </summary>
    private static IEnumerator EveryFrame(Journal journal, string name)
    {
        for (var i = 1; ; i++)
        {
            journal.Add($"{name} {i}");
            yield return null;
        }
    }

    /// <summary>
    /// Routines are resumed after Update in each frame. One started in Start or Update has already
    /// taken its first step by then and must not be stepped again in that frame, or "step 2" would
    /// show up after a single Step.
    /// </summary>
    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    public void ARoutineStartedInStartOrUpdateTakesOneStepInItsFirstFrame(string hook)
    {
        var journal = new Journal();
        var started = false;
        using var game = new HeadlessGame(rt =>
        {
            // The probe gets a journal of its own, which keeps its lifecycle lines out of the one
            // compared below.
            var probe = rt.CreateObject("X").AddProbe(new Journal(), "X");
            Action<Probe> start = p =>
            {
                // Update runs every frame, so without this guard each frame would start another
                // routine.
                if (started) return;
                started = true;
                p.StartRoutine(EveryFrame(journal, "step"));
            };
            if (hook == "Start") probe.OnStart = start;
            else probe.OnUpdate = start;
        });

        game.Step();
        Assert.Equal(["step 1"], journal);
        game.Step();
        Assert.Equal(["step 1", "step 2"], journal);
    }

    // Each row makes the wait of a routine from a condition that the test turns true after ten frames.
    public static TheoryData<string> Waits => new() { "WaitUntil", "WaitWhile", "another routine" };

    [Theory]
    [MemberData(nameof(Waits))]
    public void ARoutineWaitsForItsConditionAndGoesOnInTheFrameItHolds(string wait)
    {
        var (game, probe, _) = Scene();
        using var __ = game;
        var journal = new Journal();
        var open = false;
        // Called from inside the waiting routine, so in the last case the inner routine is started
        // while the outer one is taking its first step.
        object Wait() => wait switch
        {
            "WaitUntil" => new WaitUntil(() => open),
            "WaitWhile" => new WaitWhile(() => !open),
            _ => probe.StartRoutine(Until(() => open)),
        };
        probe.StartRoutine(Waiting(journal, Wait));

        game.Step(10);
        Assert.Equal(["waiting"], journal);
        open = true;
        // One step must both notice the condition and resume the waiter. When the wait is another
        // routine, that one ends and its waiter goes on in the same frame, which leaves no routine
        // running.
        game.Step();
        Assert.Equal(["waiting", "done"], journal);
        Assert.Equal(0, game.Runtime.RunningRoutineCount);
    }

    /// <summary>
    /// Takes a function and not a finished wait, so the wait is created only when the routine
    /// reaches it.
    /// </summary>
    private static IEnumerator Waiting(Journal journal, Func<object> wait)
    {
        journal.Add("waiting");
        yield return wait();
        journal.Add("done");
    }

    private static IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <summary>
    /// The frame counts are seconds times 60: 0.25 gives 15 and 1 gives 60. The wait must still
    /// hold one frame earlier.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(1f, 60)]
    public void WaitForRealSecondsLastsItsLengthEvenWhilePaused(float seconds, int frames)
    {
        var (game, probe, _) = Scene();
        using var __ = game;
        var journal = new Journal();
        game.Runtime.Time.TimeScale = 0f;
        probe.StartRoutine(Waiting(journal, () => new WaitForRealSeconds(seconds)));

        game.Step(frames - 1);
        Assert.Equal(["waiting"], journal);
        game.Step();
        Assert.Equal(["waiting", "done"], journal);
    }

    [Fact]
    public void AnExceptionInARoutineIsLoggedWithItsOwnerAndEndsOnlyThatRoutine()
    {
        var journal = new Journal();
        Probe? probe = null;
        // With RethrowExceptions off, the exception goes to the game's log and Step returns
        // normally, so the frames after it can be checked.
        using var game = new HeadlessGame(
            rt => probe = rt.CreateObject("Owner").AddProbe(journal, "X"),
            new HeadlessGameOptions { RethrowExceptions = false });
        game.Step();
        probe!.StartRoutine(Failing(journal));
        probe.StartRoutine(EveryFrame(journal, "good"));
        // Drops the startup lines and "good 1", which EveryFrame wrote inside StartRoutine.
        journal.Clear();

        game.Step(3);

        Assert.Contains(game.Log, line => line.StartsWith("error: Probe on 'Owner': InvalidOperationException: second step", StringComparison.Ordinal));
        Assert.Single(game.Log, line => line.StartsWith("error: ", StringComparison.Ordinal));
        // Failing throws in the first of these three frames and was started first, yet "good 2"
        // still follows in that frame. The list also fixes the order within a frame: Update,
        // routines, LateUpdate.
        Assert.Equal(["X.Update", "good 2", "X.LateUpdate", "X.Update", "good 3", "X.LateUpdate", "X.Update", "good 4", "X.LateUpdate"], journal);
        Assert.Equal(1, game.Runtime.RunningRoutineCount);
    }

    private static IEnumerator Failing(Journal journal)
    {
        yield return null;
        throw new InvalidOperationException("second step");
    }

    [Fact]
    public void AOneShotCallRunsOnceWhileOtherCallsStayPending()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.Invoke(nameof(Probe.Ping), 1f);
        probe.InvokeRepeating(nameof(Probe.Pong), 0.5f, 0.5f);

        // The Ping calls are due at frames 6 and 60, Pong at 30, 60, 90 and 120. The first 30
        // frames thus give one of each, the next 30 the second Ping and Pong, and the last 60 only
        // two more Pongs.
        game.Step(30);
        Assert.Equal(["X.Ping", "X.Pong"], journal.Only("Ping", "Pong"));
        game.Step(30);
        Assert.Equal(["X.Ping", "X.Pong", "X.Ping", "X.Pong"], journal.Only("Ping", "Pong"));
        game.Step(60);
        Assert.Equal(["X.Ping", "X.Pong", "X.Ping", "X.Pong", "X.Pong", "X.Pong"], journal.Only("Ping", "Pong"));
        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void DelayedCallsScheduledCancelledAndRunAllocateNothingOnceWarm()
    {
        CallCounter? counter = null;
        using var game = new HeadlessGame(rt => counter = rt.CreateObject("X").AddComponent<CallCounter>());
        game.Step();
        void Round()
        {
            counter!.Invoke(nameof(CallCounter.Tick), 0.05f);
            counter.Invoke(nameof(CallCounter.Tick), 0.5f);
            // Cancelling by name drops both Ticks above. If the first survived, the round would
            // count three Ticks instead of two.
            counter.CancelInvoke(nameof(CallCounter.Tick));
            // Rearm runs first in the frame the Tick is due, and schedules another Tick from inside its call.
            counter.Invoke(nameof(CallCounter.Rearm), 0.05f);
            counter.Invoke(nameof(CallCounter.Tick), 0.05f);
            game.Step(20);
        }
        // The first round is left out of the measurement because it may allocate what later rounds
        // reuse.
        Round();
        Assert.Equal((2, 1), (counter!.Ticks, counter.Rearms));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Round();
        // Read before the assertions, so that their own allocations do not count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One warm-up round and ten measured ones make 11, each with two Ticks and one Rearm.
        Assert.Equal((22, 11), (counter.Ticks, counter.Rearms));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ARecordPreparedAheadServesTheFirstStartAndRunsLikeAFreshOne()
    {
        var (game, probe, _) = Scene();
        using var __ = game;
        var steps = new Journal();
        var record = probe.PrepareRoutine();
        // A prepared record counts as ended, which is what lets RestartRoutine take it over.
        Assert.True(record.IsDone);

        var routine = probe.RestartRoutine(record, EveryFrame(steps, "A"));
        game.Step(2);

        Assert.Same(record, routine);
        Assert.False(routine.IsDone);
        // "A 1" is written inside RestartRoutine and the two steps add one entry each.
        Assert.Equal(["A 1", "A 2", "A 3"], steps);
    }

    [Fact]
    public void TheFirstCallScheduledFromInsideARunningCallAllocatesNothing()
    {
        CallCounter? counter = null;
        using var game = new HeadlessGame(rt => counter = rt.CreateObject("X").AddComponent<CallCounter>());
        game.Step();
        counter!.PrepareInvoke(nameof(CallCounter.Tick));
        counter.PrepareInvoke(nameof(CallCounter.Rearm));
        // One call run and ended first, so the frame path of due calls is warm and its record is free again.
        counter.Invoke(nameof(CallCounter.Tick), 0.05f);
        game.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        counter.Invoke(nameof(CallCounter.Rearm), 0.05f);
        game.Step(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Rearm's record is still held while it runs, so the Tick it schedules takes a spare made with the scheduler.
        Assert.Equal((2, 1), (counter.Ticks, counter.Rearms));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void InvokeRepeatingFiresAfterItsDelayThenEveryPeriodUntilCancelled()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        var frames = new List<int>();
        var start = game.Runtime.Time.FrameCount;
        probe.InvokeRepeating(nameof(Probe.Ping), 0.5f, 0.25f);

        for (var i = 0; i < 120; i++)
        {
            var before = journal.Count;
            game.Step();
            // Adds at most one frame per step, so a double call would show as an extra number: two
            // Pings at frame 30 would record both 30 and 31.
            if (journal.Only("Ping").Count > frames.Count) frames.Add(game.Runtime.Time.FrameCount - start);
        }
        // The delay of 0.5 seconds is 30 frames and the period of 0.25 is 15, so 120 frames hold
        // (120 - 30) / 15 + 1 = 7 calls.
        Assert.Equal([30, 45, 60, 75, 90, 105, 120], frames);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));

        probe.CancelInvoke(nameof(Probe.Ping));
        game.Step(60);
        Assert.Equal(7, journal.Only("Ping").Count);
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void CancelInvokeAndIsInvokingTellOwnersAndNamesApart()
    {
        var journal = new Journal();
        Probe? a = null, b = null;
        using var game = new HeadlessGame(rt =>
        {
            a = rt.CreateObject("A").AddProbe(journal, "A");
            b = rt.CreateObject("B").AddProbe(journal, "B");
        });
        game.Step();
        // Four calls are pending after this loop, two names for each of two owners. The cancels
        // below remove them one by one until only B's Ping is left.
        foreach (var probe in new[] { a!, b! })
        {
            probe.Invoke(nameof(Probe.Ping), 0.5f);
            probe.Invoke(nameof(Probe.Pong), 0.5f);
        }

        a!.CancelInvoke(nameof(Probe.Ping));
        Assert.Equal((false, true, true), (a.IsInvoking(nameof(Probe.Ping)), a.IsInvoking(nameof(Probe.Pong)), a.IsInvoking()));
        Assert.Equal((true, true), (b!.IsInvoking(nameof(Probe.Ping)), b.IsInvoking(nameof(Probe.Pong))));
        b.CancelInvoke(nameof(Probe.Pong));
        a.CancelInvoke();
        Assert.Equal((false, false), (a.IsInvoking(), b.IsInvoking(nameof(Probe.Pong))));
        Assert.True(b.IsInvoking());

        game.Step(60);
        Assert.Equal(["B.Ping"], journal.Only("Ping", "Pong"));
    }

    [Fact]
    public void RestartRoutineReusesAnEndedRecordOnlyOnceTheEngineHasLetItGo()
    {
        var (game, probe, journal) = Scene();
        using var _ = game;
        var first = probe.StartRoutine(Frames(journal, "a", 2));
        // "a0" is written by StartRoutine and "a1" in the first frame; the second frame ends the
        // routine, so three steps leave one to spare.
        game.Step(3);
        Assert.True(first.IsDone);

        // Ended and dropped by the engine: the same record runs the new steps, first step inside the call.
        var again = probe.RestartRoutine(first, Frames(journal, "b", 2));
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        Assert.Equal(["a0", "a1", "b0"], journal.Where(line => !line.StartsWith("X.", StringComparison.Ordinal)));
        game.Step(3);
        Assert.True(again.IsDone);
        Assert.Contains("b1", journal);

        // Stopped this frame, the engine still lists it until its next pass: a new record is made instead.
        var running = probe.StartRoutine(Frames(journal, "c", 5));
        probe.StopRoutine(running);
        // Takes a record that is done but not yet released, the case in which IsDone alone does
        // not allow reuse.
        var fresh = probe.RestartRoutine(running, Frames(journal, "d", 1));
        Assert.NotSame(running, fresh);
        game.Step(2);
        Assert.Contains("d0", journal);
        Assert.Equal(0, game.Runtime.RunningRoutineCount);
    }

    /// <summary>
    /// Waits after its last entry too, so a routine of n entries ends in the nth frame after its
    /// start.
    /// </summary>
    private static IEnumerator Frames(Journal journal, string name, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            journal.Add(name + i);
            yield return null;
        }
    }
}
