/*
 * Checks that physics worlds running at the same time do not disturb one another. Settle plays one
 * fixed scene in its own rig and returns the final body positions, which serve as a fingerprint of
 * the run. The tests compare fingerprints from runs made alone, beside each other and beside
 * PhysicsWarmup.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Worlds stepped on different threads share nothing: the physics warm-up may run beside a game's own world.</summary>
public sealed class ParallelWorldTests
{
    [Fact]
    public void WorldsSteppedOnSeveralThreadsEndWhereOneSteppedAloneEnds()
    {
        var alone = Settle();
        var together = new Vector2[8][];
        // Each run writes only its own slot, so the array needs no lock.
        Parallel.For(0, together.Length, new ParallelOptions { MaxDegreeOfParallelism = together.Length }, i => together[i] = Settle());

        // The comparison is exact, without tolerance: any leak between worlds that shifts a
        // position shows.
        foreach (var positions in together) Assert.Equal(alone, positions);
    }

    [Fact]
    public async Task TheWarmupHearsCollisionsAndTriggersWhileAGameSteps()
    {
        var warmup = Task.Run(PhysicsWarmup.Run);
        // Runs on the test's thread while the warm-up may still be busy on a pool thread.
        var alone = Settle();

        var heard = await warmup;

        Assert.True(heard.Collisions > 0, "no collision heard");
        Assert.True(heard.Triggers > 0, "no trigger heard");
        Assert.True(heard.Triggers3D > 0, "no 3D trigger heard");
        // Repeated after the warm-up has ended, as the undisturbed run to compare with.
        Assert.Equal(alone, Settle());
    }

    // Balls and boxes dropped on a floor of edges and a ramp, with a kinematic sensor sweeping through them.
    private static Vector2[] Settle()
    {
        using var rig = new PhysicsRig();
        rig.Object("Floor", 0f, 0f).AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-6f, 2f), new Vector2(-2f, 0f), new Vector2(6f, 0f) };
        var bodies = new List<GameObject>();
        for (var i = 0; i < 6; i++)
        {
            bodies.Add(i % 2 == 0
                ? rig.Circle($"Ball{i}", -4f + i * 1.3f, 3f + i * 0.4f, 0.3f, RigidbodyType2D.Dynamic)
                : rig.Box($"Box{i}", -4f + i * 1.3f, 3f + i * 0.4f, 0.5f, 0.4f, RigidbodyType2D.Dynamic));
        }
        var sweep = rig.Circle("Sweep", -6f, 0.5f, 0.4f, RigidbodyType2D.Kinematic, trigger: true).GetComponent<Rigidbody2D>()!;
        for (var frame = 0; frame < 150; frame++)
        {
            // The sensor travels from x = -6 to 5.92 over the 150 frames, along the whole floor.
            sweep.MovePosition(new Vector2(-6f + frame * 0.08f, 0.5f));
            rig.Step();
        }
        return bodies.Select(b => b.GetComponent<Rigidbody2D>()!.Position).ToArray();
    }
}
