/*
 * Checks contacts of bodies that are moved by setting their transform rather than by the
 * simulation. Each test places shapes with PhysicsRig, moves one or two of them a little per step,
 * and reads the journal the rig's probes fill. What matters is that a meeting gives one enter and
 * at most one exit per side, with or without a kinematic rigidbody, and also against a resting
 * dynamic body.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A body that code moves every frame (the puzzle's head) meets static triggers and solids.</summary>
public sealed class DrivenContactTests
{
    /// <summary>
    /// All eight combinations of the three flags. The kind is "collision" only when neither
    /// collider is a trigger; one trigger is enough to make it "trigger" for both sides.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> Cases => new()
    {
        // kinematic rigidbody?, head is a trigger?, target is a trigger?, expected kind
        { true, true, true, "trigger" },
        { true, true, false, "trigger" },
        { true, false, true, "trigger" },
        { true, false, false, "collision" },
        { false, true, true, "trigger" },
        { false, true, false, "trigger" },
        { false, false, true, "trigger" },
        { false, false, false, "collision" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void HeadMovedByItsTransformGetsOneBeginAndOneEndOnBothSides(bool kinematic, bool headTrigger, bool targetTrigger, string kind)
    {
        using var rig = new PhysicsRig();
        rig.Box("Target", 3f, 0f, 1f, 1f, trigger: targetTrigger);
        // A null body type means the head has no rigidbody, so only its transform tells physics
        // that it moves.
        var head = rig.Circle("Head", 0f, 0f, 0.25f, kinematic ? RigidbodyType2D.Kinematic : null, headTrigger);

        // 0.1 units a frame from x = 0 to x = 6 passes straight through the box.
        for (var i = 0; i < 60; i++)
        {
            head.Transform.Position += new Vector3(0.1f, 0f, 0f);
            rig.Step();
        }

        // The box spans x = 2.5 to 3.5 and the head's radius is 0.25, so they touch from about x =
        // 2.25 to 3.75, many steps in a row. Still each side gets one enter and one exit, and the
        // order of the lines is checked too.
        Assert.Equal(new[]
        {
            $"Head {kind}-enter Target", $"Target {kind}-enter Head",
            $"Head {kind}-exit Target", $"Target {kind}-exit Head",
        }, rig.Lines());
    }

    [Fact]
    public void HeadRestingInsideATriggerForLongGetsNoRepeatedEvents()
    {
        using var rig = new PhysicsRig();
        rig.Box("Zone", 0f, 0f, 4f, 4f, trigger: true);
        var head = rig.Circle("Head", 5f, 0f, 0.25f, RigidbodyType2D.Kinematic);
        // One jump from outside, at x = 5, to the middle of the zone, whose side is at x = 2;
        // after that the head stays still.
        head.Transform.Position = Vector3.Zero;
        rig.Step(200);

        Assert.Equal(new[] { "Head trigger-enter Zone", "Zone trigger-enter Head" }, rig.Lines());
    }

    [Fact]
    public void HeadHittingAStaticSolidReportsContactPointsOnTheTouchedFace()
    {
        using var rig = new PhysicsRig();
        rig.Box("Wall", 3f, 0f, 2f, 4f); // left face at x = 2
        var head = rig.Circle("Head", 0f, 0.5f, 0.5f, RigidbodyType2D.Kinematic);
        // Stops at the first entry, so the journal holds just the enters and the point is read at
        // first touch. The head's front starts at x = 0.5 and needs 1.5 units to reach the wall,
        // which is 30 steps of 0.05.
        for (var i = 0; i < 30 && rig.Journal.Count == 0; i++)
        {
            head.Transform.Position += new Vector3(0.05f, 0f, 0f);
            rig.Step();
        }

        var headSide = rig.Journal.Single(r => r.Receiver == "Head");
        var point = Assert.Single(headSide.Points);
        // The touched face is at x = 2, and the margin is about one step of movement. The head's
        // centre is at y = 0.5, so a round shape against a flat wall touches at that height.
        Assert.InRange(point.X, 1.94f, 2.06f);
        Assert.InRange(point.Y, 0.45f, 0.55f);
        // The normal points from the other collider toward the one receiving the call.
        Assert.True(headSide.Normal.X < -0.99f, $"normal {headSide.Normal}");
        var wallSide = rig.Journal.Single(r => r.Receiver == "Wall");
        Assert.True(wallSide.Normal.X > 0.99f, $"normal {wallSide.Normal}");
    }

    [Fact]
    public void TwoBodiesThatCodeMovesMeetOnce()
    {
        using var rig = new PhysicsRig();
        var a = rig.Box("A", -2f, 0f, 1f, 1f, RigidbodyType2D.Kinematic, trigger: true);
        var b = rig.Box("B", 2f, 0f, 1f, 1f);
        // The facing sides are 3 units apart and close by 0.4 a step, so they meet around the
        // eighth step. After ten steps both centres are at x = 0, still overlapping, so no exit is
        // expected.
        for (var i = 0; i < 10; i++)
        {
            a.Transform.Position += new Vector3(0.2f, 0f, 0f);
            b.Transform.Position -= new Vector3(0.2f, 0f, 0f);
            rig.Step();
        }

        Assert.Equal(new[] { "A trigger-enter B", "B trigger-enter A" }, rig.Lines());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HeadMovedIntoASleepingDynamicBodyMeetsIt(bool kinematic)
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", 0f, -0.5f, 20f, 1f);
        var crate = rig.Box("Crate", 0f, 0.5f, 1f, 1f, RigidbodyType2D.Dynamic);
        var head = rig.Circle("Head", -5f, 0.5f, 0.25f, kinematic ? RigidbodyType2D.Kinematic : null, trigger: true);
        rig.Step(100);
        // The crate must really be asleep, or the test would only show that an awake body is met.
        Assert.False(crate.GetComponent<Rigidbody2D>()!.IsAwake);
        // Drops the entries of the crate settling on the ground, so what follows comes from the
        // head.
        rig.Journal.Clear();

        // 20 steps of 0.25 take the head from x = -5 to 0, the middle of the crate.
        for (var i = 0; i < 20; i++)
        {
            head.Transform.Position += new Vector3(0.25f, 0f, 0f);
            rig.Step();
        }

        Assert.Contains("Head trigger-enter Crate", rig.Lines());
        Assert.Contains("Crate trigger-enter Head", rig.Lines());
    }
}
