/*
 * Checks how animation entries follow one another on a track and what pose they leave on a
 * skeleton. Most tests build a state over the data from TestSkeletons.Head, set or queue entries
 * on track 0 and step it with Run. The expected times rest on the lengths given there: "idle" 1 s,
 * "die" 0.5 s and "dieloop" 0.25 s. Two tests skip the state and apply an animation directly at a
 * chosen time. The last two cover Play and Queue, which return no entry here: they must play as
 * SetAnimation and AddAnimation do, without allocating and without reusing an entry a caller can
 * still hold.
 */
namespace Engine.Tests.Skeletons;

public class AnimationStateTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Steps whole frames, as a game would. The count is rounded because the float division can
    /// land just under a whole number: 0.4 s must give 24 frames, where a plain cast could give 23.
    /// </summary>
    private static void Run(AnimationState state, float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) state.Update(Frame);
    }

    [Fact]
    public void AQueuedEntryBeginsWhenTheCurrentOneEnds()
    {
        var state = new AnimationState(TestSkeletons.Head());
        var log = new List<string>();
        state.Completed += e => log.Add("complete " + e.Animation.Name);
        var die = state.SetAnimation(0, "die", false);
        var loop = state.AddAnimation(0, "dieloop", true, 0f);
        loop.Started += e => log.Add("start " + e.Animation.Name);

        // 24 frames leave "die" short of its 0.5 s; the next 6 frames reach the end and hand over.
        Run(state, 0.4f);
        Assert.Same(die, state.GetCurrent(0));
        Run(state, 0.1f);
        Assert.Same(loop, state.GetCurrent(0));
        Assert.Equal(["complete die", "start dieloop"], log);
        // The new entry starts with at most what was left of the frame, not with the time of the
        // entry before it.
        Assert.True(loop.TrackTime < Frame);

        // Another 0.5 s is two passes of the 0.25 s loop, hence the two completions counted below.
        Run(state, 0.5f);
        Assert.Same(loop, state.GetCurrent(0)); // a looping entry with nothing queued plays on
        Assert.Equal(2, log.Count(l => l == "complete dieloop"));
    }

    [Fact]
    public void AQueuedEntryAfterALoopWaitsForTheEndOfThePassAndItsDelay()
    {
        var state = new AnimationState(TestSkeletons.Head());
        state.SetAnimation(0, "idle", true);
        Run(state, 1.3f); // into the second pass
        var next = state.AddAnimation(0, "die", false, 0.2f);

        Run(state, 0.8f);
        Assert.NotSame(next, state.GetCurrent(0)); // second pass ends at 2.0, plus the delay: 2.2
        // The time is now 2.25 s, past the start at 2.2 s. The check before it was at 2.1 s, after
        // the pass had ended but within the delay.
        Run(state, 0.15f);
        Assert.Same(next, state.GetCurrent(0));
    }

    [Fact]
    public void SetAnimationReplacesTheCurrentEntryAndDropsTheQueue()
    {
        var state = new AnimationState(TestSkeletons.Head());
        state.SetAnimation(0, "die", false);
        state.AddAnimation(0, "dieloop", true, 0f);
        var idle = state.SetAnimation(0, "idle", true);
        // Long enough for "die" and then "dieloop" to have shown up if the replaced entry or its
        // queue were still alive.
        Run(state, 2f);
        Assert.Same(idle, state.GetCurrent(0));
        Assert.Null(idle.Next);
    }

    [Fact]
    public void AMissingOptionalAnimationIsLookedUpAsNullAndSettingOneFailsWithTheNames()
    {
        var state = new AnimationState(TestSkeletons.Head());
        Assert.Null(state.FindAnimation("die_loop"));
        Assert.NotNull(state.FindAnimation("dieloop"));

        // Lookup answers a missing name with null, but queueing one throws. The message must name
        // the animation and point to FindAnimation as the way to ask first.
        var error = Assert.Throws<ArgumentException>(() => state.AddAnimation(0, "die_loop", true, 0f));
        Assert.Contains("die_loop", error.Message);
        Assert.Contains("FindAnimation", error.Message);
    }

    [Fact]
    public void ANonLoopingEntryHoldsItsLastPoseAndKeyedSlotsGoBackWhenItStops()
    {
        var data = TestSkeletons.Head();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "die", false);
        // Four times the length of "die", so the pose checked below is the held last one.
        Run(state, 2f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Assert.Equal(0f, skeleton.FindBone("head")!.WorldPosition.Y, 4); // setup 1, keyed -1 at the end
        Assert.Equal("open", skeleton.FindSlot("mouth")!.AttachmentName);
        Assert.Equal(Color.Red, skeleton.FindSlot("mouth")!.Color);

        // "idle" keys just the head's rotation. Nothing in it sets the mouth, so the attachment
        // and colour left by "die" must return to the setup values, "closed" and alpha 0.5.
        state.SetAnimation(0, "idle", true);
        state.Apply(skeleton);
        Assert.Equal("closed", skeleton.FindSlot("mouth")!.AttachmentName);
        Assert.Equal(0.5f, skeleton.FindSlot("mouth")!.Color.A);
    }

    [Theory]
    [InlineData(0.25f, 5f)]
    [InlineData(0.5f, 10f)]
    [InlineData(0.75f, 5f)]
    public void LinearKeysInterpolateRotationOnTopOfTheSetupPose(float time, float degrees)
    {
        var data = TestSkeletons.Head();
        // The setup pose is changed before the skeleton is built from it. Keys add to it: at 0.25
        // s the key value is 5, so the bone stands at 25 degrees. At 0.75 s it is on its way back
        // from 10 to 0.
        data.GetBone("head").Rotation = 20f;
        var skeleton = new Skeleton(data);
        data.GetAnimation("idle").Apply(skeleton, time);
        Assert.Equal(20f + degrees, skeleton.FindBone("head")!.Rotation, 3);
    }

    [Fact]
    public void SteppedAndEasedKeysFollowTheirCurves()
    {
        var data = TestSkeletons.Head();
        var skeleton = new Skeleton(data);
        data.GetAnimation("dieloop").Apply(skeleton, 0.125f);
        // 0.125 s is half of the pass. Quadratic ease-out gives 1 - 0.5 * 0.5 = 0.75 there, and
        // the scale runs from 1 to 2, so it stands at 1.75.
        Assert.Equal(1f + 0.75f, skeleton.FindBone("jaw")!.ScaleX, 4);

        var colorTimeline = data.GetAnimation("die");
        // The first colour key is stepped, so white holds right up to the red key at 0.5 s with no
        // blend between them.
        colorTimeline.Apply(skeleton, 0.49f);
        Assert.Equal(Color.White, skeleton.FindSlot("mouth")!.Color);
    }

    [Fact]
    public void PlayingAndQueueingWithoutEntriesAllocateNothingAndPlayAsSetAndAddDo()
    {
        var played = new AnimationState(TestSkeletons.Head());
        var set = new AnimationState(TestSkeletons.Head());
        var poseA = new Skeleton(played.Data);
        var poseB = new Skeleton(set.Data);
        long allocated = 0;
        for (var round = 0; round < 30; round++)
        {
            // Just the calls on the played state lie between two readings of the counter. The twin
            // state allocates its entries outside them, and so do the asserts.
            var before = GC.GetAllocatedBytesForCurrentThread();
            played.Play(0, round % 2 == 0 ? "die" : "idle", round % 2 == 1);
            played.Queue(0, "dieloop", true, 0f);
            played.Queue(0, "idle", true, 0.1f);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            set.SetAnimation(0, round % 2 == 0 ? "die" : "idle", round % 2 == 1);
            set.AddAnimation(0, "dieloop", true, 0f);
            set.AddAnimation(0, "idle", true, 0.1f);
            // Rounds last from 20 to 49 frames. Short ones cut "die" off before its end at 30
            // frames, longer ones get into the queued "dieloop", so entries are dropped at
            // different stages.
            for (var frame = 0; frame < 20 + round; frame++)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                played.Update(Frame);
                played.Apply(poseA);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                set.Update(Frame);
                set.Apply(poseB);
                Assert.Equal(set.CurrentAnimation(0)?.Name, played.CurrentAnimation(0)?.Name);
                Assert.Equal(poseB.FindBone("head")!.Y, poseA.FindBone("head")!.Y);
                Assert.Equal(poseB.FindBone("jaw")!.ScaleX, poseA.FindBone("jaw")!.ScaleX);
            }
        }
        // The sum starts with the first round, so there is no warm-up allowance: the entries
        // needed must exist before the first Play.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AnEntryACallerHasSeenOrReachedIsNeverReusedForALaterAnimation()
    {
        var state = new AnimationState(TestSkeletons.Head());
        // The test comes to hold entries in three ways: returned by SetAnimation, read through
        // GetCurrent, and followed through Next.
        var kept = state.SetAnimation(0, "die", false);
        state.Play(0, "idle", true);
        state.Play(0, "dieloop", true);
        var seen = state.GetCurrent(0)!;
        state.Queue(0, "die", false, 0.5f);
        var reached = seen.Next!;
        // Ten rounds of replacing and queueing give the state plenty of chances to take a used
        // entry again.
        for (var i = 0; i < 10; i++)
        {
            state.Play(0, i % 2 == 0 ? "idle" : "die", false);
            state.Queue(0, "dieloop", true, 0f);
        }
        Run(state, 1f);

        // Both entries still name what they played, and no later animation took either over.
        Assert.Equal("die", kept.Animation.Name);
        Assert.False(kept.IsCurrent);
        Assert.Equal("dieloop", seen.Animation.Name);
        Assert.False(seen.IsCurrent);
        Assert.NotSame(kept, state.GetCurrent(0));
        Assert.NotSame(seen, state.GetCurrent(0));
        // One reached through the entry before it counts as seen too.
        Assert.Equal("die", reached.Animation.Name);
        Assert.Equal(0.5f, reached.Delay);
        Assert.NotSame(reached, state.GetCurrent(0));
    }
}
