/*
 * Pins the timing of TweenManager's value, move and rotate tweens in frames of 1/60 s. A tween
 * takes its first step inside the call that starts it and one more in each later frame, and moves
 * and rotations call back one frame after arriving. The frame counts in these tests follow from
 * that, so a change to when a step or callback happens shifts them. Other tests cover pausing,
 * stopping, chaining from callbacks, step order and allocation.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Hopvale.Tests.Frame;

public class TweenManagerTests
{
    /// <summary>
    /// Returns the game with its manager after one frame has run. The caller owns the game and must
    /// dispose it.
    /// </summary>
    private static (HeadlessGame, TweenManager) Scene()
    {
        TweenManager? tweens = null;
        var game = new HeadlessGame(rt => tweens = rt.CreateObject("Tweens").AddComponent<TweenManager>());
        game.Step();
        return (game, tweens!);
    }

    [Fact]
    public void ValueTweenRunsOnRealTimeWhilePausedAndReportsTheEndTwice()
    {
        var (game, tweens) = Scene();
        using var _ = game;
        game.Runtime.Time.TimeScale = 0f;
        var values = new List<float>();

        tweens.TweenValue(0f, 0.5f, 0.5f, values.Add);
        Assert.Single(values); // the first step runs inside the call
        game.Step(40);

        // The target is reported on arrival and again a frame later, so the last two values are
        // equal. The 40 steps leave room to show that nothing follows.
        Assert.Equal([0.5f, 0.5f], values.TakeLast(2));
        Assert.Equal(2, values.Count(v => v == 0.5f));
        // Pairs each value with its successor to check that the sequence never falls.
        Assert.True(values.SkipLast(1).Zip(values.Skip(1)).All(p => p.First <= p.Second));
        // 1/60 s frames: the value reaches 0.5 on the 30th step and is reported once more a frame later.
        Assert.Equal(31, values.Count);
    }

    [Fact]
    public void ValueTweenFromItsTargetReportsOnceAtOnce()
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var values = new List<float>();
        tweens.TweenValue(0.3f, 0.3f, 1f, values.Add);
        game.Step(5);
        Assert.Equal([0.3f], values);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(7.5f)]
    public void MoveArrivesAfterItsDurationWhateverTheLengthAndFinishesAFrameLater(float length)
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var mover = game.Runtime.CreateObject("Mover").Transform;
        var done = 0;
        tweens.MoveTo(mover, length, 0f, 0f, 0.4f, () => done++);

        // 0.4 s is 24 steps of 1/60 s: one inside the call, then one a frame.
        game.Step(22);
        Assert.True(mover.Position.X < length);
        game.Step(1);
        Assert.Equal(length, mover.Position.X, 4);
        Assert.Equal(0, done);
        game.Step(1);
        Assert.Equal(1, done);
        game.Step(5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void MoveToWhereTheTransformStandsFinishesInsideTheCall()
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var done = false;
        // The manager's own transform stands at the origin, so there is no distance to cover and
        // the callback runs before MoveTo returns.
        tweens.MoveTo(tweens.Transform, 0f, 0f, 0f, 0.4f, () => done = true);
        Assert.True(done);
    }

    [Fact]
    public void StopAllTweensLeavesTheMoverWhereItIsWithoutCallbacks()
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var mover = game.Runtime.CreateObject("Mover").Transform;
        var done = false;
        tweens.MoveTo(mover, 10f, 0f, 0f, 1f, () => done = true);
        game.Step(30);
        var stoppedAt = mover.Position;

        tweens.StopAllTweens();
        // Twice the length of the 1 s move, so a tween that was still alive would have arrived and
        // called back.
        game.Step(120);

        Assert.Equal(stoppedAt, mover.Position);
        Assert.False(done);
    }

    [Fact]
    public void RotateTurnsAboutZAtTheRateThatArrivesInTime()
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var turner = game.Runtime.CreateObject("Turner").Transform;
        var done = false;
        tweens.RotateTo(turner, 0f, 0f, 90f, 0.2f, () => done = true);

        Assert.Equal(7.5f, turner.EulerAngles.Z, 2); // 450 degrees a second, one 1/60 s step inside the call
        // Eleven frames after the first step make 12 steps of 7.5 degrees, which is 90. The
        // callback needs one frame more.
        game.Step(11);
        Assert.Equal(90f, turner.EulerAngles.Z, 2);
        Assert.False(done);
        game.Step(1);
        Assert.True(done);
    }

    [Fact]
    public void CallbacksMayStartAndStopTweensWhileOthersRun()
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var first = game.Runtime.CreateObject("First").Transform;
        var second = game.Runtime.CreateObject("Second").Transform;
        var chained = game.Runtime.CreateObject("Chained").Transform;
        var secondDone = false;
        // The first arrives sooner; its callback chains a move (first step at once) and the chained one's callback stops everything.
        tweens.MoveTo(first, 1f, 0f, 0f, 0.1f, () =>
        {
            var before = chained.Position.X;
            // Starts a tween while the manager is still working through its running ones. The
            // check after it proves that the first step was taken at once.
            tweens.MoveTo(chained, 6f, 0f, 0f, 0.1f, tweens.StopAllTweens);
            Assert.True(chained.Position.X > before);
        });
        tweens.MoveTo(second, 10f, 0f, 0f, 1f, () => secondDone = true);

        // A move of 0.1 s is 6 steps. First arrives in frame 5 and calls back in frame 6, where
        // the chained move takes its first step; that one arrives by frame 11 and its callback
        // stops everything by frame 12.
        game.Step(12);
        Assert.Equal(6f, chained.Position.X, 4);
        var stoppedAt = second.Position;
        game.Step(90);

        Assert.Equal(stoppedAt, second.Position);
        Assert.False(secondDone);
    }

    [Fact]
    public void MoveAndRotateStopWhilePaused()
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var mover = game.Runtime.CreateObject("Mover").Transform;
        tweens.MoveTo(mover, 1f, 0f, 0f, 0.5f, () => { });
        game.Runtime.Time.TimeScale = 0f;
        // The step made inside the call has already moved it, so the position to hold is not the
        // origin.
        var at = mover.Position;
        game.Step(60);
        Assert.Equal(at, mover.Position);
    }

    [Fact]
    public void ATweenReusingTheStepsOfAnEndedOneStepsInItsOwnStartOrder()
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var log = new List<string>();
        // The short one ends first; the long one started after it runs on; the third takes the short one's steps.
        tweens.TweenValue(0f, 1f, 0.05f, _ => log.Add("short"));
        tweens.TweenValue(0f, 1f, 1f, _ => log.Add("long"));
        // Ten frames are about 0.17 s, enough to end the 0.05 s tween while the 1 s one runs on.
        game.Step(10);
        tweens.TweenValue(0f, 1f, 0.5f, _ => log.Add("third"));
        // Drops the entries made so far, including the third tween's first step inside its call,
        // so that whole frames are compared.
        log.Clear();
        game.Step(5);

        Assert.Equal(Enumerable.Repeat(new[] { "long", "third" }, 5).SelectMany(p => p), log);
    }

    public static TheoryData<string> Kinds => new() { "value", "move", "rotate" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ATweenStartedAfterAnEarlierOneEndedAllocatesNothing(string kind)
    {
        var (game, tweens) = Scene();
        using var _ = game;
        var target = game.Runtime.CreateObject("Target").Transform;
        var ended = 0;
        // Both delegates are created before the measurement, so their own allocation is not
        // counted.
        Action onDone = () => ended++;
        Action<float> onStep = v => { if (v == 1f) ended++; };
        var to = 0f;
        void Start()
        {
            // Alternates the target between 1 and 0, so the second tween also has a distance to
            // cover. A tween towards the value already held would end at once and measure nothing.
            to = to == 0f ? 1f : 0f;
            switch (kind)
            {
                case "value": tweens.TweenValue(1f - to, to, 0.2f, onStep); break;
                case "move": tweens.MoveTo(target, to, 0f, 0f, 0.2f, onDone); break;
                default: tweens.RotateTo(target, 0f, 0f, 90f * to, 0.2f, onDone); break;
            }
        }
        // Warm: one tween of the kind has run to its end.
        Start();
        game.Step(30);
        Assert.True(ended > 0);

        // The counter covers the current thread only, which is also the one that calls Start and
        // Step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Start();
        game.Step(30);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
    }
}
