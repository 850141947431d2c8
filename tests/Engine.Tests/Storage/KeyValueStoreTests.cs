using Engine.Testing;

namespace Engine.Tests.Storage;

public class KeyValueStoreTests
{
    [Fact]
    public void ValuesSurviveARestartThroughTheAutomaticFlushes()
    {
        var folder = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            using (var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { DataFolder = folder }))
            {
                game.Runtime.Prefs.SetInt("LevelNo", 2);
                game.Runtime.Prefs.SetString("NowToiletName", "skin 3");
                game.Quit();
            }

            var text = File.ReadAllText(Path.Combine(folder, "prefs.json"));
            Assert.Contains("\"LevelNo\": 2", text);
            using var again = new HeadlessGame(_ => { }, new HeadlessGameOptions { DataFolder = folder });
            Assert.Equal(2, again.Runtime.Prefs.GetInt("LevelNo", 1));
            Assert.Equal("skin 3", again.Runtime.Prefs.GetString("NowToiletName", "skin 1"));
            Assert.Equal(1000, again.Runtime.Prefs.GetInt("Coins", 1000));
            Assert.Empty(again.Log);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("scene")]
    public void UnflushedWritesReachTheDiskOnFocusLossAndSceneLoad(string trigger)
    {
        using var game = new HeadlessGame(_ => { });
        game.Runtime.Prefs.SetInt("Coins", 500);
        var path = Path.Combine(game.DataFolder, "prefs.json");
        Assert.False(File.Exists(path));

        if (trigger == "focus") game.LoseFocus();
        else game.Runtime.LoadScene(0);
        game.Step();

        Assert.Equal(500, new KeyValueStore(path, new Log()).GetInt("Coins"));
    }

    [Theory]
    [InlineData("{\"ints\":{\"LevelNo\":2")]
    [InlineData("garbage \u0001\u0002")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"LevelNo\":\"two\"}}")]
    [InlineData("{\"ints\":{\"LevelNo\":3000000000}}")]
    [InlineData("{\"strings\":[]}")]
    public void AnUnreadableFileIsSetAsideWithOneWarningAndDefaultsAreReturned(string content)
    {
        var folder = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            File.WriteAllText(path, content);
            var sink = new ListLogSink();
            var store = new KeyValueStore(path, new Log(sink));

            Assert.Equal(1, store.GetInt("LevelNo", 1));
            Assert.Equal("skin 1", store.GetString("NowToiletName", "skin 1"));

            var line = Assert.Single(sink.Lines);
            Assert.StartsWith("warning: " + path, line);
            Assert.Contains(path + ".corrupt", line);
            Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
            Assert.False(File.Exists(path));

            store.SetInt("LevelNo", 4);
            store.Flush();
            Assert.Equal(4, new KeyValueStore(path, new Log()).GetInt("LevelNo"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void ASecondCorruptFileDoesNotOverwriteTheFirst()
    {
        var folder = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            File.WriteAllText(path + ".corrupt", "older");
            File.WriteAllText(path, "{");
            new KeyValueStore(path, new Log()).GetInt("x");
            Assert.Equal("older", File.ReadAllText(path + ".corrupt"));
            Assert.Equal("{", File.ReadAllText(path + ".1.corrupt"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
