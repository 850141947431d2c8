/*
 * Checks the writer that takes saves off the caller's thread, and the key-value store and game
 * quit that rely on it. Enqueue takes a path, a function that gives the bytes, and a handler for
 * the outcome; WaitFor and WaitForAll let a test wait until the work is done and its handlers have
 * run. Since timing would decide what is queued behind what, HeldDisk keeps a write in progress
 * until the test releases it. Write actions run away from the test's thread, so state they share
 * with the test is locked, volatile or an event.
 */
using System.Text;
using Engine.Testing;

namespace Engine.Tests.Storage;

public class BackgroundFileWriterTests
{
    [Fact]
    public void ASaveAfterTheFirstAllocatesNothingOnTheCallersThread()
    {
        // The write does nothing, and the delegates below are made once, so the count covers the
        // writer's own cost and not the test's.
        var writer = new BackgroundFileWriter((_, _) => { });
        var content = new byte[] { 1 };
        Func<byte[]> encode = () => content;
        var heard = 0;
        Action<Exception?> done = _ => heard++;
        // Three warm-up saves let the writer set up what it keeps for this path. With the 20
        // measured ones they make the 23 outcomes expected below.
        for (var i = 0; i < 3; i++)
        {
            writer.Enqueue("a", encode, done);
            writer.WaitFor("a");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            writer.Enqueue("a", encode, done);
            writer.WaitFor("a");
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(23, heard);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void WritesLandInOrderAndWritesQueuedBehindOneInProgressCoalesceToTheNewest()
    {
        using var disk = new HeldDisk();
        var writer = new BackgroundFileWriter(disk.Write);
        var outcomes = new List<string>();
        void Ask(string path, string text) => writer.Enqueue(path, () => Encoding.UTF8.GetBytes(text), failure => outcomes.Add(text + (failure is null ? " ok" : " failed")));

        Ask("a", "a1");
        // Without this wait "a2" could be queued before "a1" had started, and "a1" might be folded
        // away instead of written.
        disk.WaitUntilAWriteIsHeld();
        Ask("a", "a2");
        Ask("b", "b1");
        Ask("a", "a3");
        Ask("a", "a4");
        Assert.True(writer.IsBusy);
        // No handler has run yet, as the first write is still held.
        Assert.Empty(outcomes);

        disk.ReleaseAll();
        writer.WaitForAll();

        // a2 and a3 never reach the disk: a4 holds all they held, and nothing older lands after it.
        Assert.Equal(["a:a1", "a:a4", "b:b1"], disk.Writes);
        // Saves folded into a newer one still get their own outcome. They are told along with
        // "a4", so "a3 ok" comes before "b1 ok" though "b1" was asked for earlier.
        Assert.Equal(["a1 ok", "a2 ok", "a3 ok", "a4 ok", "b1 ok"], outcomes);
        Assert.False(writer.IsBusy);
    }

    [Fact]
    public void AFailedWriteReachesItsHandlerOnTheCallersThreadAndTheWriterCarriesOn()
    {
        var writes = new List<string>();
        var writer = new BackgroundFileWriter((path, bytes) =>
        {
            if (path == "bad") throw new IOException("disk full");
            lock (writes) writes.Add(path);
        });
        var caller = Environment.CurrentManagedThreadId;
        Exception? failure = null;
        var handlerThread = 0;

        // The handler notes the thread it runs on: the exception is thrown on the writer's side
        // but must be told on the thread that waits.
        writer.Enqueue("bad", () => [1], e => (failure, handlerThread) = (e, Environment.CurrentManagedThreadId));
        writer.Enqueue("good", () => [2]);
        writer.WaitForAll();

        Assert.IsType<IOException>(failure);
        Assert.Equal(caller, handlerThread);
        Assert.Equal(["good"], writes);
    }

    [Fact]
    public void TheStoreSavesASnapshotSoLaterChangesNeitherTearNorReorderTheFile()
    {
        // Here the held disk passes the bytes on to a real atomic write, so the store can be read
        // back from the file.
        using var disk = new HeldDisk((path, bytes) => AtomicFile.WriteAllBytes(path, bytes));
        var folder = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            var store = new KeyValueStore(path, new Log(), new BackgroundFileWriter(disk.Write));
            store.SetInt("LevelNo", 2);
            store.SaveInBackground();
            disk.WaitUntilAWriteIsHeld();
            // Changed while the first save is still being written: both saves queue behind it and become one.
            store.SetInt("LevelNo", 3);
            store.SetString("NowToiletName", "skin 2");
            store.SaveInBackground();
            store.SetInt("LevelNo", 4);
            store.SaveInBackground();
            // Handing the save to the writer counts as saved, though the disk is still held and
            // nothing has landed.
            Assert.False(store.HasUnsavedChanges);

            // The disk must be let go before Flush, which has to wait for the queued save; held,
            // it would not return.
            disk.ReleaseAll();
            store.Flush();

            Assert.Equal(2, disk.Writes.Count);
            // The first file has the value from when it was saved, 2, although the store had moved
            // on to 4 before the write went through.
            Assert.Contains("\"LevelNo\": 2", disk.Writes[0]);
            var reread = new KeyValueStore(path, new Log());
            Assert.Equal(4, reread.GetInt("LevelNo"));
            Assert.Equal("skin 2", reread.GetString("NowToiletName"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void QuitWaitsForTheSaveASceneLoadLeftToTheWriter()
    {
        var folder = Directory.CreateTempSubdirectory("prefs-").FullName;
        try
        {
            // A disk slower than the rest of the quit: without the wait the file would not be there yet.
            var slow = new BackgroundFileWriter((path, bytes) =>
            {
                Thread.Sleep(150);
                AtomicFile.WriteAllBytes(path, bytes);
            });
            var path = Path.Combine(folder, "prefs.json");
            using (var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { DataFolder = folder, FileWriter = slow }))
            {
                game.Runtime.Prefs.SetInt("LevelNo", 7);
                // Loading a scene hands the changed preferences to the writer, so the save is
                // under way when the game quits.
                game.Runtime.LoadScene(0);
                game.Step();
                game.Quit();
                Assert.False(slow.IsBusy);
            }

            Assert.Equal(7, new KeyValueStore(path, new Log()).GetInt("LevelNo"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void AFailedBackgroundSaveWarnsOnceAndKeepsTheChangesForTheNextSave()
    {
        var failing = true;
        var writer = new BackgroundFileWriter((path, bytes) =>
        {
            // The flag is changed on the test's thread and read on the writer's, hence the
            // volatile access on both sides.
            if (Volatile.Read(ref failing)) throw new IOException("disk full");
        });
        var sink = new ListLogSink();
        var store = new KeyValueStore("prefs.json", new Log(sink), writer);

        for (var save = 0; save < 3; save++)
        {
            store.SetInt("LevelNo", 2 + save);
            store.SaveInBackground();
            // Brings the failure back to this thread each time, so the store knows of it before
            // the next value is set.
            writer.WaitForAll();
        }
        Assert.StartsWith("error: Could not save prefs.json: disk full", Assert.Single(sink.Lines));
        Assert.True(store.HasUnsavedChanges);

        Volatile.Write(ref failing, false);
        // No value was set since the last failure: the changes that failed to land are what this
        // save writes.
        store.SaveInBackground();
        writer.WaitForAll();
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>A stand-in disk whose writes wait until the test lets them through, so a test can queue writes behind one in progress.</summary>
    private sealed class HeldDisk(Action<string, byte[]>? inner = null) : IDisposable
    {
        /// <summary>
        /// Set when a write arrives and not reset, so it marks the first write of a test, not each
        /// one.
        /// </summary>
        private readonly ManualResetEventSlim held = new();
        private readonly ManualResetEventSlim released = new();
        private readonly List<string> writes = new();

        public List<string> Writes
        {
            get
            {
                // Hands out a copy made under the lock, so a test can go through it while writes
                // are still being added.
                lock (writes) return [.. writes];
            }
        }

        public void Write(string path, byte[] bytes)
        {
            held.Set();
            released.Wait();
            inner?.Invoke(path, bytes);
            // Noted after the inner write, so a write that throws is not listed. Without an inner
            // action the entry is "path:text", with one it is the text alone.
            lock (writes) writes.Add(inner is null ? path + ":" + Encoding.UTF8.GetString(bytes) : Encoding.UTF8.GetString(bytes));
        }

        public void WaitUntilAWriteIsHeld() => held.Wait();

        /// <summary>
        /// The event stays set: the held write goes on, and later writes pass without stopping.
        /// </summary>
        public void ReleaseAll() => released.Set();

        public void Dispose()
        {
            // Lets a write go that is still held when a test fails early, so the writer's thread
            // is not left waiting on it.
            released.Set();
            held.Dispose();
            released.Dispose();
        }
    }
}
