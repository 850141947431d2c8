/*
 * Checks simulated bodies against values worked out by hand: resting heights, contact points, and
 * speeds from gravity and impulses. Tests build a scene with PhysicsRig, step it a fixed number of
 * times or until the first contact, and read transforms, velocities or the journal. A step is 0.02
 * s, so 50 steps make one second, and the expected numbers rest on that. Ranges are used where the
 * solver leaves a small error, exact equality only for MovePosition.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Dynamic bodies under gravity against static ground: landing, resting, contact points, scale.</summary>
public sealed class DynamicBodyTests
{
    [Fact]
    public void BoxFallsLandsOnTheGroundAndComesToRest()
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", 0f, -0.5f, 20f, 1f); // top face at y = 0
        var box = rig.Box("Crate", 1f, 3f, 1f, 1f, RigidbodyType2D.Dynamic);
        var body = box.GetComponent<Rigidbody2D>()!;

        rig.Step(200);

        // The crate is 1 high and the ground's top is at y = 0, so its centre should rest at 0.5;
        // the range allows slight sinking or hovering.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.InRange(box.Transform.Position.X, 0.99f, 1.01f);
        Assert.True(body.Velocity.Length() < 0.01f, $"velocity {body.Velocity}");
        // Lying still is not enough: the body must also have gone to sleep within these 4 seconds.
        Assert.False(body.IsAwake);
        Assert.Equal(new[] { "Crate collision-enter Ground", "Ground collision-enter Crate" }, rig.Lines().Order());
    }

    [Fact]
    public void LandingReportsPointsOnTheGroundUnderTheBoxAndTheNormalTowardTheReceiver()
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", 0f, -0.5f, 20f, 1f);
        rig.Box("Crate", 1f, 2f, 1f, 1f, RigidbodyType2D.Dynamic);
        // Stops at the landing step, so the points are those of the first touch. The limit of 100
        // steps ends the loop if the crate never lands.
        for (var i = 0; i < 100 && rig.Journal.Count == 0; i++) rig.Step();

        var crate = rig.Journal.Single(r => r.Receiver == "Crate");
        // A flat landing touches at both lower corners, x = 0.5 and x = 1.5, with 0.05 of slack on
        // each side.
        Assert.Equal(2, crate.Points.Length);
        foreach (var p in crate.Points)
        {
            Assert.InRange(p.Y, -0.05f, 0.05f);
            Assert.InRange(p.X, 0.45f, 1.55f);
        }
        // The same contact is told with opposite normals: up for the crate and down for the
        // ground, each toward the object that receives the call.
        Assert.True(crate.Normal.Y > 0.99f, $"crate normal {crate.Normal}");
        var ground = rig.Journal.Single(r => r.Receiver == "Ground");
        Assert.True(ground.Normal.Y < -0.99f, $"ground normal {ground.Normal}");
    }

    [Fact]
    public void WorldScaleAppliesToTheShape()
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", 0f, -0.5f, 20f, 1f);
        var parent = rig.Runtime.CreateObject("Scaler");
        // The scale sits on the parent only, so the collider has to use the world scale; its own
        // local scale is left alone.
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var box = rig.Runtime.CreateObject("Crate", parent.Transform);
        box.Transform.Position = new Vector3(0f, 4f, 0f);
        box.AddComponent<BoxCollider2D>();
        box.AddComponent<Rigidbody2D>();

        rig.Step(200);

        // A unit box scaled by 2 rests with its centre one unit above the ground.
        Assert.InRange(box.Transform.Position.Y, 0.97f, 1.02f);
    }

    [Fact]
    public void CollidersOnChildrenMoveWithTheParentsBodyAndReportToBothObjects()
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", 0f, -0.5f, 20f, 1f);
        var cart = rig.Object("Cart", 0f, 3f);
        cart.AddComponent<Rigidbody2D>();
        var wheel = rig.Object("Wheel", 0.5f, -0.5f, cart.Transform);
        // The wheel gets a collider but no rigidbody, so its circle belongs to the body of the
        // cart above it. The cart has no collider and would fall through the ground without the
        // wheel.
        wheel.AddComponent<CircleCollider2D>().Radius = 0.25f;

        rig.Step(200);

        // The wheel's bottom rests on the ground: cart at 0.5 + 0.25 above it.
        Assert.InRange(cart.Transform.Position.Y, 0.72f, 0.77f);
        // One touch is told twice on this side: to the object with the collider and to the one
        // with the rigidbody.
        Assert.Contains("Wheel collision-enter Ground", rig.Lines());
        Assert.Contains("Cart collision-enter Ground", rig.Lines());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -4.9f)]
    [InlineData(-1f, 4.9f)]
    public void GravityScaleSetsHowFastABodyFalls(float scale, float expectedVelocityAfterHalfASecond)
    {
        using var rig = new PhysicsRig();
        var ball = rig.Circle("Ball", 0f, 0f, 0.5f, RigidbodyType2D.Dynamic);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.GravityScale = scale;
        // Damping would slow the fall and pull the speed below the plain product of gravity and
        // time.
        body.LinearDamping = 0f;

        rig.Step(25);

        // 25 steps are 0.5 s, and 9.8 * 0.5 = 4.9 downward at scale 1. Scale 0 must leave the ball
        // still, and -1 makes it rise at the same rate.
        Assert.InRange(body.Velocity.Y, expectedVelocityAfterHalfASecond - 0.1f, expectedVelocityAfterHalfASecond + 0.1f);
    }

    [Fact]
    public void GravityCanBeChanged()
    {
        using var rig = new PhysicsRig();
        rig.Physics.Gravity = new Vector2(2f, 0f);
        var ball = rig.Circle("Ball", 0f, 0f, 0.5f, RigidbodyType2D.Dynamic);
        rig.Step(50);

        // 2 units per second squared for 50 steps, one second, give a speed of 2. The height check
        // shows that the downward default was replaced and not added to.
        Assert.InRange(ball.GetComponent<Rigidbody2D>()!.Velocity.X, 1.9f, 2.1f);
        Assert.InRange(ball.Transform.Position.Y, -0.001f, 0.001f);
    }

    [Fact]
    public void MovePositionPlacesAKinematicBodyExactlyAfterOneStep()
    {
        using var rig = new PhysicsRig();
        var platform = rig.Box("Platform", 0f, 0f, 2f, 0.2f, RigidbodyType2D.Kinematic);
        var body = platform.GetComponent<Rigidbody2D>()!;

        body.MovePosition(new Vector2(1f, 2f));
        rig.Step();

        // Exact equality is meant: the body must be put on the target itself, not close to it by
        // way of a velocity.
        Assert.Equal(new Vector3(1f, 2f, 0f), platform.Transform.Position);
        // The move must not leave a velocity behind, or the platform would drift on in later
        // steps.
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void ImpulseAndMassGiveTheExpectedVelocity()
    {
        using var rig = new PhysicsRig();
        // Gravity and damping are both switched off, so the impulse alone decides the velocity.
        rig.Physics.Gravity = Vector2.Zero;
        var puck = rig.Box("Puck", 0f, 0f, 1f, 1f, RigidbodyType2D.Dynamic);
        var body = puck.GetComponent<Rigidbody2D>()!;
        body.Mass = 2f;
        body.LinearDamping = 0f;

        body.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        rig.Step();

        Assert.InRange(body.Mass, 1.999f, 2.001f);
        // An impulse changes velocity by impulse / mass: 4 / 2 = 2. Treated as a lasting force
        // over one step of 0.02 s, it would give only 0.04.
        Assert.InRange(body.Velocity.X, 1.99f, 2.01f);
    }
}
