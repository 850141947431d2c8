/*
 * Plays small 2D scenes through a PhysicsRig and checks where bodies end up and which contact
 * messages arrive. Each test builds its own rig, places objects, steps the simulation a fixed
 * number of times, then reads transforms or the recorded lines. The step counts matter, because
 * the scenes must have time to settle or to pass through each other before the asserts run.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Polygon and edge shapes, bodies that come and go as components, and bodies under moving parents.</summary>
public sealed class ShapeAndHierarchyTests
{
    [Fact]
    public void BallRollsDownAnEdgeSlopeAndRestsInAConcavePolygonCup()
    {
        using var rig = new PhysicsRig();
        var slope = rig.Object("Slope", 0f, 0f);
        // At the ball's start, x = -5.5, the slope is at 4 - 0.5 * 0.75 = 3.625, so the ball's
        // lowest point at 4.25 begins clear of it. The slope ends at (-2, 1), which is the cup's
        // outer top corner, so the ball rolls straight in.
        slope.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-6f, 4f), new Vector2(-2f, 1f) };
        var cup = rig.Object("Cup", 0f, 0f);
        // A U shape: concave, so it is split into convex pieces.
        cup.AddComponent<PolygonCollider2D>().Points = new[]
        {
            new Vector2(-2f, 1f), new Vector2(-1.5f, 1f), new Vector2(-1.5f, -0.5f), new Vector2(1.5f, -0.5f),
            new Vector2(1.5f, 1f), new Vector2(2f, 1f), new Vector2(2f, -1f), new Vector2(-2f, -1f),
        };
        var ball = rig.Circle("Ball", -5.5f, 4.5f, 0.25f, RigidbodyType2D.Dynamic);

        rig.Step(400);

        Assert.InRange(ball.Transform.Position.X, -1.5f, 1.5f);
        // The cup's floor is at -0.5 and the radius is 0.25, so the centre rests near -0.25.
        Assert.InRange(ball.Transform.Position.Y, -0.3f, -0.2f);
        Assert.Contains("Ball collision-enter Slope", rig.Lines());
        Assert.Contains("Ball collision-enter Cup", rig.Lines());
    }

    [Fact]
    public void DestroyingTheRigidbodyLeavesItsColliderStatic()
    {
        using var rig = new PhysicsRig();
        var crate = rig.Box("Crate", 0f, 0f, 1f, 1f, RigidbodyType2D.Dynamic);
        rig.Step(5);
        // Read after the five steps, since the crate has already fallen a little by then. The
        // later comparison is exact: any further fall fails it.
        var y = crate.Transform.Position.Y;

        rig.Runtime.DestroyImmediate(crate.GetComponent<Rigidbody2D>()!);
        rig.Step(25);

        Assert.Equal(y, crate.Transform.Position.Y);
        Assert.Null(crate.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.True(crate.GetComponent<Collider2D>()!.IsSimulated);
    }

    [Fact]
    public void HeadUnderAMovingParentMeetsStaticTriggersWhereTheParentTakesIt()
    {
        using var rig = new PhysicsRig();
        rig.Box("Food", 4f, 2f, 0.5f, 0.5f, trigger: true);
        var player = rig.Runtime.CreateObject("Player");
        var head = rig.Circle("Head", 0f, 2f, 0.25f, RigidbodyType2D.Kinematic, trigger: true);
        head.Transform.SetParent(player.Transform);

        // The parent travels 50 * 0.1 = 5 units. The head touches the food from about x = 3.5 to x
        // = 4.5, so one pass gives one enter and one exit for each side.
        for (var i = 0; i < 50; i++)
        {
            player.Transform.Position += new Vector3(0.1f, 0f, 0f);
            rig.Step();
        }

        Assert.Equal(new[] { "Head trigger-enter Food", "Food trigger-enter Head", "Head trigger-exit Food", "Food trigger-exit Head" }, rig.Lines());
    }

    [Fact]
    public void SteppingAScenePlayedByCodeAllocatesOnlyPerContactChange()
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", 0f, -0.5f, 20f, 1f);
        rig.Box("Zone", 2f, 1f, 1f, 1f, trigger: true);
        rig.Box("Crate", -3f, 0.5f, 1f, 1f, RigidbodyType2D.Dynamic);
        var head = rig.Circle("Head", 0f, 1f, 0.25f, RigidbodyType2D.Kinematic, trigger: true);
        var wobble = 0f;
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                wobble += 0.3f;
                // The head swings between x = 0.5 and 3.5 and overlaps the zone while it is within
                // 0.75 of x = 2, so every swing adds contact changes.
                head.Transform.Position = new Vector3(2f + 1.5f * MathF.Sin(wobble), 1f, 0f);
                rig.Step();
            }
        }
        Play(200); // warm up: lists and dictionaries reach their size, the crate falls asleep
        // Room made up front keeps the journal's own growth out of the measured bytes.
        rig.Journal.Capacity = 10_000;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(rig.Journal.Count > 20, "the head should keep entering and leaving the zone");
        // Contacts that begin cost Aether a little; a step without contact changes costs nothing.
        Assert.True(allocated < rig.Journal.Count * 400 + 4_096, $"allocated {allocated} bytes for {rig.Journal.Count} records");
    }
}
