using Hopvale.Tests.Gameplay;

namespace Hopvale.Tests.Content;

public class LevelAllocationTests
{
    [Fact]
    public void TheChaseInTheRealContentAllocatesNothingOnAnyFrameJumpsLandingsAndSoundsIncluded()
    {
        using var level = ClimberLevel.WithRealContent(3, rt => rt.CreateObject("Bot").AddComponent<AutoPlayer>());
        level.StartRun();
        var body = level.Bird.GetComponent<Engine.Rigidbody>()!;
        // Warm up: every picture, pool, clip and text of the run has been made once (a clip is read on its first
        // play; the warm-up includes a corn and its alert).
        level.Game.Step(900);
        Assert.True(body.IsKinematic, "the bot died during the warm-up");
        level.Audio.Played.Capacity = 1_000; // the test's own record of clips must not grow while measuring
        var clips = level.Audio.Played.Count;
        var distance = InGameInterface.currentDistance;
        var frames = 0;
        var allocating = new List<string>();
        for (var i = 0; i < 300 && body.IsKinematic; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            level.Game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            if (bytes > 0) allocating.Add($"frame {i}: {bytes} bytes");
        }
        Assert.True(frames > 200);
        // The jumps and landings played their clips, and each landing wrote a new distance on the label.
        Assert.True(level.Audio.Played.Count - clips >= 6, "the bot should have jumped and landed a few times");
        Assert.True(InGameInterface.currentDistance > distance, "the distance label should have changed");
        Assert.Empty(allocating);
    }

    [Fact]
    public void CollectingCornAndTheShieldThatFollowsAllocateNothingOnceOneShieldHasRun()
    {
        using var level = ClimberLevel.WithRealContent();
        level.StartRun();
        level.Game.Step(60);
        // The first shield, from collecting to the end of its alert and its five seconds, warms up what it uses.
        level.Level.CollectCorn();
        level.Game.Step(400);
        level.Audio.Played.Capacity = 1_000;
        var alerts = level.Audio.Played.Count(n => n == SoundNames.CollectableAlert);

        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Level.CollectCorn();
        level.Game.Step(200);
        var shielded = !level.Player.GetComponent<Engine.BoxCollider>()!.Enabled;
        level.Game.Step(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(shielded, "the corn should shield the bird for five seconds");
        Assert.True(level.Player.GetComponent<Engine.BoxCollider>()!.Enabled, "the shield should have ended");
        Assert.Equal(alerts + 1, level.Audio.Played.Count(n => n == SoundNames.CollectableAlert));
        Assert.Equal(0, allocated);
    }
}
