/*
 * Checks that a PressurePlate is pressed once by falling boxes and not by the head. Build returns
 * the plate with a function that reads the raise count, and the tests drop or place bodies on it,
 * step the rig and look at the flag, the count and the top.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Hazards;

public class PressurePlateTests
{
    /// <summary>A plate 2 wide at the origin with a top that sinks; returns the plate and a counter of its raises.</summary>
    private static (PressurePlate Plate, Func<int> Raised) Build(HazardRig rig)
    {
        var go = rig.Box("Plate", "Ground", 0f, 0f, 2f, 0.2f);
        var plate = go.AddComponent<PressurePlate>();
        plate.top = go.CreateChild("Top").Transform;
        var raised = 0;
        plate.evt.AddListener(() => raised++);
        return (plate, () => raised);
    }

    [Theory]
    [InlineData("Trap")]
    [InlineData("Ground")]
    [InlineData("Enemy")]
    public void A_falling_load_presses_the_plate_once_and_sinks_its_top(string tag)
    {
        using var rig = new HazardRig();
        var (plate, raised) = Build(rig);
        rig.Faller(tag, -0.5f, 1.5f);
        // Starts higher and to the side of the first box, so it lands later and on the plate
        // itself; the count must still be 1.
        rig.Faller(tag, 0.5f, 3f);
        rig.Seconds(2f);

        Assert.True(plate.Pressed);
        Assert.Equal(1, raised());
        Assert.Equal(-plate.sink, plate.top!.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_head_pushed_onto_the_plate_does_not_press_it(bool headTrigger)
    {
        using var rig = new HazardRig();
        var (plate, raised) = Build(rig);
        var head = rig.Head(0f, 2f, headTrigger);
        rig.Frames();
        // The head's radius of 0.25 puts its lowest point at -0.05, below the plate's upper face
        // at 0.1, so the two overlap.
        head.Transform.Position = new Vector3(0f, 0.2f, 0f);
        rig.Seconds(0.5f);

        Assert.False(plate.Pressed);
        Assert.Equal(0, raised());
        Assert.Equal(0f, plate.top!.LocalPosition.Y);
    }
}
