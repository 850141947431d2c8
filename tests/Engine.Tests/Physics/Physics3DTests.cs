/*
 * Exercises 3D box colliders and rigidbodies through small scenes built by Box3D in a PhysicsRig.
 * The tests move a bird by its transform or let it fall, step the rig, then read positions or the
 * journal that the objects' probes fill. A step must follow a move before its contacts can be
 * read. Callbacks set on a probe's OnBegin run inside the step, which lets a test change a
 * collider midway.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>The climber's 3D needs: box triggers between a moved bird and static obstacles, and a falling body.</summary>
public sealed class Physics3DTests
{
    /// <summary>
    /// Leaving kinematicBody null makes a collider without a rigidbody; true adds a kinematic body
    /// without gravity, false a falling one. Only X and Y of the position are used, so boxes sit at
    /// z = 0.
    /// </summary>
    private static GameObject Box3D(PhysicsRig rig, string name, Vector3 position, Vector3 size, bool trigger, bool? kinematicBody = null)
    {
        var go = rig.Object(name, position.X, position.Y);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (kinematicBody is { } kinematic)
        {
            var rb = go.AddComponent<Rigidbody>();
            rb.IsKinematic = kinematic;
            rb.UseGravity = !kinematic;
        }
        return go;
    }

    /// <summary>
    /// The bird reaches 0.25 from its centre and the obstacle spans y 2.5 to 3.5, so they overlap
    /// while the bird is between 2.25 and 3.75. Its climb to 6 enters and leaves once. The -1 case
    /// mirrors the bird by a negative scale, which must not change the result.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void MovedKinematicBoxMeetsAStaticTriggerOnceOnBothSides(float mirror, bool birdIsTrigger)
    {
        using var rig = new PhysicsRig();
        Box3D(rig, "Obstacle", new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 1f), trigger: true);
        var bird = Box3D(rig, "Bird", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), birdIsTrigger, kinematicBody: true);
        bird.Transform.LocalScale = new Vector3(mirror, 1f, 1f);

        for (var i = 0; i < 60; i++)
        {
            bird.Transform.Position += new Vector3(0f, 0.1f, 0f);
            rig.Step();
        }

        Assert.Equal(new[]
        {
            "Bird trigger-enter-3d Obstacle", "Obstacle trigger-enter-3d Bird",
            "Bird trigger-exit-3d Obstacle", "Obstacle trigger-exit-3d Bird",
        }, rig.Lines());
    }

    [Fact]
    public void TheOverlapStartsWhereTheBoxesMeet()
    {
        using var rig = new PhysicsRig();
        Box3D(rig, "Obstacle", new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 1f), trigger: true); // bottom at y = 2.5
        var bird = Box3D(rig, "Bird", Vector3.Zero, new Vector3(1f, 1f, 1f), false, kinematicBody: true); // top at y + 0.5
        var enteredAt = float.NaN;
        bird.GetComponent<ContactProbe>()!.OnBegin = (probe, _) => enteredAt = probe.Transform.Position.Y;

        // Stops at the first contact. If none comes, enteredAt stays NaN and fails the range
        // check.
        for (var i = 0; i < 40 && float.IsNaN(enteredAt); i++)
        {
            bird.Transform.Position += new Vector3(0f, 0.1f, 0f);
            rig.Step();
        }

        // The boxes meet at bird y = 2.0; with moves of 0.1 and float rounding, the first overlap
        // may be seen only at 2.1.
        Assert.InRange(enteredAt, 2.0f, 2.11f);
    }

    [Fact]
    public void CollidersWithoutRigidbodiesIgnoreEachOther()
    {
        using var rig = new PhysicsRig();
        Box3D(rig, "A", Vector3.Zero, Vector3.One, trigger: true);
        // The boxes overlap by 0.8 along x, so only the lack of a rigidbody keeps them silent.
        Box3D(rig, "B", new Vector3(0.2f, 0f, 0f), Vector3.One, trigger: true);
        rig.Step(5);

        Assert.Empty(rig.Journal);
    }

    [Fact]
    public void DisablingTheColliderInTheFirstCallbackDropsTheSecondObstacleOfTheSameStep()
    {
        using var rig = new PhysicsRig();
        Box3D(rig, "Spikes", new Vector3(-0.5f, 0f, 0f), Vector3.One, trigger: true);
        Box3D(rig, "Saw", new Vector3(0.5f, 0f, 0f), Vector3.One, trigger: true);
        var bird = Box3D(rig, "Bird", new Vector3(0f, 5f, 0f), Vector3.One, false, kinematicBody: true);
        bird.GetComponent<ContactProbe>()!.OnBegin = (probe, _) => probe.GetComponent<BoxCollider>()!.Enabled = false;

        // Moved before any step has run, so the first step finds the bird inside both obstacles at
        // once.
        bird.Transform.Position = Vector3.Zero;
        rig.Step();

        var lines = rig.Lines();
        Assert.Single(lines, l => l.StartsWith("Bird trigger-enter-3d", StringComparison.Ordinal));
        // Either obstacle may be met first, so the name is read from the third word of the first
        // line, taken to be the bird's own.
        var hit = lines[0].Split(' ')[2];
        var spared = hit == "Spikes" ? "Saw" : "Spikes";
        Assert.DoesNotContain(lines, l => l.StartsWith(spared, StringComparison.Ordinal) || l.EndsWith(spared, StringComparison.Ordinal));

        // Switched on again while still inside both, the bird meets both anew.
        bird.GetComponent<ContactProbe>()!.OnBegin = null;
        // The callback has to be cleared before this, or the next contact would switch the
        // collider off again.
        bird.GetComponent<BoxCollider>()!.Enabled = true;
        rig.Step();
        Assert.Contains($"Bird trigger-enter-3d {spared}", rig.Lines());
    }

    [Fact]
    public void NonKinematicBodyFallsUnderGravityAndStopsWhenMadeKinematic()
    {
        using var rig = new PhysicsRig();
        var bird = Box3D(rig, "Bird", new Vector3(1f, 0f, 0f), Vector3.One, false, kinematicBody: false);
        var body = bird.GetComponent<Rigidbody>()!;

        rig.Step(50);

        Assert.InRange(body.Velocity.Y, -9.82f, -9.80f);
        // One second of fall gives about -5.00 when velocity is updated before position and -4.81
        // the other way round; the range admits both.
        Assert.InRange(bird.Transform.Position.Y, -5.1f, -4.8f);
        Assert.Equal(1f, bird.Transform.Position.X);

        // Turning kinematic must both hold the position and clear the speed gathered so far.
        body.IsKinematic = true;
        var y = bird.Transform.Position.Y;
        rig.Step(10);
        Assert.Equal(y, bird.Transform.Position.Y);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void KinematicBodyWithGravityOnStaysPut()
    {
        using var rig = new PhysicsRig();
        var bird = Box3D(rig, "Bird", Vector3.Zero, Vector3.One, false, kinematicBody: true);
        // Box3D switched gravity off for a kinematic body, so it is put back on to show that being
        // kinematic wins.
        bird.GetComponent<Rigidbody>()!.UseGravity = true;
        rig.Step(20);

        Assert.Equal(Vector3.Zero, bird.Transform.Position);
    }
}
