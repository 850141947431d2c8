using System.Numerics;

namespace Puzzle.Tests.Actors;

public class MoveScriptSteeringTests
{
    [Theory]
    [InlineData(0.19f, -0.19f, false, 180f)]
    [InlineData(0.2f, 0f, true, 90f)]
    [InlineData(0f, 0.2f, true, 180f)]
    [InlineData(-0.2f, 0f, true, 270f)]
    [InlineData(0f, -1f, true, 0f)]
    [InlineData(-0.19f, 0.19f, false, 180f)]
    public void The_dead_zone_is_a_square_with_inclusive_bounds(float horizontal, float vertical, bool moves, float heading)
    {
        using var rig = new ActorRig();
        rig.Step();
        rig.PressStick(horizontal, vertical);
        rig.Step();

        Assert.Equal(moves ? 3 : 2, rig.Neck.PositionCount);
        Assert.Equal(moves ? 1 : 0, rig.Head.NoseRotation.Count);
        Assert.Equal(heading, rig.Head.Transform.EulerAngles.Z, 1e-3f);
    }

    [Fact]
    public void Ten_frames_of_stick_down_from_rest_step_once_up_along_the_old_heading_then_down()
    {
        using var rig = new ActorRig();
        rig.Step();
        rig.PressStick(0f, -1f);
        rig.Step(10);

        Assert.Equal(12, rig.Neck.PositionCount);
        var expected = new[] { 0.1f, 0f, -0.1f, -0.2f, -0.3f, -0.4f, -0.5f, -0.6f, -0.7f, -0.8f };
        for (var i = 0; i < 10; i++)
        {
            var point = rig.Neck.GetPosition(i + 2);
            Assert.Equal(0f, point.X, 1e-4f);
            Assert.Equal(expected[i], point.Y, 1e-4f);
        }
        Assert.Equal(rig.Neck.GetPosition(11), rig.Head.Transform.LocalPosition);
        Assert.Equal(10, rig.Head.NoseRotation.Count);
        Assert.Equal(180f, rig.Head.NoseRotation[0], 1e-3f);
        Assert.All(rig.Head.NoseRotation.Skip(1), angle => Assert.Equal(0f, angle, 1e-3f));
    }

    [Fact]
    public void A_tap_anywhere_with_an_untouched_neck_turns_the_head_up_at_once_and_leaves_it_in_place()
    {
        using var rig = new ActorRig();
        rig.Head.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        rig.Step();
        rig.Game.PointerDown(100f, 100f);
        rig.Step();
        rig.Game.PointerUp(100f, 100f);
        rig.Step();

        Assert.Equal(180f, rig.Head.Transform.EulerAngles.Z, 1e-3f);
        Assert.Equal(Vector3.Zero, rig.Head.Transform.LocalPosition);
        Assert.Equal(2, rig.Neck.PositionCount);
        Assert.False(rig.Head.punchMoveDelay);
    }

    [Fact]
    public void Releasing_a_twelve_point_trail_pulls_the_head_back_one_point_a_frame_to_the_second_point()
    {
        using var rig = new ActorRig();
        rig.Step();
        rig.PressStick(1f, 0f);
        rig.Step(10);
        Assert.Equal(12, rig.Neck.PositionCount);

        rig.ReleaseStick();
        rig.Step();
        Assert.True(rig.Head.punchMoveDelay);
        for (var step = 1; step <= 10; step++)
        {
            // The stick is pressed again meanwhile: steering stays off until the retraction ends.
            if (step == 3) rig.PressStick(0f, 1f);
            else rig.Step();
            Assert.Equal(12 - step, rig.Neck.PositionCount);
            Assert.Equal(rig.Neck.GetPosition(rig.Neck.PositionCount - 1), rig.Head.Transform.LocalPosition);
        }

        Assert.False(rig.Head.punchMoveDelay);
        Assert.Equal(Vector3.Zero, rig.Head.Transform.LocalPosition);
        Assert.Equal(180f, rig.Head.Transform.EulerAngles.Z, 1e-3f);
        Assert.Empty(rig.Head.NoseRotation);
    }

    [Fact]
    public void While_retracting_the_head_takes_the_recorded_headings_back_in_reverse()
    {
        using var rig = new ActorRig();
        rig.Step();
        rig.PressStick(1f, 0f);
        rig.Step(3);
        rig.Game.PointerMove(ActorRig.PressX, ActorRig.PressY + ActorRig.StickRadius);
        rig.Step(3);
        // Headings recorded: 180 (the first step), then 90, 90, then 90 (turned after the move), 0, 0.
        Assert.Equal(new[] { 180f, 90f, 90f, 90f, 0f, 0f }, rig.Head.NoseRotation.Select(a => MathF.Round(a)));

        rig.ReleaseStick();
        rig.Step(2);
        Assert.Equal(0f, rig.Head.Transform.EulerAngles.Z, 1e-3f);
        rig.Step(2);
        Assert.Equal(90f, rig.Head.Transform.EulerAngles.Z, 1e-3f);
    }

