using Engine.Testing;

namespace Hopvale.Tests.Frame;

public class SavedPropertiesStoreTests
{
    [Fact]
    public void FirstRunGivesDefaultsAndOneLogLine()
    {
        using var game = new HeadlessGame(_ => { });
        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();

        Assert.Equal((1f, 1f, 0), (store.MusicVolume, store.FxVolume, store.GetHighScore()));
        var line = Assert.Single(game.Log);
        Assert.StartsWith("info: Load failed ", line);
    }

    [Fact]
    public void OnlyARisingScoreIsSavedAndTheRecordSurvivesARestart()
    {
        using var game = new HeadlessGame(_ => { });
        var path = game.DataFolder + "/GameValues";
        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();

        Assert.Equal(12, store.SubmitScore(12));
        Assert.Equal("{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":12}", File.ReadAllText(path));
        var written = File.GetLastWriteTimeUtc(path);
        File.SetLastWriteTimeUtc(path, written.AddMinutes(-5));

        Assert.Equal(12, store.SubmitScore(12));
        Assert.Equal(12, store.SubmitScore(3));
        store.FxVolume = 0f;
        store.MusicVolume = 0f;
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(path)); // nothing written

        store.Save();
        var again = new SavedPropertiesStore(game.Runtime);
        again.Load();
        Assert.Equal((0f, 0f, 12), (again.MusicVolume, again.FxVolume, again.GetHighScore()));
    }

    [Fact]
    public void AHandEditedBrokenFileFallsBackToDefaultsAndIsKeptAside()
    {
        using var game = new HeadlessGame(_ => { });
        var path = game.DataFolder + "/GameValues";
        File.WriteAllText(path, "{\"highScore\": \"lots\"}");
        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();

        Assert.Equal(0, store.GetHighScore());
        Assert.True(File.Exists(path + ".corrupt"));
        Assert.Contains(game.Log, l => l.StartsWith("info: Load failed ", StringComparison.Ordinal));
    }
}
