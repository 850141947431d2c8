/*
 * Checks how the store loads, keeps and saves the climber's two volumes and high score in the file
 * GameValues. A test makes a headless game, puts a file, a folder or nothing at that path, loads a
 * store and compares its values, the log and the disk. Saves go through the game's FileWriter on
 * another thread, so a test calls WaitForAll before it reads the saved text. A second store loaded
 * from the same folder plays the next start of the game.
 */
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
        // The save is on its way on the writer thread; a quit waits for it, and so does this test.
        game.Runtime.FileWriter.WaitForAll();
        Assert.Equal("{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":12}", File.ReadAllText(path));
        var written = File.GetLastWriteTimeUtc(path);
        // Moving the time back five minutes makes any later write plain to see, even on a disk
        // that keeps times coarsely.
        File.SetLastWriteTimeUtc(path, written.AddMinutes(-5));

        // An equal or lower score returns the standing record, 12, and setting a volume changes
        // only the value in memory; neither starts a save.
        Assert.Equal(12, store.SubmitScore(12));
        Assert.Equal(12, store.SubmitScore(3));
        store.FxVolume = 0f;
        store.MusicVolume = 0f;
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(path)); // nothing written

        // Save writes the volumes set above, and the fresh store must read them although the test
        // does not wait for the writer here.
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

    private static readonly string Bom = "\uFEFF";

    /// <summary>
    /// A volume out of range is brought to the nearest limit (7.5 to 1, -2 to 0) and a missing one
    /// becomes 1. An unknown key leaves the known ones usable, yet the file is kept aside, as a
    /// later save writes only the three known values. A key given twice yields neither score, 50
    /// nor 3, but the default 0.
    /// </summary>
    public static TheoryData<string, string, float, float, int, string?, bool> OddFiles => new()
    {
        // name, content, music, effects, high score, the warning's words (or none), kept aside
        { "byte-order mark", Bom + "{\"musicVolume\":1,\"fxVolume\":0,\"highScore\":12}", 1f, 0f, 12, null, false },
        { "keys in other cases", "{\"MusicVolume\":0,\"FXVOLUME\":0,\"HighScore\":40}", 0f, 0f, 40, null, false },
        { "volumes out of range", "{\"musicVolume\":7.5,\"fxVolume\":-2,\"highScore\":3}", 1f, 0f, 3, "outside 0 to 1", false },
        { "an unknown key", "{\"highScore\":9,\"best\":40}", 1f, 1f, 9, "\"best\"", true },
        { "not an object", "[1, 2]", 1f, 1f, 0, "not an object", true },
        { "a mark and nothing", Bom, 1f, 1f, 0, "unreadable", true },
        { "a score with decimals", "{\"highScore\":12.5}", 1f, 1f, 0, "12.5, not a whole number", true },
        { "one key twice in two cases", "{\"highScore\":50,\"HighScore\":3}", 1f, 1f, 0, "\"HighScore\" is given twice", true },
        { "binary noise", "nul\u0001\u0007\u001b[2J\u0000", 1f, 1f, 0, "\\u0001\\u0007\\u001B[2J", true },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void OddFilesAreReadWhereTheyCanBeAndNeverOverwrittenUnseen(string name, string content, float music, float fx, int high, string? warning, bool keptAside)
    {
        using var game = new HeadlessGame(_ => { });
        var path = game.DataFolder + "/GameValues";
        // This encoder adds no byte-order mark of its own, so the file has one only where the
        // row's text starts with it.
        File.WriteAllText(path, content, new System.Text.UTF8Encoding(false));
        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();

        Assert.Equal((music, fx, high), (store.MusicVolume, store.FxVolume, store.GetHighScore()));
        var warnings = game.Log.Where(l => l.StartsWith("warning:", StringComparison.Ordinal)).ToList();
        if (warning is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            var line = Assert.Single(warnings);
            // Control characters from the file must appear in the log as escaped text, so that
            // even binary noise gives one readable line.
            Assert.DoesNotContain(line, char.IsControl);
            Assert.Contains(path, line);
            Assert.Contains(warning, line);
        }
        Assert.True(keptAside == File.Exists(path + ".corrupt"), name);
        // The kept copy is compared byte by byte, so decoding the text and writing it again in
        // another form would fail.
        if (keptAside) Assert.Equal(System.Text.Encoding.UTF8.GetBytes(content), File.ReadAllBytes(path + ".corrupt"));

        // What was read is what the next save writes, and what the next start reads.
        store.Save();
        var again = new SavedPropertiesStore(game.Runtime);
        again.Load();
        Assert.Equal((music, fx, high), (again.MusicVolume, again.FxVolume, again.GetHighScore()));
    }

    [Fact]
    public void ANameThatIsNotUtf8IsKeptAsideInsteadOfThrowingOutOfTheStore()
    {
        using var game = new HeadlessGame(_ => { });
        var path = game.DataFolder + "/GameValues";
        // The byte 0xFF never occurs in valid UTF-8. It sits inside the second key, after a
        // well-formed score of 30, yet the whole record must fall back to 0.
        byte[] content = [.. "{\"highScore\": 30, \"high"u8, 0xFF, .. "\": 1}"u8];
        File.WriteAllBytes(path, content);
        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();

        Assert.Equal(0, store.GetHighScore());
        Assert.Equal(content, File.ReadAllBytes(path + ".corrupt"));
        var line = Assert.Single(game.Log, l => l.StartsWith("warning:", StringComparison.Ordinal));
        Assert.Contains("not valid UTF-8", line);
    }

    [Fact]
    public void AFolderInPlaceOfTheFileWarnsOnceAtLoadAndOnceForAllTheSaves()
    {
        using var game = new HeadlessGame(_ => { });
        var path = game.DataFolder + "/GameValues";
        Directory.CreateDirectory(path);
        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();

        Assert.Equal((1f, 1f, 0), (store.MusicVolume, store.FxVolume, store.GetHighScore()));
        // A folder at the path is not a first run, so the message for missing data must not
        // appear.
        Assert.DoesNotContain(game.Log, l => l.Contains("No saved data", StringComparison.Ordinal));
        var load = Assert.Single(game.Log, l => l.StartsWith("warning:", StringComparison.Ordinal));
        Assert.Contains(path + " cannot be read (a folder is in its place)", load);

        store.Save();
        store.SubmitScore(5);
        store.SubmitScore(8);
        game.Runtime.FileWriter.WaitForAll();
        var warnings = game.Log.Where(l => l.StartsWith("warning:", StringComparison.Ordinal)).ToList();
        // One warning comes from Load and one from the three failed saves together.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("Could not write " + path + ":", warnings[1]);
        Assert.EndsWith("the climber's progress is not saved.", warnings[1]);
        Assert.Equal(8, store.GetHighScore());
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenWarnsAtTheFirstFailedSaveAndAgainOnlyAfterASuccess()
    {
        var outer = Directory.CreateTempSubdirectory("climber-store-").FullName;
        try
        {
            // A data folder under a plain file can never be created, whoever runs the test.
            var blocker = Path.Combine(outer, "blocker");
            File.WriteAllText(blocker, "");
            var folder = Path.Combine(blocker, "climber");
            using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { DataFolder = folder });
            var store = new SavedPropertiesStore(game.Runtime);
            store.Load();
            Assert.Equal(0, store.GetHighScore());
            Assert.Empty(Warnings(game)); // nothing there yet: the first run

            // All three saves fail, but only the first may warn; the score still rises to 9 in
            // memory.
            store.SubmitScore(5);
            store.SubmitScore(9);
            store.Save();
            game.Runtime.FileWriter.WaitForAll();
            var line = Assert.Single(Warnings(game));
            Assert.Contains("Could not write " + folder + "/GameValues:", line);
            Assert.Equal(9, store.GetHighScore());

            // With the plain file gone the folder can be created, so this save lands with score 9,
            // and its success lets the next failure warn again.
            File.Delete(blocker);
            store.Save();
            game.Runtime.FileWriter.WaitForAll();
            Assert.Contains("\"highScore\":9", File.ReadAllText(folder + "/GameValues"));
            Directory.Delete(blocker, recursive: true);
            // The plain file is put back, so the save of 12 fails and brings the second warning.
            File.WriteAllText(blocker, "");
            store.SubmitScore(12);
            game.Runtime.FileWriter.WaitForAll();
            Assert.Equal(2, Warnings(game).Count);
        }
        finally
        {
            File.Delete(Path.Combine(outer, "blocker"));
            Directory.Delete(outer, recursive: true);
        }
    }

    [Fact]
    public void SavesDuringPlayAllocateNothingOnceTheFirstHasRun()
    {
        using var game = new HeadlessGame(_ => { });
        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();
        // As in play, each save is on disk before the next (a run's end comes seconds after the last).
        var writer = game.Runtime.FileWriter;
        // Two saves run before measuring, with scores 1 and 2, so that one-time costs of the first
        // save are not counted.
        for (var first = 1; first <= 2; first++)
        {
            store.SubmitScore(first);
            writer.WaitForAll();
        }

        // With other tests running in parallel the runtime now and then counts a few bytes against this thread that no
        // code made: such a save is measured again (with the next score), at most twice. A save that allocates still
        // fails every time.
        var allocating = new List<long>();
        var score = 3;
        for (var save = 0; save < 15; save++)
        {
            long allocated = 0;
            for (var attempt = 0; attempt < 3; attempt++)
            {
                // The counter covers this thread only, so what the writer thread allocates is not
                // measured.
                var before = GC.GetAllocatedBytesForCurrentThread();
                // The score rises on every attempt because an equal one would start no save and so
                // measure nothing.
                store.SubmitScore(score++);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                writer.WaitForAll();
                if (allocated == 0) break;
            }
            if (allocated > 0) allocating.Add(allocated);
        }

        Assert.Empty(allocating);
        // score++ has already moved past the last score submitted: without repeats the saves run
        // from 3 to 17, score ends at 18 and the file holds 17.
        Assert.Equal($"{{\"musicVolume\":1,\"fxVolume\":1,\"highScore\":{score - 1}}}", File.ReadAllText(game.DataFolder + "/GameValues"));
    }

    [Fact]
    public void EveryWriteHoldsOneWholeSaveWhilePlayKeepsSavingAndTheLastSaveIsWhatLands()
    {
        // The disk is a list here, and each write is slow, so that saves keep arriving while the writer encodes.
        var written = new List<string>();
        var writer = new Engine.BackgroundFileWriter((path, bytes) =>
        {
            Thread.SpinWait(2_000);
            lock (written) written.Add(System.Text.Encoding.UTF8.GetString(bytes));
        });
        using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { FileWriter = writer });
        var store = new SavedPropertiesStore(game.Runtime);
        store.Load();

        // The largest volumes are 3,000 / 4,000 = 0.75 and 3,000 / 8,000 = 0.375, inside 0 to 1,
        // so none is limited on the way and each can be compared exactly.
        for (var i = 1; i <= 3_000; i++)
        {
            // All three values of one save name the same i, so a write mixing two saves would show it.
            store.MusicVolume = i / 4_000f;
            store.FxVolume = i / 8_000f;
            // The setters only change memory; this rising score starts the save that carries all
            // three values.
            store.SubmitScore(i);
            if (i % 100 == 0) writer.DeliverCompleted();
        }
        writer.WaitForAll();

        // Saves can be merged, so there may be fewer than 3,000 writes; the loop checks that each
        // is whole and no older than the one before.
        Assert.NotEmpty(written);
        var last = 0;
        foreach (var content in written)
        {
            // System.Text.Json skips fields unless told otherwise, and the record's values are
            // fields.
            var record = System.Text.Json.JsonSerializer.Deserialize<SavedProperties>(content, new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
            var i = record.highScore;
            Assert.Equal((i / 4_000f, i / 8_000f), (record.musicVolume, record.fxVolume));
            // A write encodes the newest save when it gets to the file, so a later write may hold the same one again.
            Assert.True(i >= last, $"an older save ({i}) landed after a newer one ({last})");
            last = i;
        }
        // Merging may drop saves in the middle but not the last one.
        Assert.Equal(3_000, last);
    }

    private static List<string> Warnings(HeadlessGame game) => game.Log.Where(l => l.StartsWith("warning:", StringComparison.Ordinal)).ToList();
}
