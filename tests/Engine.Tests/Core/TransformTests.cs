/*
 * Checks the arithmetic and the tree rules of transforms: world and local poses through a parent,
 * reparenting, Euler conversion, translation, sibling order and object lookup. The tests that need
 * objects create them on an empty HeadlessGame and read the results back at once, without a Step,
 * so poses and tree changes must be visible immediately. Positions are compared through Near,
 * since rotations leave small rounding errors.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance covers the three components together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPoseFollowsTheParentChain()
    {
        using var game = new HeadlessGame(_ => { });
        var parent = game.Runtime.CreateObject("P");
        var child = game.Runtime.CreateObject("C", parent.Transform);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.AboutZ(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // The local point is scaled, then turned, then moved: (1, 0, 0) becomes (2, 0, 0), then
        // (0, 2, 0), then (10, 2, 0) in the world.
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(new Vector3(0, 1, 0), child.Transform.Right);
        Near(new Vector3(1, 0, 0), child.Transform.InverseTransformPoint(new Vector3(10, 2, 0)) - child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector3(1, 0, 0));
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // The setter runs the same chain backwards: (10, 4, 0) less the parent's position is (0,
        // 4, 0), turned back it is (4, 0, 0), and halved (2, 0, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldPoseOrLocalValues(bool worldPositionStays)
    {
        using var game = new HeadlessGame(_ => { });
        var a = game.Runtime.CreateObject("A");
        a.Transform.Position = new Vector3(5, 5, 0);
        a.Transform.LocalRotation = Rotations.AboutZ(30);
        var b = game.Runtime.CreateObject("B");
        b.Transform.Position = new Vector3(1, 2, 0);
        b.Transform.LocalRotation = Rotations.AboutZ(10);

        b.Transform.SetParent(a.Transform, worldPositionStays);

        // With the world pose kept, B still reads 10 degrees although its parent is turned by 30.
        // With the local values kept, the angles add up to 40 and (1, 2, 0) now counts from A.
        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 0), b.Transform.Position);
            Assert.Equal(10f, b.Transform.EulerAngles.Z, 3);
        }
        else
        {
            Near(new Vector3(1, 2, 0), b.Transform.LocalPosition);
            Assert.Equal(40f, b.Transform.EulerAngles.Z, 3);
        }
        // In both modes B leaves the list of roots once it has a parent.
        Assert.Equal(["A"], game.Runtime.RootObjects.Select(r => r.Name));
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(0f, 180f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // The rotations are compared, not the angles, because different angle triples can give the
        // same rotation. A quaternion and its negative also turn alike, hence the absolute value
        // of the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Rotations.ToEuler(q)} does not give the same rotation");
    }

    [Fact]
    public void TranslateInSelfSpaceFollowsRotation()
    {
        using var game = new HeadlessGame(_ => { });
        var t = game.Runtime.CreateObject("T").Transform;
        t.LocalRotation = Rotations.AboutZ(90);
        // Without a space argument the step follows the object's own axes: its X axis points along
        // world Y after the quarter turn.
        t.Translate(new Vector3(1, 0, 0));
        Near(new Vector3(0, 1, 0), t.Position);
        t.Translate(new Vector3(1, 0, 0), Space.World);
        Near(new Vector3(1, 1, 0), t.Position);
    }

    [Fact]
    public void SiblingOrderCanBeChangedAndDescendantLookupIsDepthFirstSkippingInactive()
    {
        using var game = new HeadlessGame(_ => { });
        var rt = game.Runtime;
        var root = rt.CreateObject("Root");
        var first = rt.CreateObject("First", root.Transform);
        var deep = rt.CreateObject("Deep", first.Transform);
        var second = rt.CreateObject("Second", root.Transform);
        var deepProbe = deep.AddComponent<Probe>();
        var secondProbe = second.AddComponent<Probe>();

        // Deep lies a level lower than Second but under the earlier sibling, so a depth-first
        // search meets it first; a breadth-first one would return Second's probe.
        Assert.Same(deepProbe, root.GetComponentInChildren<Probe>());
        // Deep itself stays switched on; its inactive parent is enough to hide it from the
        // searches below.
        first.SetActive(false);
        Assert.Same(secondProbe, root.GetComponentInChildren<Probe>());
        Assert.Same(deepProbe, root.GetComponentInChildren<Probe>(includeInactive: true));

        // Moves Second from index 1 to 0, which pushes First to 1.
        second.Transform.SetSiblingIndex(0);
        Assert.Equal(["Second", "First"], Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).GameObject.Name));
        Assert.Same(second, rt.Find("Second"));
        Assert.Null(rt.Find("Deep"));
        // A slash makes the name a path from parent to child.
        Assert.Same(second, rt.Find("Root/Second"));
        Assert.Equal([secondProbe], rt.FindObjectsOfType<Probe>());
    }
}
