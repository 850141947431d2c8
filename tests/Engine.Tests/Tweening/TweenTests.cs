/*
 * Runs tweens in a headless game and checks where the target stands after a given stretch of
 * simulated time. The usual path is to build a game with Scene, start a tween on the returned
 * transform, advance with Step or StepSeconds, and compare position or angle. Handles are kept
 * after their tweens end, to check what they still report and that they no longer act.
 * TweenSystem.Of gives the counts of active tweens and spare records for the running game.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, hence the using in the tests. The
    /// target is set inside the setup callback, so this relies on that callback having run before
    /// the constructor returns.
    /// </summary>
    private static (HeadlessGame Game, Transform Target) Scene(Vector3? start = null)
    {
        Transform? target = null;
        var game = new HeadlessGame(rt =>
        {
            target = rt.CreateObject("Target").Transform;
            target.LocalPosition = start ?? Vector3.Zero;
        });
        return (game, target!);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Reads the angle back from the rotation, so whole turns are lost; the tests expect values
    /// such as 270 rather than -90.
    /// </summary>
    private static float AngleZ(Transform t) => Rotations.ToEuler(t.LocalRotation).Z;

    [Fact]
    public void YoyoLocalMoveReachesItsTargetAfterOneDurationAndIsBackAfterTwo()
    {
        var (game, target) = Scene(new Vector3(1f, 1f, 0f));
        using var _ = game;
        target.TweenLocalMove(new Vector3(3f, 0f, 0f), 2f).SetLoops(-1, LoopType.Yoyo);

        game.StepSeconds(1f);
        var halfway = target.LocalPosition;
        Assert.Equal(1f + 2f * 0.75f, halfway.X, 3); // default ease-out quadratic at half time

        game.StepSeconds(1f);
        AssertNear(new Vector3(3f, 0f, 0f), target.LocalPosition);
        game.StepSeconds(2f);
        AssertNear(new Vector3(1f, 1f, 0f), target.LocalPosition);
        // Two passes are over, but a loop count of -1 never completes, so the tween still counts
        // as active.
        Assert.Equal(1, TweenSystem.Of(game.Runtime).ActiveCount);
    }

    [Fact]
    public void FullDifferenceTurnsOneWholeTurnPerPass()
    {
        var (game, target) = Scene();
        using var _ = game;
        // The start and end orientations are equal here, so a shortest-way turn would not move. At
        // 180 degrees a second the angle is 90 after 0.5 s, 270 after 1.5 s and 450, read as 90,
        // after 2.5 s.
        target.TweenRotate(new Vector3(0f, 0f, 360f), 2f, RotateMode.FullDifference).SetEase(Ease.Linear).SetLoops(-1);

        game.StepSeconds(0.5f);
        Assert.Equal(90f, AngleZ(target), 2);
        game.StepSeconds(1f);
        Assert.Equal(270f, AngleZ(target), 2);
        game.StepSeconds(1f);
        Assert.Equal(90f, AngleZ(target), 2); // second pass, a quarter in
    }

    [Fact]
    public void ShortestWayGoesTheNearSideAndASecondTurnStaysPut()
    {
        var (game, target) = Scene();
        using var _ = game;
        target.TweenRotate(new Vector3(0f, 0f, -220f), 1f).SetEase(Ease.Linear);

        game.StepSeconds(0.5f);
        Assert.Equal(70f, AngleZ(target), 2); // +140 is the near side of -220
        game.StepSeconds(0.5f);
        Assert.Equal(140f, AngleZ(target), 2);

        // The target already has this orientation, since -220 and 140 are the same angle. Adding
        // -220 as a difference would turn it away.
        target.TweenRotate(new Vector3(0f, 0f, -220f), 1f);
        game.StepSeconds(0.5f);
        Assert.Equal(140f, AngleZ(target), 2);
    }

    [Fact]
    public void RestartLoopsJumpBackAndAFiniteCountCompletesOnce()
    {
        var (game, target) = Scene();
        using var _ = game;
        var completions = 0;
        var tween = target.TweenMoveX(-8f, 1f).SetEase(Ease.Linear).SetLoops(2).OnComplete(() => completions++);

        game.StepSeconds(1.5f);
        // Half a second into the second pass, which started again from 0: half of -8.
        Assert.Equal(-4f, target.Position.X, 3);
        game.StepSeconds(0.5f);
        // The last pass stays at its end value instead of jumping back to the start.
        Assert.Equal(-8f, target.Position.X, 3);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        // Further steps would expose a completion handler that fires again.
        game.Step(10);
        Assert.Equal(1, completions);
        Assert.Equal(0, TweenSystem.Of(game.Runtime).ActiveCount);
    }

    [Fact]
    public void DelayWaitsAndTheStartIsReadWhenTheTweenBegins()
    {
        var (game, target) = Scene();
        using var _ = game;
        target.TweenMove(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        game.StepSeconds(0.25f);
        // Moved while the delay still runs. The tween must start from 2, so half way is 2 + 8 *
        // 0.5 = 6; a start read at creation would give 5.
        target.Position = new Vector3(0f, 2f, 0f);
        game.StepSeconds(0.25f);
        Assert.Equal(2f, target.Position.Y, 3);
        game.StepSeconds(0.5f);
        Assert.Equal(6f, target.Position.Y, 3);
    }

    [Fact]
    public void ScaledTweensStopAtTimeScaleZeroAndUnscaledOnesRunOn()
    {
        Transform? a = null, b = null;
        using var game = new HeadlessGame(rt =>
        {
            a = rt.CreateObject("A").Transform;
            b = rt.CreateObject("B").Transform;
        });
        a!.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        b!.TweenMoveX(1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        game.Runtime.Time.TimeScale = 0f;

        game.StepSeconds(0.5f);
        // Compared without a tolerance, because a scaled tween must receive no time at all.
        Assert.Equal(0f, a!.Position.X);
        Assert.Equal(0.5f, b!.Position.X, 3);
    }

    [Fact]
    public void KillAndPauseHoldTheTargetWhereItIs()
    {
        var (game, target) = Scene();
        using var _ = game;
        var tween = target.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        game.StepSeconds(0.25f);
        tween.Pause();
        game.StepSeconds(0.25f);
        Assert.Equal(0.25f, target.Position.X, 3);
        tween.Play();
        game.StepSeconds(0.25f);
        // The quarter second spent paused does not count: 0.25 before it and 0.25 after it make
        // 0.5.
        Assert.Equal(0.5f, target.Position.X, 3);

        Assert.Equal(1, target.KillTweens());
        game.StepSeconds(0.5f);
        Assert.Equal(0.5f, target.Position.X, 3);
        // Neither active nor complete is how a killed tween differs from one that ran to its end.
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void ATweenOfADestroyedObjectEndsQuietly()
    {
        var (game, target) = Scene();
        using var _ = game;
        var tween = target.TweenMoveX(1f, 1f);
        game.Runtime.Destroy(target.GameObject);
        game.Step(2);
        Assert.False(tween.IsActive);
        // The tween must end without leaving anything in the log, although its target is gone.
        Assert.Empty(game.Log);
    }

    [Fact]
    public void AHandleKeptAfterItsTweenCompletedNeverActsOnTheTweenThatReusesItsRecord()
    {
        var (game, target) = Scene();
        using var _ = game;
        var first = target.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear);
        game.StepSeconds(1f);
        Assert.True(first.IsComplete);
        var spare = TweenSystem.Of(game.Runtime).SpareCount;
        Assert.True(spare > 0, "the completed tween's record waits for the next tween");

        var second = target.TweenMoveX(5f, 1f).SetEase(Ease.Linear);
        // One spare fewer shows that the second tween took a recycled record, which is the
        // situation the rest of the test depends on.
        Assert.Equal(spare - 1, TweenSystem.Of(game.Runtime).SpareCount);
        Assert.NotEqual(first, second);

        // Every call through the old handle is ignored: the new tween is neither paused, slowed, delayed nor killed.
        first.Pause();
        // If this handler reached the second tween, it would throw when that tween completes.
        first.SetEase(Ease.OutQuad).SetLoops(3, LoopType.Yoyo).SetUnscaled().OnComplete(() => throw new InvalidOperationException("an old handle's action"));
        first.SetDelay(2f);
        first.Kill(complete: true);
        first.Kill();
        Assert.True(second.IsPlaying);
        Assert.Equal(Ease.Linear, second.Ease);
        // One loop and no delay are the values of a tween on which neither was set.
        Assert.Equal(1, second.Loops);
        Assert.Equal(0f, second.Delay);

        // The old handle still reads as the tween it named: over and completed, on its own target.
        Assert.False(first.IsActive);
        Assert.False(first.IsPlaying);
        Assert.False(first.IsPaused);
        Assert.True(first.IsComplete);
        Assert.Same(target, first.Target);

        game.StepSeconds(0.5f);
        // Half way from 1, where the first tween ended, to 5. Had the old handle's settings or
        // kills taken effect, the value would differ.
        Assert.Equal(3f, target.Position.X, 3);
        game.StepSeconds(0.5f);
        Assert.Equal(5f, target.Position.X, 3);
        Assert.True(second.IsComplete);
        Assert.Empty(game.Log);
    }

    [Fact]
    public void AKilledTweensRecordIsNeverReusedSoItsHandleStillReadsAsKilled()
    {
        var (game, target) = Scene();
        using var _ = game;
        var system = TweenSystem.Of(game.Runtime);
        var killed = target.TweenMoveX(1f, 1f);
        game.StepSeconds(0.25f);
        killed.Kill();
        game.Step(2);
        // Read after two more steps, so that a killed record wrongly returned to the spares would
        // have had time to get there.
        var spare = system.SpareCount;

        var next = target.TweenMoveX(2f, 1f);
        Assert.False(killed.IsActive);
        Assert.False(killed.IsComplete);
        Assert.True(next.IsActive);
        // With no spare left the count stays at 0 and the new tween needs a record of its own;
        // otherwise it takes one.
        Assert.Equal(Math.Max(0, spare - 1), system.SpareCount);
    }

    [Fact]
    public void TweensStartedAfterAReserveAllocateNothing()
    {
        var (game, target) = Scene();
        using var _ = game;
        var system = TweenSystem.Of(game.Runtime);
        // Room for four, while each round below starts three tweens.
        system.Reserve(4);
        // Each shortcut once beforehand, so that the first calls' one-off work is not counted.
        target.TweenMoveX(1f, 0.1f);
        target.TweenLocalRotate(new System.Numerics.Vector3(0f, 0f, 90f), 0.1f);
        game.StepSeconds(0.5f);

        long allocated = 0;
        for (var round = 0; round < 20; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            target.TweenLocalMove(new System.Numerics.Vector3(round, 0f, 0f), 0.05f).SetEase(Ease.Linear);
            target.TweenRotate(new System.Numerics.Vector3(0f, 0f, -220f), 0.05f);
            target.TweenMoveY(round, 0.05f).SetLoops(2, LoopType.Yoyo);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // The steps lie outside the measured spans, so what the rest of the game allocates is
            // not counted. They let the round's tweens finish before the next three start.
            game.Step(6);
            before = GC.GetAllocatedBytesForCurrentThread();
            // Called directly to measure the tween system alone. The counter covers only the
            // current thread.
            system.Animate();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
        // Confirms that the tweens did run out between rounds instead of piling up.
        Assert.Equal(0, system.ActiveCount);
    }
}