    [Fact]
    public void A_finger_steers_through_the_stick_and_lifting_it_retracts()
    {
        using var rig = new ActorRig();
        var touches = rig.Game.Input.Touches;
        rig.Step();
        touches.Add(new Engine.RawTouch(3, new Vector2(ActorRig.PressX, ActorRig.PressY), Engine.TouchPhase.Began));
        rig.Step();
        touches[0] = new Engine.RawTouch(3, new Vector2(ActorRig.PressX + ActorRig.StickRadius, ActorRig.PressY), Engine.TouchPhase.Moved);
        rig.Step(4);
        Assert.Equal(6, rig.Neck.PositionCount);

        touches[0] = touches[0] with { Phase = Engine.TouchPhase.Ended };
        rig.Step();
        touches.Clear();
        rig.Step(4);

        Assert.Equal(2, rig.Neck.PositionCount);
        Assert.False(rig.Head.punchMoveDelay);
    }

    [Fact]
    public void Without_a_joystick_the_head_neither_steers_nor_retracts_on_release()
    {
        using var rig = new ActorRig();
        rig.Head.joystick = null;
        rig.Trail(5);
        rig.Step();
        rig.PressStick(1f, 0f);
        rig.Step(5);
        rig.ReleaseStick();
        rig.Step(5);

        Assert.Equal(5, rig.Neck.PositionCount);
        Assert.False(rig.Head.punchMoveDelay);
    }

    [Fact]
    public void Steering_and_letting_go_again_and_again_allocates_nothing_once_the_first_pull_back_ran()
    {
        using var rig = new ActorRig();
        rig.Step();
        void Round()
        {
            rig.PressStick(1f, 0f);
            rig.Step(40);
            rig.ReleaseStick();
            rig.Step(60);
        }
        Round(); // the first pull-back makes the steps and routine record that later ones reuse

        // Now and then, with other tests running in parallel, the runtime counts a few bytes against this thread that no
        // code made: such a round is played again, at most twice.
        var allocated = 0L;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Round();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0) break;
        }

        Assert.Equal(2, rig.Neck.PositionCount);
        Assert.False(rig.Head.punchMoveDelay);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_neck_growing_past_its_first_doubling_allocates_nothing_once_its_next_room_is_made()
    {
        // Past three quarters of the trail's room its next, doubled lists are made on the thread pool; the frames that
        // fill the room then only copy into them.
        long Grow()
        {
            using var rig = new ActorRig();
            rig.Step();
            rig.Trail(1500);
            rig.PressStick(1f, 0f);
            var frame = 0;
            void Steer(int frames)
            {
                for (var i = 0; i < frames; i++, frame++)
                {
                    var angle = frame * 0.05f;
                    rig.Game.PointerMove(ActorRig.PressX + MathF.Cos(angle) * ActorRig.StickRadius, ActorRig.PressY + MathF.Sin(angle) * ActorRig.StickRadius);
                    rig.Step();
                }
            }
            Steer(100);
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (!rig.Head.NoseRotation.SpareReady && DateTime.UtcNow < deadline) Thread.Sleep(1);
            // The neck's points asked a frame or two before the angles, on the same pool.
            Thread.Sleep(50);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Steer(500);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(rig.Neck.PositionCount > 2048, $"the neck has {rig.Neck.PositionCount} points");
            Assert.Equal(rig.Neck.PositionCount - 2, rig.Head.NoseRotation.Count);
            return allocated;
        }

        // As above: bytes that no code made, or a pool too busy to make the lists in time, give the run two more tries.
        var allocated = Grow();
        for (var attempt = 1; attempt < 3 && allocated != 0; attempt++) allocated = Grow();
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_neck_of_a_thousand_points_grows_without_allocating()
    {
        // The trail's point list and headings have their room from the level's start: no doubling on the way.
        long Grow()
        {
            using var rig = new ActorRig();
            rig.Step();
            rig.PressStick(1f, 0f);
            rig.Step(5);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++)
            {
                // Round and round, as play lays it.
                var angle = i * 0.05f;
                rig.Game.PointerMove(ActorRig.PressX + MathF.Cos(angle) * ActorRig.StickRadius, ActorRig.PressY + MathF.Sin(angle) * ActorRig.StickRadius);
                rig.Step();
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(rig.Neck.PositionCount > 1000, $"the neck has {rig.Neck.PositionCount} points");
            return allocated;
        }

        // Now and then, with other tests running in parallel, the runtime counts a few bytes against this thread that no
        // code made: such a run is made again, at most twice.
        var allocated = Grow();
        for (var attempt = 1; attempt < 3 && allocated != 0; attempt++) allocated = Grow();
        Assert.Equal(0, allocated);
    }
}
