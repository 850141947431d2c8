using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Cloning templates and live objects that carry bodies, colliders and hinges.</summary>
public sealed class PhysicsCloneTests
{
    [Fact]
    public void ClonesOfAHingedTemplateSimulateIndependentlyWithTheirOwnBodies()
    {
        using var rig = new PhysicsRig();
        var template = rig.Runtime.CreateTemplate("Pendulum");
        var bob = template.CreateChild("Bob");
        bob.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        bob.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var bobBody = bob.AddComponent<Rigidbody2D>();
        var stick = template.CreateChild("Stick");
        stick.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.1f);
        var stickBody = stick.AddComponent<Rigidbody2D>();
        stickBody.BodyType = RigidbodyType2D.Kinematic;
        var hinge = bob.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1f, 0f);
        hinge.ConnectedBody = stickBody;

        var left = rig.Runtime.Instantiate(template, new Vector3(-5f, 0f, 0f), Quaternion.Identity);
        var right = rig.Runtime.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        var leftHinge = left.Transform.Find("Bob")!.GameObject.GetComponent<HingeJoint2D>()!;
        Assert.Same(left.Transform.Find("Stick")!.GameObject.GetComponent<Rigidbody2D>(), leftHinge.ConnectedBody);

        rig.Step();
        Assert.True(leftHinge.IsHolding);
        right.Transform.Find("Stick")!.Position = new Vector3(5f, 2f, 0f);
        rig.Step(25); // about a quarter swing: each bob hangs near the bottom of its arc

        // Each bob swings below its own pin, one unit away from it; the template never joined the world.
        foreach (var (clone, pinY) in new[] { (left, 0f), (right, 2f) })
        {
            var pin = clone.Transform.Find("Stick")!.Position;
            var b = clone.Transform.Find("Bob")!.Position;
            Assert.InRange(Vector3.Distance(pin, b), 0.97f, 1.03f);
            Assert.InRange(pin.Y, pinY - 0.001f, pinY + 0.001f);
            Assert.True(b.Y < pinY - 0.3f);
        }
        Assert.Null(bobBody.Record);
    }
}
