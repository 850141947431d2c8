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
}
