/*
 * Checks the store behind a game's preferences: integers and strings by key, kept in one JSON
 * file. The store opens its file on first use, keeps changes in memory and writes them on Flush or
 * in a background save. The tests cover when a game triggers those saves, which files are refused
 * and set aside, and how failing saves are reported. Most of them read the result back through a
 * second store on the same path, since the first would answer from memory. StoreFolder gives many
 * of them a folder, a path and a log; the rest make their own folder.
 */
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
            // The first game must be over before the file is read and a second game opens the same
            // folder.
            using (var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { DataFolder = folder }))
            {
                game.Runtime.Prefs.SetInt("LevelNo", 2);
                game.Runtime.Prefs.SetString("NowToiletName", "skin 3");
                // Quitting does the save; the test itself never calls Flush.
                game.Quit();
            }

            var text = File.ReadAllText(Path.Combine(folder, "prefs.json"));
            Assert.Contains("\"LevelNo\": 2", text);
            using var again = new HeadlessGame(_ => { }, new HeadlessGameOptions { DataFolder = folder });
            Assert.Equal(2, again.Runtime.Prefs.GetInt("LevelNo", 1));
            Assert.Equal("skin 3", again.Runtime.Prefs.GetString("NowToiletName", "skin 1"));
            // A key that was never set gives the default passed by the caller.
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
        // Setting a value alone touches no file, so what is found later comes from the focus loss
        // or the scene load.
        Assert.False(File.Exists(path));

        // Both triggers are followed by one step, the frame in which the game acts on them.
        if (trigger == "focus") game.LoseFocus();
        else game.Runtime.LoadScene(0);
        game.Step();
        // The save is on its way on the writer thread; the test waits as a quit would.
        game.Runtime.FileWriter.WaitForAll();

        Assert.Equal(500, new KeyValueStore(path, new Log()).GetInt("Coins"));
    }

    /// <summary>
    /// Cases of a file that must be refused as a whole: cut off or not JSON, a root or section of
    /// the wrong type, a value that is not a whole number or is above the int limit of 2147483647,
    /// the same key or section twice, a trailing comma, a comment, two documents in a row, very
    /// deep nesting, a bare null, an empty file, and control characters in the text or in a key.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"LevelNo\":2")]
    [InlineData("garbage \u0001\u0002")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"LevelNo\":\"two\"}}")]
    [InlineData("{\"ints\":{\"LevelNo\":3000000000}}")]
    [InlineData("{\"strings\":[]}")]
    [InlineData("{\"ints\": {\"LevelNo\": 3, \"LevelNo\": 5}}")]
    [InlineData("{\"strings\":{\"NowToiletName\":\"skin 2\",\"NowToiletName\":\"skin 3\"}}")]
    [InlineData("{\"ints\":{\"LevelNo\":3},\"ints\":{\"LevelNo\":5}}")]
    [InlineData("{\"ints\":{\"LevelNo\":7,\"Coins\":\"lots\"}}")]
    [InlineData("{\"ints\":{\"LevelNo\":7},\"strings\":{\"NowToiletName\":\"skin 2\",\"NowDogId\":3}}")]
    [InlineData("{\"ints\":{\"LevelNo\":2.5}}")]
    [InlineData("{\"ints\":{\"LevelNo\":null}}")]
    [InlineData("{\"ints\":{\"LevelNo\":2,}}")]
    [InlineData("{\"ints\":{\"LevelNo\":2}} // edited")]
    [InlineData("{\"ints\":{}} {\"ints\":{}}")]
    [InlineData("{\"ints\":{\"LevelNo\":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}}")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("nul\u0001\u0007\u001b[2J\u0000")]
    [InlineData("{\"ints\":{\"Level\\u0007\\u001b[2J\":\"x\"}}")]
    public void AnUnreadableFileIsSetAsideWithOneWarningAndDefaultsAreReturned(string content)
    {
        var folder = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            File.WriteAllText(path, content);
            var sink = new ListLogSink();
            // The store gets a real path and sink but reads nothing yet. The first GetInt below
            // opens the file, finds it broken and moves it.
            var store = new KeyValueStore(path, new Log(sink));

            // Some cases hold a good LevelNo of 7 next to a bad entry. The default of 1 shows that
            // nothing is kept from a file that is refused.
            Assert.Equal(1, store.GetInt("LevelNo", 1));
            Assert.Equal("skin 1", store.GetString("NowToiletName", "skin 1"));

            // Two values were read, yet there is one line: the file is opened once, and later
            // reads answer from memory.
            var line = Assert.Single(sink.Lines);
            Assert.StartsWith("warning: " + path, line);
            // What the file holds is quoted short and escaped: the warning stays one printable line.
            Assert.DoesNotContain(line, char.IsControl);
            Assert.Contains(path + ".corrupt", line);
            // The content is moved, not lost, so a player's broken file can still be looked into.
            Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
            Assert.False(File.Exists(path));

            store.SetInt("LevelNo", 4);
            store.Flush();
            // After setting the bad file aside the store is fully usable and writes a new file at
            // the old path.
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
            // The plain ".corrupt" name is taken, so the store has to go on to ".1.corrupt".
            File.WriteAllText(path + ".corrupt", "older");
            File.WriteAllText(path, "{");
            // The key does not matter; the read is there to make the store open the file.
            new KeyValueStore(path, new Log()).GetInt("x");
            Assert.Equal("older", File.ReadAllText(path + ".corrupt"));
            Assert.Equal("{", File.ReadAllText(path + ".1.corrupt"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void BytesThatAreNotUtf8AreSetAsideRatherThanReadWithReplacedLetters()
    {
        using var folder = new StoreFolder();
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is no continuation byte. A lenient reader
        // would put a replacement character there and accept the JSON around it.
        byte[] content = [.. "{\"strings\":{\"NowToiletName\":\"skin "u8, 0xC3, 0x28, .. "\"}}"u8];
        File.WriteAllBytes(folder.File, content);
        var store = new KeyValueStore(folder.File, folder.Log);

        Assert.Equal("skin 1", store.GetString("NowToiletName", "skin 1"));
        Assert.Contains("not UTF-8", Assert.Single(folder.Lines));
        // Compared as bytes, since reading the file as text would hide the very bytes in question.
        Assert.Equal(content, File.ReadAllBytes(folder.File + ".corrupt"));
    }

    /// <summary>
    /// Either section may be missing, and so may both. The third case starts with a byte order
    /// mark, which must be skipped and not taken for garbage.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"LevelNo\":4}}", 4, "skin 1")]
    [InlineData("{\"strings\":{\"NowToiletName\":\"skin 2\"}}", 1, "skin 2")]
    [InlineData("\uFEFF{\"ints\":{\"LevelNo\":4},\"strings\":{\"NowToiletName\":\"skin 2\"}}", 4, "skin 2")]
    [InlineData("{}", 1, "skin 1")]
    public void AFileWithOneSectionOrNoneLoadsWithoutAWarning(string content, int levelNo, string skin)
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.File, content);
        var store = new KeyValueStore(folder.File, folder.Log);

        // A missing section acts like missing keys: the caller's defaults come back.
        Assert.Equal((levelNo, skin), (store.GetInt("LevelNo", 1), store.GetString("NowToiletName", "skin 1")));
        Assert.Empty(folder.Lines);
        Assert.False(File.Exists(folder.File + ".corrupt"));
    }

    [Fact]
    public void SettingTheOtherKindOnAKeyReplacesItInMemoryAndInTheFile()
    {
        using var folder = new StoreFolder();
        // Each key starts in one section and is then set as the other kind, so both directions are
        // covered.
        File.WriteAllText(folder.File, "{\"ints\":{\"Shared\":1},\"strings\":{\"Named\":\"a\"}}");
        var store = new KeyValueStore(folder.File, folder.Log);

        store.SetString("Shared", "now text");
        store.SetInt("Named", 2);
        // The same check runs on the live store and, after the flush, on one that knows nothing
        // but the file.
        AssertReplaced(store);
        store.Flush();

        AssertReplaced(new KeyValueStore(folder.File, folder.Log));
        var text = File.ReadAllText(folder.File);
        // One match for each key shows that it left its old section and is not written in both.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(text, "\"Shared\""));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(text, "\"Named\""));

        static void AssertReplaced(KeyValueStore s)
        {
            // Asking for the old kind gives the default, as if the key had never been an integer.
            Assert.Equal(("now text", -1), (s.GetString("Shared", "none"), s.GetInt("Shared", -1)));
            Assert.Equal(("none", 2), (s.GetString("Named", "none"), s.GetInt("Named", -1)));
        }
    }

    /// <summary>
    /// Each case makes a different call the first to open the file. A load that came after a change
    /// would put the old value back over it.
    /// </summary>
    [Theory]
    [InlineData("SetInt")]
    [InlineData("SetString")]
    [InlineData("GetString")]
    [InlineData("HasKey")]
    public void TheFirstReadOfTheFileNeverOverwritesWritesWaitingToBeFlushed(string firstCall)
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.File, "{\"ints\":{\"LevelNo\":3,\"Coins\":10},\"strings\":{\"NowToiletName\":\"skin 2\"}}");
        var store = new KeyValueStore(folder.File, folder.Log);

        // Two of the calls change a value, the other two just look. In each case the file has been
        // read once this switch is done.
        switch (firstCall)
        {
            case "SetInt": store.SetInt("LevelNo", 9); break;
            case "SetString": store.SetString("NowToiletName", "skin 4"); break;
            case "GetString": Assert.Equal("skin 2", store.GetString("NowToiletName")); break;
            case "HasKey": Assert.True(store.HasKey("Coins")); break;
        }
        // The file says 10 for this key. If it were read again after this line, 10 would return.
        store.SetInt("Coins", 20);
        // The value of the first call where it was a setter, and the file's own value otherwise: 9
        // or 3, then 20, then "skin 4" or "skin 2".
        var expected = (firstCall == "SetInt" ? 9 : 3, 20, firstCall == "SetString" ? "skin 4" : "skin 2");
        Assert.Equal(expected, (store.GetInt("LevelNo"), store.GetInt("Coins"), store.GetString("NowToiletName")));

        store.Flush();
        var again = new KeyValueStore(folder.File, folder.Log);
        Assert.Equal(expected, (again.GetInt("LevelNo"), again.GetInt("Coins"), again.GetString("NowToiletName")));
    }

    [Fact]
    public void UnsavedChangesAreReportedUntilAFlushWritesThem()
    {
        using var folder = new StoreFolder();
        var store = new KeyValueStore(folder.File, folder.Log);
        Assert.False(store.HasUnsavedChanges);

        store.Flush();
        Assert.False(File.Exists(folder.File)); // nothing to write, nothing written

        store.SetInt("Coins", 500);
        Assert.True(store.HasUnsavedChanges);
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(500, new KeyValueStore(folder.File, folder.Log).GetInt("Coins"));

        // A second round, with a string this time, shows that a flush clears the flag without
        // stopping later changes from raising it.
        store.SetString("NowToiletName", "skin 2");
        Assert.True(store.HasUnsavedChanges);
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void AFolderInPlaceOfTheFileWarnsOnceAndTheStorePlaysOnFromMemoryWithoutTouchingIt()
    {
        using var folder = new StoreFolder();
        // A folder with the file's name can be neither read nor replaced, so the store has no
        // place to load from or save to.
        Directory.CreateDirectory(folder.File);
        File.WriteAllText(Path.Combine(folder.File, "keep.txt"), "someone's");
        var store = new KeyValueStore(folder.File, folder.Log);

        Assert.Equal(1, store.GetInt("LevelNo", 1));
        var warning = Assert.Single(folder.Lines);
        Assert.StartsWith("warning: " + folder.File, warning);
        Assert.Contains("folder", warning);

        // Three saves that can't land. They add no line of their own, since the first read already
        // warned about the folder.
        for (var save = 0; save < 3; save++)
        {
            store.SetInt("LevelNo", 2 + save);
            store.Flush();
        }
        // The last of the values 2, 3 and 4 is kept in memory, and the flag stays up as none of
        // them was written.
        Assert.Equal(4, store.GetInt("LevelNo", 1));
        Assert.True(store.HasUnsavedChanges);
        Assert.Single(folder.Lines);
        Assert.Equal("someone's", File.ReadAllText(Path.Combine(folder.File, "keep.txt")));
        Assert.Equal([Path.Combine(folder.File, "keep.txt")], Directory.GetFileSystemEntries(folder.File));
        // Nothing was put beside the folder either, neither a temporary file nor one set aside as
        // corrupt.
        Assert.Equal([folder.File], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void AFailingSaveIsReportedOnceUntilASaveSucceedsAndTheChangesWaitForIt()
    {
        using var folder = new StoreFolder();
        // A folder where the write's temporary file must go makes every save fail, as a full or read-only disk would.
        var blocker = folder.File + "." + Environment.ProcessId + ".tmp";
        Directory.CreateDirectory(blocker);
        var store = new KeyValueStore(folder.File, folder.Log);

        for (var save = 0; save < 3; save++)
        {
            store.SetInt("LevelNo", 2 + save);
            store.Flush();
        }
        // Three failed flushes in a row give one line; the later ones fail for as long as the
        // first and stay quiet.
        Assert.StartsWith("error: Could not save " + folder.File, Assert.Single(folder.Lines));
        Assert.True(store.HasUnsavedChanges);

        Directory.Delete(blocker);
        // No value is set before this flush. The changes from the failed saves are still waiting,
        // so it writes the last one, 4.
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(4, new KeyValueStore(folder.File, folder.Log).GetInt("LevelNo"));

        // The save in between succeeded, so a new failure is news again. Two more failing flushes
        // add one line, which makes two errors in all.
        Directory.CreateDirectory(blocker);
        store.SetInt("LevelNo", 5);
        store.Flush();
        store.Flush();
        Assert.Equal(2, folder.Lines.Count(l => l.StartsWith("error: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFolderInPlaceOfPrefsGivesOneWarningThroughScenesAndFocusLossesAndQuit()
    {
        var data = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            // The folder sits where the game's preferences file belongs, so each save the game
            // tries below has to fail.
            Directory.CreateDirectory(Path.Combine(data, "prefs.json"));
            using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { DataFolder = data });
            game.Runtime.Prefs.SetInt("LevelNo", 2);
            // Each round goes through both kinds of automatic save and then changes a value, so
            // there is always something left to save.
            for (var i = 0; i < 3; i++)
            {
                game.Runtime.LoadScene(0);
                game.Step();
                game.LoseFocus();
                game.Step();
                game.Runtime.Prefs.SetInt("LevelNo", 3 + i);
            }
            game.Quit();

            // The last round sets 3 + 2 = 5, which the game still knows after quitting without a
            // file.
            Assert.Equal(5, game.Runtime.Prefs.GetInt("LevelNo", 1));
            // Scene loads, focus losses and the quit share a single warning for the whole run.
            var line = Assert.Single(game.Log);
            Assert.StartsWith("warning: ", line);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void OpeningTheStoreRemovesTheTemporaryFilesOfKilledWritesOnly()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.File, "{\"ints\":{\"LevelNo\":3}}");
        // An id taken to belong to no running process, so its writer counts as gone. The next name
        // carries this process's id, whose write might still be under way.
        var killed = folder.File + "." + int.MaxValue + ".tmp";
        var ours = folder.File + "." + Environment.ProcessId + ".tmp";
        File.WriteAllText(killed, "{\"ints\":");
        File.WriteAllText(ours, "{\"ints\":");

        var store = new KeyValueStore(folder.File, folder.Log);
        Assert.True(File.Exists(killed)); // the file is opened on first use, not before
        Assert.Equal(3, store.GetInt("LevelNo", 1));

        Assert.False(File.Exists(killed));
        Assert.True(File.Exists(ours));
        // Removing a leftover is routine and must not show up in the log.
        Assert.Empty(folder.Lines);
    }

    /// <summary>A fresh folder with the path of a store's file in it and a log to read, deleted afterwards.</summary>
    private sealed class StoreFolder : IDisposable
    {
        private readonly ListLogSink sink = new();

        public StoreFolder()
        {
            Log = new Log(sink);
            // Property initialisers run before the constructor's body, so the folder in Path
            // exists by now. System.IO is spelled out because the properties Path and File hide
            // the types of the same name in here.
            File = System.IO.Path.Combine(Path, "prefs.json");
        }

        public string Path { get; } = Directory.CreateTempSubdirectory("prefs-").FullName;

        public string File { get; }

        public Log Log { get; }

        public IReadOnlyList<string> Lines => sink.Lines;

        /// <summary>
        /// Takes along whatever the store left in the folder, such as files set aside or folders
        /// that block a save.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, true);
    }

    [Fact]
    public void KeysThatComeOrChangeKindBetweenSavesAreInTheNextFileInOrder()
    {
        var folder = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            var store = new KeyValueStore(path, new Log());
            store.SetInt("b", 1);
            store.SetInt("d", 2);
            store.SetString("x", "one");
            // This first save fixes a set of keys, b and d as integers and x as a string, which
            // the later saves must not go on using.
            store.Flush();
            // A value changes, a key comes, and a key moves from the integers to the strings and one back.
            store.SetInt("d", 3);
            store.SetInt("a", 4);
            store.SetString("b", "two");
            store.SetInt("x", 5);
            store.Flush();
            // Now just a value changes and the keys stay as they are, so the third save must still
            // give the order and sections of the second.
            store.SetInt("d", 6);
            store.Flush();

            // Keys are in order within each section, not in the order they were set: a, d, x. Key
            // b moved to the strings and x to the integers, and each is gone from where it was.
            Assert.Equal(
                "{\n  \"ints\": {\n    \"a\": 4,\n    \"d\": 6,\n    \"x\": 5\n  },\n  \"strings\": {\n    \"b\": \"two\"\n  }\n}",
                File.ReadAllText(path).ReplaceLineEndings("\n"));
            var again = new KeyValueStore(path, new Log());
            Assert.Equal((4, 6, 5, "two"), (again.GetInt("a"), again.GetInt("d"), again.GetInt("x"), again.GetString("b")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
