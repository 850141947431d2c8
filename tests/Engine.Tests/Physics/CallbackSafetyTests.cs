/*
 * Checks what contact delivery does when a callback removes one of the objects involved. Each test
 * hooks OnBegin of a ContactProbe to deactivate, destroy or disable something in the middle of
 * delivery, steps the rig, and compares the journal with the callbacks that should still arrive.
 * The last two tests change physics between steps instead, and check that a body leaves the world
 * and comes back properly.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Contact callbacks that destroy, deactivate or disable physics while contacts are being delivered.</summary>
public sealed class CallbackSafetyTests
{
    [Fact]
    public void BombThatDeactivatesItselfOnImpactStillReachesTheOtherSideWhichThenSeesItLeave()
    {
        using var rig = new PhysicsRig();
        rig.Box("Character", 0f, -0.5f, 4f, 1f);
        var bomb = rig.Circle("Bomb", 0f, 1f, 0.25f, RigidbodyType2D.Dynamic);
        // The probe writes its journal entry before it calls OnBegin, so the bomb's own enter is
        // on record even though it switches itself off there.
        bomb.GetComponent<ContactProbe>()!.OnBegin = (probe, _) => probe.GameObject.SetActive(false);

        rig.Step(100);

        var lines = rig.Lines();
        Assert.Equal(3, lines.Length);
        // Which side is told first is left open, hence the sorting; only the exit has a fixed
        // place, after both enters. The bomb is inactive by then and gets no exit.
        Assert.Equal(new[] { "Bomb collision-enter Character", "Character collision-enter Bomb" }, lines[..2].Order());
        Assert.Equal("Character collision-exit Bomb", lines[2]);
        Assert.False(bomb.ActiveInHierarchy);
    }

    [Fact]
    public void DestroyingTheOtherObjectAtOnceSkipsItsLaterCallbacksAndFreesItsBody()
    {
        using var rig = new PhysicsRig();
        var ground = rig.Box("Ground", 0f, -0.5f, 10f, 1f);
        // Two crates land in the same step; the ground destroys whatever it meets first.
        rig.Box("CrateA", -2f, 1f, 1f, 1f, RigidbodyType2D.Dynamic);
        rig.Box("CrateB", 2f, 1f, 1f, 1f, RigidbodyType2D.Dynamic);
        // DestroyImmediate removes the crate inside the callback, while contacts of the same step
        // may still be waiting for delivery.
        ground.GetComponent<ContactProbe>()!.OnBegin = (probe, other) => probe.Runtime.DestroyImmediate(other);
        var bodiesBefore = rig.Physics.BodyCount;

        rig.Step(100);

        // Both crate bodies must be gone from the world; only the ground's remains.
        Assert.Equal(bodiesBefore - 2, rig.Physics.BodyCount);
        var lines = rig.Lines();
        // The ground still hears each crate leave; a destroyed crate hears nothing more, not even its own enter if it came second.
        Assert.Equal(new[] { "Ground collision-enter CrateA", "Ground collision-exit CrateA" }, lines.Where(l => l.EndsWith("CrateA", StringComparison.Ordinal)));
        Assert.Equal(new[] { "Ground collision-enter CrateB", "Ground collision-exit CrateB" }, lines.Where(l => l.EndsWith("CrateB", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, l => l.StartsWith("Crate", StringComparison.Ordinal) && l.Contains("exit", StringComparison.Ordinal));
    }

    [Fact]
    public void ABeginWhoseColliderLeftEarlierInTheSameDeliveryIsDropped()
    {
        using var rig = new PhysicsRig();
        var zone = rig.Box("Zone", 0f, 0f, 4f, 4f, trigger: true);
        var first = rig.Circle("First", -1f, 5f, 0.2f, RigidbodyType2D.Kinematic);
        var second = rig.Circle("Second", 1f, 5f, 0.2f, RigidbodyType2D.Kinematic);
        // Whoever the zone meets first switches the zone off: the other begin of the same step must not arrive.
        zone.GetComponent<ContactProbe>()!.OnBegin = (probe, _) => probe.GetComponent<Collider2D>()!.Enabled = false;
        // Both start at y = 5, above the zone's top at y = 2, and jump inside together, so one
        // step produces two begins.
        first.Transform.Position = new Vector3(-1f, 0f, 0f);
        second.Transform.Position = new Vector3(1f, 0f, 0f);

        rig.Step();

        var lines = rig.Lines();
        Assert.Equal(1, lines.Count(l => l.StartsWith("Zone trigger-enter", StringComparison.Ordinal)));
        // Either circle may be met first, so the name is read from the journal: "Zone
        // trigger-enter First" split on spaces has it at index 2.
        var met = lines.Single(l => l.StartsWith("Zone trigger-enter", StringComparison.Ordinal)).Split(' ')[2];
        var other = met == "First" ? "Second" : "First";
        Assert.Contains($"{met} trigger-exit Zone", lines);
        // The circle that was not met must have no entry at all, not even an exit, since its enter
        // was never delivered.
        Assert.DoesNotContain(lines, l => l.StartsWith(other, StringComparison.Ordinal));
    }

    [Fact]
    public void DeactivatingAndReactivatingABodyKeepsItsVelocityAndEndsItsContacts()
    {
        using var rig = new PhysicsRig();
        // Without gravity the ball only drifts 0.5 units a second, so it stays well within the
        // zone and any exit comes from the deactivation.
        rig.Physics.Gravity = Vector2.Zero;
        rig.Box("Zone", 0f, 0f, 4f, 4f, trigger: true);
        var ball = rig.Circle("Ball", 0f, 0f, 0.2f, RigidbodyType2D.Dynamic);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(0.5f, 0f);
        rig.Step(2);
        var bodies = rig.Physics.BodyCount;

        ball.SetActive(false);
        rig.Step();
        Assert.Equal(bodies, rig.Physics.BodyCount + 1);
        Assert.Equal(new[] { "Ball trigger-enter Zone", "Zone trigger-enter Ball" }, rig.Lines()[..2].Order());
        // Only the zone hears the exit; the ball is inactive when it is delivered.
        Assert.Equal(new[] { "Zone trigger-exit Ball" }, rig.Lines()[2..]);

        ball.SetActive(true);
        rig.Step();
        // The speed survives although the body was taken out of the world; the small range leaves
        // room for damping.
        Assert.InRange(body.Velocity.X, 0.49f, 0.51f);
        Assert.Equal(new[] { "Ball trigger-enter Zone", "Zone trigger-enter Ball" }, rig.Lines()[3..].Order());
    }

    [Fact]
    public void SimulatedOffTakesTheBodyOutUntilItIsSwitchedBackOn()
    {
        using var rig = new PhysicsRig();
        var ball = rig.Circle("Ball", 0f, 0f, 0.2f, RigidbodyType2D.Dynamic);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.Simulated = false;
        rig.Step(25);
        Assert.Equal(0f, ball.Transform.Position.Y);

        body.Simulated = true;
        rig.Step(25);
        // Half a second of free fall is about 1.2 units, so -0.5 is passed clearly once the body
        // takes part again.
        Assert.True(ball.Transform.Position.Y < -0.5f);
    }
}
