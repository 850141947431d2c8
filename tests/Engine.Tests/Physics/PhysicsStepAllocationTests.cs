using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>
/// Steps that only carry on what is already touching allocate nothing: the overlap tests of triggers and the
/// time-of-impact tests of bodies moving near static or kinematic ones run every step of real play.
/// </summary>
public class PhysicsStepAllocationTests
{
    public static TheoryData<string> Scenes => new()
    {
        "ball rolling on a static box",
        "ball rolling on a static edge",
        "ball rolling through a static trigger",
        "ball rolling through a kinematic trigger",
        "kinematic trigger moved by code inside a static trigger",
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AStepThatChangesNoContactAllocatesNothing(string scene)
    {
        using var rig = new PhysicsRig();
        var ball = rig.Circle("Ball", -8f, 0.5f, 0.5f, RigidbodyType2D.Dynamic);
        if (scene.Contains("edge", StringComparison.Ordinal))
        {
            rig.Object("Ground", 0f, 0f).AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-50f, 0f), new Vector2(50f, 0f) };
        }
        else
        {
            rig.Box("Ground", 0f, -0.5f, 100f, 1f);
        }
        if (scene.Contains("static trigger", StringComparison.Ordinal)) rig.Box("Zone", 0f, 2f, 100f, 4f, trigger: true);
        if (scene.Contains("kinematic trigger", StringComparison.Ordinal) && !scene.StartsWith("kinematic", StringComparison.Ordinal))
        {
            rig.Box("Zone", 0f, 2f, 100f, 4f, RigidbodyType2D.Kinematic, trigger: true);
        }
        var head = scene.StartsWith("kinematic", StringComparison.Ordinal) ? rig.Circle("Head", 0f, 2f, 0.25f, RigidbodyType2D.Kinematic, trigger: true) : null;
        ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(2f, 0f);
        var wobble = 0f;
        void Play(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                wobble += 0.1f;
                if (head is not null) head.Transform.Position = new Vector3(MathF.Sin(wobble), 2f, 0f);
                rig.Step();
            }
        }
        Play(50); // warm up: the contacts are made and the lists reach their size
        var journal = rig.Journal.Count;
        var start = ball.Transform.Position.X;

        // Now and then, with other tests running in parallel, the runtime counts a few bytes against this thread that no
        // code of the step made; a stretch that is not clean is played again, at most twice. A step that allocates
        // shows in every stretch.
        var allocated = 0L;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play(200);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0) break;
        }

        Assert.True(ball.Transform.Position.X - start > 5f, "the ball should keep rolling, awake, over the ground");
        Assert.Equal(journal, rig.Journal.Count);
        if (scene.Contains("trigger", StringComparison.Ordinal)) Assert.Contains(rig.Lines(), l => l.StartsWith("Zone trigger-enter", StringComparison.Ordinal));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void PairsTouchingForTheFirstTimeTakeTheirContactsFromTheWorldsReserve()
    {
        // A row of balls falls onto the ground and onto each other's neighbours: every pair is new to the world.
        static (PhysicsRig Rig, List<GameObject> Balls) Build()
        {
            var rig = new PhysicsRig();
            Solid(rig, "Ground", 0f, -0.5f).AddComponent<BoxCollider2D>().Size = new Vector2(100f, 1f);
            var balls = new List<GameObject>();
            for (var i = 0; i < 40; i++)
            {
                var ball = Solid(rig, "Ball " + i, -20f + i * 0.99f, 1f + (i % 3) * 0.5f);
                ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
                ball.AddComponent<Rigidbody2D>();
                balls.Add(ball);
            }
            rig.Step();
            return (rig, balls);
        }

        // The same scene once beforehand, so that what the process does only once (loading types) is not counted.
        using (Build().Rig) { }
        var allocated = 0L;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var (rig, balls) = Build();
            using (rig)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                rig.Step(100);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.All(balls, b => Assert.InRange(b.Transform.Position.Y, 0.4f, 0.6f));
            }
            if (allocated == 0) break;
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ACircleScaledEveryStepGetsItsShapeBackReshapedWithoutAllocating()
    {
        using var rig = new PhysicsRig();
        Solid(rig, "Ground", 0f, -0.5f).AddComponent<BoxCollider2D>().Size = new Vector2(100f, 1f);
        var drop = Solid(rig, "Drop", 0f, 0.2f);
        var circle = drop.AddComponent<CircleCollider2D>();
        circle.Radius = 0.2f;
        drop.AddComponent<Rigidbody2D>();
        var scale = 1f;
        void Grow(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                scale += 0.01f;
                drop.Transform.LocalScale = new Vector3(scale, scale, 1f);
                rig.Step();
            }
        }
        Grow(30);
        var fixture = circle.Fixtures.Single();

        var allocated = 0L;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Grow(100);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0) break;
        }

        Assert.Same(fixture, circle.Fixtures.Single());
        var shape = (nkast.Aether.Physics2D.Collision.Shapes.CircleShape)fixture.Shape;
        Assert.Equal(0.2f * scale, shape.Radius, 4);
        // Resting on the ground as it grows: the rebuilt shape keeps meeting the ground.
        Assert.InRange(drop.Transform.Position.Y, 0.2f * scale - 0.05f, 0.2f * scale + 0.05f);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("a circle on a rigidbody", true, true)]
    [InlineData("a circle standing alone", true, false)]
    [InlineData("a rigidbody alone", false, true)]
    public void AnInactiveCopySwitchedOnInPlayBringsItsBodyAndFixture(string piece, bool circle, bool rigidbody)
    {
        // A drop as a level builds it: its collider, then its rigidbody, on an object copied inactive from the template.
        static GameObject Copy(PhysicsRig rig, bool circle, bool rigidbody)
        {
            var template = rig.Runtime.CreateTemplate("Piece");
            var drop = template.CreateChild("Drop");
            if (circle) drop.AddComponent<CircleCollider2D>().Radius = 0.17f;
            if (rigidbody) drop.AddComponent<Rigidbody2D>();
            drop.SetActive(false);
            return rig.Runtime.Instantiate(template).Transform.GetChild(0).GameObject;
        }

        using var rig = new PhysicsRig();
        Solid(rig, "Ground", 0f, -0.5f).AddComponent<BoxCollider2D>().Size = new Vector2(100f, 1f);
        // One piece switched on beforehand, so that what the process and the scene do only once is not counted.
        Copy(rig, circle, rigidbody).SetActive(true);
        rig.Step(3);
        var bodies = rig.Physics.BodyCount;

        // Now and then, with other tests running in parallel, the runtime counts a few bytes against this thread that
        // no code made: such a try is made again with a new copy, at most twice.
        var allocated = 0L;
        GameObject copy = null!;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            copy = Copy(rig, circle, rigidbody);
            rig.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            copy.SetActive(true);
            rig.Step();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0) break;
        }

        Assert.True(rig.Physics.BodyCount > bodies, piece + " should be in the simulation");
        if (rigidbody && circle) Assert.True(copy.Transform.Position.Y < 0f + 0.5f, "the drop should fall onto the ground");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AThreadsFirstTimeOfImpactAndChainContactAllocateNothing()
    {
        // A fast ball shot at a wall (a time of impact), falling onto a chain floor afterwards. The scene is made and
        // begun on one thread and played on another, as a game started on a worker is played on the main thread: the
        // library's per-thread scratch is made in the player thread's first step, not in the step that first needs it.
        static long PlayedElsewhere()
        {
            using var rig = OnNewThread(() =>
            {
                var made = new PhysicsRig();
                Solid(made, "Floor", 0f, 4.5f).AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-20f, 0f), new Vector2(0f, 0f), new Vector2(20f, 0f) };
                Solid(made, "Wall", 10f, 6f).AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 4f);
                var ball = Solid(made, "Ball", -5f, 5f);
                ball.AddComponent<CircleCollider2D>().Radius = 0.1f;
                var body = ball.AddComponent<Rigidbody2D>();
                body.IsBullet = true;
                body.Velocity = new Vector2(150f, 0f);
                made.Step();
                return made;
            });
            return OnNewThread(() =>
            {
                rig.Step(); // the player thread's first step, touching nothing yet
                var before = GC.GetAllocatedBytesForCurrentThread();
                rig.Step(30);
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                var ball = rig.Runtime.Find("Ball")!.Transform.Position;
                Assert.True(ball.X < 10f, "the wall should stop the ball");
                Assert.True(ball.Y < 4.7f, "the ball should have fallen onto the floor");
                return allocated;
            });
        }

        // Once beforehand, so that what the process does only once (compiling, loading types) is not counted. Now and
        // then, with other tests running in parallel, the runtime counts a few bytes against a thread that no code made:
        // such a try is made again, at most twice.
        PlayedElsewhere();
        var allocated = 0L;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            allocated = PlayedElsewhere();
            if (allocated == 0) break;
        }
        Assert.Equal(0, allocated);
    }

    private static T OnNewThread<T>(Func<T> run)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try { result = run(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure is not null) throw new InvalidOperationException("the run on its own thread failed", failure);
        return result;
    }

    /// <summary>An object without the rig's probe, so that contacts write no journal lines (which allocate).</summary>
    private static GameObject Solid(PhysicsRig rig, string name, float x, float y)
    {
        var go = rig.Runtime.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        return go;
    }
}
