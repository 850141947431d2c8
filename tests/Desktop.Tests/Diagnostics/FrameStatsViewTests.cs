/*
 * Presses F3 four times against a frame-statistics view and checks both its mode and what is left
 * of the input.
 */
using Engine;

namespace Desktop.Tests.Diagnostics;

public class FrameStatsViewTests
{
    [Fact]
    public void F3CyclesFiguresPhysicsAndHiddenAndNeverReachesTheGame()
    {
        var runtime = new Runtime(new RuntimeOptions { PersistentDataPath = Path.GetTempPath() });
        var stats = new FrameStats(null);
        var view = new FrameStatsView(runtime, stats, 540);
        var input = new InputSnapshot();
        var modes = new List<int>();
        for (var press = 0; press < 4; press++)
        {
            // The snapshot is reused, so F3 is added again for each press; Space stands for a key
            // the game must still receive.
            input.KeysPressed.Add(Key.F3);
            input.KeysPressed.Add(Key.Space);
            view.HandleInput(input);
            Assert.DoesNotContain(Key.F3, input.KeysPressed);
            Assert.Contains(Key.Space, input.KeysPressed);
            modes.Add(view.Mode);
        }
        // Three modes wrap round, so the fourth press gives 1 again.
        Assert.Equal(new[] { 1, 2, 0, 1 }, modes);
        // Shown once, the view needs the object count, and keeps it on.
        Assert.True(stats.CountObjects);
    }
}
