/*
 * Puts a record and two temporary files in the data folder and checks that loading deletes only
 * the one whose process is gone.
 */
using Engine.Testing;

namespace Hopvale.Tests.Frame;

public class SavedPropertiesLeftoverTests
{
    [Fact]
    public void LoadingRemovesTheTemporaryFilesOfKilledSavesAndKeepsTheRecord()
    {
        using var game = new HeadlessGame(_ => { });
        var path = game.DataFolder + "/GameValues";
        File.WriteAllText(path, "{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":31}");
        // The number in the name is a process id: int.MaxValue plays a process that has ended, and
        // the next name carries this test's own.
        var killed = path + "." + int.MaxValue + ".tmp";
        var running = path + "." + Environment.ProcessId + ".tmp";
        File.WriteAllText(killed, "{\"musicVolume\":1,");
        File.WriteAllText(running, "{\"musicVolume\":1,");

        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();

        Assert.Equal(31, store.GetHighScore());
        Assert.False(File.Exists(killed));
        Assert.True(File.Exists(running));
    }
}
