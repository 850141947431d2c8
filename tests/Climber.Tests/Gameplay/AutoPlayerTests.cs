/*
 * Lets the AutoPlayer component play eight seeded runs and requires at least six to climb above
 * 50, measured by the camera's highest Y.
 */
namespace Hopvale.Tests.Gameplay;

public class AutoPlayerTests
{
    [Fact]
    public void TheBotClimbsPastHeightFiftyInMostSeeds()
    {
        var reached = new List<int>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var level = new ClimberLevel(seed);
            level.Runtime.CreateObject("Bot").AddComponent<AutoPlayer>();
            level.StartRun();
            var best = 0f;
            // Gives up after 2400 frames, or sooner once the bird's body is no longer kinematic.
            for (var frame = 0; frame < 60 * 40 && level.Bird.GetComponent<Engine.Rigidbody>()!.IsKinematic; frame++)
            {
                level.Game.Step();
                best = MathF.Max(best, level.Camera.Position.Y);
            }
            reached.Add((int)best);
        }
        Assert.True(reached.Count(h => h > 50) >= 6, "heights reached: " + string.Join(", ", reached));
    }
}
