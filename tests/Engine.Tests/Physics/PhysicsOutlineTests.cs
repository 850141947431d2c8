using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>The physics world handed out as outlines for a debugging view: shapes in world units, triggers, joints.</summary>
public sealed class PhysicsOutlineTests
{
    [Fact]
    public void CollidersAndJointsComeOutInWorldUnits()
    {
        using var rig = new PhysicsRig();
        var ground = rig.Box("Ground", 1f, -2f, 4f, 1f);
        ground.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        rig.Circle("Sensor", -3f, 0f, 0.5f, trigger: true);
        var rope = RopeScene.Hang(rig, new Vector2(5f, 5f), 1);
        var edge = rig.Object("Edge", 0f, 3f).AddComponent<EdgeCollider2D>();
        edge.Points = new[] { new Vector2(-1f, 0f), new Vector2(1f, 0.5f) };
        rig.Step();

        var outlines = new List<PhysicsOutline>();
        var points = new List<Vector2>();
        rig.Physics.CollectOutlines(outlines, points);

        // The turned box: 4 wide and 1 tall, stood on end round its middle at (1, -2).
        var box = outlines.Single(o => o.Kind == PhysicsOutlineKind.Polygon && Near(Centre(o, points), new Vector2(1f, -2f)));
        Assert.Equal(4, box.Count);
        Assert.False(box.IsTrigger);
        var corners = points.GetRange(box.First, 4);
        Assert.Equal(0.5f, corners.Max(p => p.X) - 1f, 3);
        Assert.Equal(2f, corners.Max(p => p.Y) + 2f, 3);

        var sensor = outlines.Single(o => o.Kind == PhysicsOutlineKind.Circle);
        Assert.True(sensor.IsTrigger);
        Assert.Equal(0.5f, sensor.Radius, 4);
        Assert.True(Near(sensor.Centre, new Vector2(-3f, 0f)));

        var chain = outlines.Single(o => o.Kind == PhysicsOutlineKind.Chain);
        Assert.True(Near(points[chain.First + 1], new Vector2(1f, 3.5f)));

        // Two hinges: the first link pinned to the world at the rope's top, the weight held under the link.
        var joints = outlines.Where(o => o.Kind == PhysicsOutlineKind.Joint).ToArray();
        Assert.Equal(2, joints.Length);
        Assert.Contains(joints, j => Near(points[j.First], new Vector2(5f, 5f)));
        // A falling link is awake; once the rope hangs still it rests.
        Assert.True(outlines.Where(o => o.Kind == PhysicsOutlineKind.Polygon && o.Count == 4 && o.IsAwake).Any());

        // A hinge let go is no joint any more.
        rope[1].GetComponent<HingeJoint2D>()!.Enabled = false;
        rig.Step();
        rig.Physics.CollectOutlines(outlines, points);
        Assert.Single(outlines, o => o.Kind == PhysicsOutlineKind.Joint);
    }

    [Fact]
    public void BoxesOf3DPhysicsComeOutSeenFromTheFront()
    {
        using var rig = new PhysicsRig();
        var go = rig.Object("Obstacle", 2f, 3f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 1f, 5f);
        box.IsTrigger = true;
        rig.Step();

        var outlines = new List<PhysicsOutline>();
        var points = new List<Vector2>();
        Physics3DSystem.Of(rig.Runtime).CollectOutlines(outlines, points);
        var outline = Assert.Single(outlines);
        Assert.True(outline.IsTrigger);
        Assert.Equal(new[] { new Vector2(1f, 2.5f), new Vector2(3f, 2.5f), new Vector2(3f, 3.5f), new Vector2(1f, 3.5f) }, points);
    }

    private static Vector2 Centre(PhysicsOutline o, List<Vector2> points)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < o.Count; i++) sum += points[o.First + i];
        return sum / o.Count;
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
}
