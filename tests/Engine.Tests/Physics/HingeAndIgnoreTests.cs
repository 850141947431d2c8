/*
 * Runs hinge and ignored-pair scenes in a private PhysicsRig per test and checks where bodies end
 * up after a number of 0.02 s frames. The rope tests get their links from RopeScene.Hang, top
 * first and weight last, so rope[1] is the hinge between Link0 and Link1. Scenes are stepped to
 * rest before a hinge or pair is changed, so that later movement comes from the change. The ignore
 * tests also read the rig's journal, where contact probes record enters and exits.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Hinges hold and release bodies; ignored pairs pass through each other.</summary>
public sealed class HingeAndIgnoreTests
{
    [Fact]
    public void RopeHoldsItsWeightUnderThePin()
    {
        using var rig = new PhysicsRig();
        var rope = RopeScene.Hang(rig, new Vector2(0f, 5f), 3);

        rig.Step(150);

        var weight = rope[^1].Transform.Position;
        Assert.InRange(weight.X, -0.05f, 0.05f);
        // The weight is the fourth piece, so its centre hangs 3.5 link lengths under the pin: 5 -
        // 3.5 * 0.5 = 3.25.
        Assert.InRange(weight.Y, 5f - 3.5f * RopeScene.LinkLength - 0.05f, 5f - 3.5f * RopeScene.LinkLength + 0.05f);
    }

    [Fact]
    public void DisablingAHingeDropsEverythingBelowIt()
    {
        using var rig = new PhysicsRig();
        var rope = RopeScene.Hang(rig, new Vector2(0f, 5f), 3);
        rig.Step(150); // let it settle (and sleep)
        var topLinkY = rope[0].Transform.Position.Y;

        rope[1].GetComponent<HingeJoint2D>()!.Enabled = false;
        // 25 frames are 0.5 s, in which free fall covers about 1.2 units, well past the 0.8 asked
        // for below.
        rig.Step(25);

        Assert.False(rope[1].GetComponent<HingeJoint2D>()!.IsHolding);
        Assert.InRange(rope[0].Transform.Position.Y, topLinkY - 0.05f, topLinkY + 0.05f);
        Assert.True(rope[^1].Transform.Position.Y < 5f - 3.5f * RopeScene.LinkLength - 0.8f, $"weight at {rope[^1].Transform.Position}");
    }

    [Fact]
    public void HeadCuttingTheRopeInItsTriggerCallbackReleasesTheWeight()
    {
        using var rig = new PhysicsRig();
        var rope = RopeScene.Hang(rig, new Vector2(0f, 5f), 3);
        // The head starts level with Link1's centre at y = 4.25. Its radius of 0.2 stays inside
        // that link's height of 0.5, so it meets no other hanging link.
        var head = rig.Circle("Head", -2f, 5f - 1.5f * RopeScene.LinkLength, 0.2f, RigidbodyType2D.Kinematic, trigger: true);
        head.GetComponent<ContactProbe>()!.OnBegin = (_, other) =>
        {
            if (other.CompareTag("Rope")) other.GetComponent<HingeJoint2D>()!.Enabled = false;
        };
        rig.Step(100);

        // 40 moves of 0.1 carry the head from x = -2 to 2, right across the rope at x = 0.
        for (var i = 0; i < 40; i++)
        {
            head.Transform.Position += new Vector3(0.1f, 0f, 0f);
            rig.Step();
        }
        rig.Step(25);

        Assert.Contains("Head trigger-enter Link1", rig.Lines());
        Assert.False(rope[1].GetComponent<HingeJoint2D>()!.IsHolding);
        Assert.True(rope[^1].Transform.Position.Y < 5f - 3.5f * RopeScene.LinkLength - 0.5f, $"weight at {rope[^1].Transform.Position}");
    }

    [Fact]
    public void HingeLimitsKeepTheAngleInRange()
    {
        using var rig = new PhysicsRig();
        var arm = rig.Box("Arm", 1f, 0f, 2f, 0.2f, RigidbodyType2D.Dynamic);
        var hinge = arm.AddComponent<HingeJoint2D>();
        // The anchor is the arm's left end, which lies at the world origin, so gravity swings the
        // arm clockwise onto the lower limit.
        hinge.Anchor = new Vector2(-1f, 0f);
        hinge.UseLimits = true;
        hinge.LowerAngle = -30f;
        hinge.UpperAngle = 30f;

        rig.Step(100);

        Assert.InRange(hinge.JointAngle, -32f, -28f);
        // Euler angles are read here as 0 to 360, so -30 degrees shows as 330.
        Assert.InRange(arm.Transform.EulerAngles.Z, 328f, 332f);
        Assert.InRange(Vector3.Distance(arm.Transform.TransformPoint(new Vector3(-1f, 0f, 0f)), Vector3.Zero), 0f, 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IgnoredPairPassesThroughWithoutEvents(bool ignoreWhileGroundIsInactive)
    {
        using var rig = new PhysicsRig();
        var ground = rig.Box("Ground", 0f, -0.5f, 20f, 1f);
        var crate = rig.Box("Crate", 0f, 2f, 1f, 1f, RigidbodyType2D.Dynamic);
        // The true case registers the pair while the ground is inactive, and the ignore must still
        // hold once it is switched on.
        if (ignoreWhileGroundIsInactive) ground.SetActive(false);
        rig.Physics.IgnoreCollision(ground.GetComponent<Collider2D>()!, crate.GetComponent<Collider2D>()!);
        ground.SetActive(true);

        rig.Step(60);

        Assert.True(crate.Transform.Position.Y < -3f, $"crate at {crate.Transform.Position}");
        Assert.Empty(rig.Journal);
    }

    [Fact]
    public void IgnoringATouchingPairEndsItAndLetsTheBodyFall()
    {
        using var rig = new PhysicsRig();
        var ground = rig.Box("Ground", 0f, -0.5f, 20f, 1f);
        var crate = rig.Box("Crate", 0f, 1f, 1f, 1f, RigidbodyType2D.Dynamic);
        rig.Step(100);

        rig.Physics.IgnoreCollision(ground.GetComponent<Collider2D>()!, crate.GetComponent<Collider2D>()!);
        // A crate at rest may be asleep, and gravity does not move a sleeping body.
        crate.GetComponent<Rigidbody2D>()!.WakeUp();
        rig.Step(50);

        Assert.True(crate.Transform.Position.Y < -1f, $"crate at {crate.Transform.Position}");
        var lines = rig.Lines();
        // Sorted, because the order in which the two sides hear of a contact is not part of the
        // check.
        Assert.Equal(new[] { "Crate collision-enter Ground", "Ground collision-enter Crate" }, lines[..2].Order());
        Assert.Equal(new[] { "Crate collision-exit Ground", "Ground collision-exit Crate" }, lines[2..].Order());
    }
}
