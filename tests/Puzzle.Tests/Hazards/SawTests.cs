/*
 * Checks that a Saw slides to and fro between its place and the second point of a line while its
 * blade spins at a steady 180 degrees a second. Build assembles a saw, blade and line, and tests
 * may remove or change a part before the first frame to reach the warning cases. Sliding and
 * spinning are checked separately, because losing the line must not stop the blade and losing the
 * blade must not stop the slide. The last test builds its own template instead, to check that a
 * clone drives its own parts.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Hazards;

public class SawTests
{
    /// <summary>
    /// Turns measures the rotation summed over time, so two full turns read 720, while the angle
    /// read from Blade starts over after 360.
    /// </summary>
    private sealed record SawParts(Saw Saw, Transform Blade, AngleProbe Turns, LineRenderer Line);

    /// <summary>A saw at its parent's origin with a blade at angle 0 and a line (0, 0, 0) to <paramref name="target"/> on an object of its own.</summary>
    private static SawParts Build(HazardRig rig, float duration, Vector3 target, float parentX = 0f)
    {
        var parent = rig.Runtime.CreateObject("Track");
        // The parent is away from the world origin, so a target taken in world space instead of
        // the parent's space would show up as a wrong position.
        parent.Transform.Position = new Vector3(parentX, 2f, 0f);
        var sawObject = parent.CreateChild("Saw");
        sawObject.Tag = "Pyke";
        var blade = sawObject.CreateChild("Blade");
        var turns = blade.AddComponent<AngleProbe>();
        var line = rig.Runtime.CreateObject("Rail").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(1, target);
        var saw = sawObject.AddComponent<Saw>();
        saw.duration = duration;
        saw.graphic = blade.Transform;
        saw.line = line;
        return new SawParts(saw, blade.Transform, turns, line);
    }

    [Fact]
    public void A_saw_with_duration_2_reaches_its_target_after_2_s_is_back_after_4_s_and_its_blade_has_turned_twice()
    {
        using var rig = new HazardRig();
        var parts = Build(rig, 2f, new Vector3(3f, 0f, 0f));

        rig.Seconds(1f);
        // The default easing (ease-out quadratic) is three quarters of the way at half time.
        Assert.Equal(2.25f, parts.Saw.Transform.LocalPosition.X, 3);
        Assert.Equal(180f, parts.Turns.Turned, 1);

        rig.Seconds(1f);
        AssertNear(new Vector3(3f, 0f, 0f), parts.Saw.Transform.LocalPosition);
        Assert.Equal(360f, parts.Turns.Turned, 1);

        // The way back takes another full duration, so a whole round lasts 4 s and the blade turns
        // 4 * 180 = 720 degrees in it.
        rig.Seconds(2f);
        AssertNear(Vector3.Zero, parts.Saw.Transform.LocalPosition);
        Assert.Equal(720f, parts.Turns.Turned, 1);
        // Counter-clockwise in the usual 2D view: the angle grows.
        Assert.True(parts.Turns.Turned > 0f);
    }

    [Fact]
    public void The_blade_turns_at_a_constant_speed()
    {
        using var rig = new HazardRig();
        var parts = Build(rig, 2f, new Vector3(3f, 0f, 0f));

        rig.Frames(30);

        // 30 frames are 0.5 s, so a steady 180 degrees a second gives 90. A turn of 2 s with the
        // slide's easing would already be at 157.5 degrees here.
        Assert.Equal(90f, parts.Blade.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_slide_target_is_the_line_point_as_stored_taken_in_the_saws_parent_space()
    {
        using var rig = new HazardRig();
        var parts = Build(rig, 1f, new Vector3(0f, -1f, 0f), parentX: 4f);
        // Moving the line's object must change nothing. If the point went through the line's
        // transform, it would become (-7, -8, 0); taken as stored under the parent at (4, 2, 0),
        // it is world (4, 1, 0).
        parts.Line.Transform.Position = new Vector3(-7f, -7f, 0f);

        rig.Seconds(1f);

        AssertNear(new Vector3(0f, -1f, 0f), parts.Saw.Transform.LocalPosition);
        AssertNear(new Vector3(4f, 1f, 0f), parts.Saw.Transform.Position);
    }

    [Fact]
    public void TurnOff_deactivates_the_saws_object()
    {
        using var rig = new HazardRig();
        var parts = Build(rig, 2f, new Vector3(3f, 0f, 0f));
        rig.Frames();

        parts.Saw.TurnOff();

        Assert.False(parts.Saw.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_saw_without_a_line_spins_in_place_and_warns()
    {
        using var rig = new HazardRig();
        var parts = Build(rig, 2f, new Vector3(3f, 0f, 0f));
        // Cleared before the first frame, so the saw never sees a line.
        parts.Saw.line = null;

        rig.Seconds(1f);

        Assert.Equal(Vector3.Zero, parts.Saw.Transform.LocalPosition);
        Assert.Equal(180f, parts.Turns.Turned, 1);
        Assert.Contains("warning: Saw 'Saw' needs a line with at least two points: it does not slide.", rig.Log);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_saw_whose_line_has_fewer_than_two_points_spins_in_place_and_warns(int points)
    {
        using var rig = new HazardRig();
        var parts = Build(rig, 2f, new Vector3(3f, 0f, 0f));
        // Cuts the line down after Build has given it two points; the slide target is the point at
        // index 1, which neither count has.
        parts.Line.PositionCount = points;

        rig.Seconds(1f);

        Assert.Equal(Vector3.Zero, parts.Saw.Transform.LocalPosition);
        Assert.Equal(180f, parts.Turns.Turned, 1);
        Assert.Contains("warning: Saw 'Saw' needs a line with at least two points: it does not slide.", rig.Log);
    }

    [Fact]
    public void A_saw_without_a_blade_still_slides_and_warns()
    {
        using var rig = new HazardRig();
        var parts = Build(rig, 2f, new Vector3(3f, 0f, 0f));
        parts.Saw.graphic = null;

        rig.Seconds(2f);

        AssertNear(new Vector3(3f, 0f, 0f), parts.Saw.Transform.LocalPosition);
        // The probe still sits on the blade object, so zero shows that nothing else turned it.
        Assert.Equal(0f, parts.Turns.Turned);
        Assert.Contains("warning: Saw 'Saw' has no graphic: its blade does not spin.", rig.Log);
    }

    [Fact]
    public void A_negative_duration_keeps_the_saw_in_place_and_warns()
    {
        using var rig = new HazardRig();
        var parts = Build(rig, -1f, new Vector3(3f, 0f, 0f));

        rig.Seconds(1f);

        Assert.Equal(Vector3.Zero, parts.Saw.Transform.LocalPosition);
        Assert.Contains("warning: Saw 'Saw' has a slide duration of -1 seconds: it does not slide.", rig.Log);
    }

    [Fact]
    public void A_saw_cloned_from_a_level_template_spins_and_slides_its_own_parts()
    {
        using var rig = new HazardRig();
        var template = rig.Runtime.CreateTemplate("Level");
        var sawObject = template.CreateChild("Saw");
        var line = sawObject.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(0f, 4f, 0f));
        var saw = sawObject.AddComponent<Saw>();
        saw.duration = 1f;
        saw.graphic = sawObject.CreateChild("Blade").Transform;
        saw.line = line;

        // The saw's graphic and line refer to objects inside the template, so cloning has to point
        // them at the matching objects in the clone.
        var clone = rig.Runtime.Instantiate(template).GetComponentInChildren<Saw>()!;
        rig.Seconds(1f);

        AssertNear(new Vector3(0f, 4f, 0f), clone.Transform.LocalPosition);
        Assert.NotSame(saw.graphic, clone.graphic);
        Assert.Equal(180f, clone.graphic!.EulerAngles.Z, 1);
        // The template has to stay at rest while its clone runs; movement here would mean that the
        // clone still drove the template's parts.
        Assert.Equal(Vector3.Zero, sawObject.Transform.LocalPosition);
        Assert.Equal(0f, saw.graphic.EulerAngles.Z);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Allows a distance of 0.001, because positions built up from many float time steps need
        // not match exactly.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
    }
}
