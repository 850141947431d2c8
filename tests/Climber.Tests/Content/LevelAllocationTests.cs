using Hopvale.Tests.Gameplay;

namespace Hopvale.Tests.Content;

public class LevelAllocationTests
{
    [Fact]
    public void TheChaseInTheRealContentAllocatesNothingOnFramesWithoutAJumpLandingOrSound()
    {
        using var level = ClimberLevel.WithRealContent(3, rt => rt.CreateObject("Bot").AddComponent<AutoPlayer>());
        level.StartRun();
        var body = level.Bird.GetComponent<Engine.Rigidbody>()!;
        // Warm up: every picture, pool and text of the run has been made once.
        level.Game.Step(600);
        Assert.True(body.IsKinematic, "the bot died during the warm-up");
        var quietFrames = 0;
        var allocating = new List<string>();
        for (var i = 0; i < 300 && body.IsKinematic; i++)
        {
            var clips = level.Audio.Played.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            level.Game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // A jump and a landing each play a clip, loaded by its path each time as the rules ask; the
            // animated walls, arcs, corn, roller, chicken and feathers must cost nothing on every other frame.
            if (level.Audio.Played.Count != clips) continue;
            quietFrames++;
            if (bytes > 0) allocating.Add($"frame {i}: {bytes} bytes");
        }
        Assert.True(quietFrames > 200);
        Assert.Empty(allocating);
    }
}
