/*
 * Checks how a Door slides its separate door part once Move is called, and that a missing part or
 * a negative duration gives a warning instead of a slide. Build makes a frame with a child "Leaf"
 * as the moving part. Most tests step one frame first, call Move, then step through the slide and
 * read the leaf's local position.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Hazards;

public class DoorTests
{
    private static Door Build(HazardRig rig, float duration = 1f)
    {
        var frame = rig.Runtime.CreateObject("Door");
        frame.Transform.Position = new Vector3(5f, 5f, 0f);
        var part = frame.CreateChild("Leaf");
        var door = frame.AddComponent<Door>();
        // The target is in the frame's local space: with the frame at (5, 5, 0) the leaf must end
        // at world (5, 7, 0).
        door.targetPos = new Vector3(0f, 2f, 0f);
        door.duration = duration;
        door.door = part.Transform;
        return door;
    }

    [Fact]
    public void Move_slides_the_door_part_to_its_target_in_the_duration_with_the_default_easing_once()
    {
        using var rig = new HazardRig();
        var door = Build(rig, 2f);
        rig.Frames();

        door.Move();
        rig.Seconds(1f);
        // Half time with ease-out quadratic is three quarters of the way: 0.75 * 2 = 1.5.
        Assert.Equal(1.5f, door.door!.LocalPosition.Y, 3);
        rig.Seconds(1f);
        Assert.Equal(new Vector3(0f, 2f, 0f), door.door.LocalPosition);
        rig.Seconds(2f);
        Assert.Equal(new Vector3(0f, 2f, 0f), door.door.LocalPosition);
        Assert.Equal(new Vector3(5f, 7f, 0f), door.door.Position);
    }

    [Fact]
    public void Nothing_slides_before_Move()
    {
        using var rig = new HazardRig();
        var door = Build(rig);

        rig.Seconds(2f);

        Assert.Equal(Vector3.Zero, door.door!.LocalPosition);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void A_second_Move_starts_a_new_slide_to_the_same_target(float secondsBetween)
    {
        // At 0.5 s the first slide is still under way, at 3 s it is long over; in both cases the
        // second slide gets its full second.
        using var rig = new HazardRig();
        var door = Build(rig, 1f);
        rig.Frames();

        door.Move();
        rig.Seconds(secondsBetween);
        door.Move();
        rig.Seconds(1f);

        Assert.Equal(2f, door.door!.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_door_without_its_part_warns_and_nothing_slides()
    {
        using var rig = new HazardRig();
        var door = Build(rig);
        // Keeps hold of the leaf, since the door no longer refers to it once the field is cleared.
        var part = door.door!;
        door.door = null;
        rig.Frames();

        door.Move();
        rig.Seconds(1f);

        Assert.Equal(Vector3.Zero, part.LocalPosition);
        Assert.Contains("warning: Door 'Door' has no door part: nothing slides.", rig.Log);
    }

    [Fact]
    public void A_negative_duration_warns_and_nothing_slides()
    {
        using var rig = new HazardRig();
        var door = Build(rig, -2f);
        rig.Frames();

        door.Move();
        rig.Seconds(1f);

        Assert.Equal(Vector3.Zero, door.door!.LocalPosition);
        Assert.Contains("warning: Door 'Door' has a slide duration of -2 seconds: nothing slides.", rig.Log);
    }
}
