/*
 * Checks that AtomicFile replaces a file without leaving its temporary file behind, and that
 * RemoveLeftovers clears up after writers that died. Temporary files carry the id of the process
 * that writes them, as in GameValues.12.tmp. The cleanup test therefore needs ids of a running and
 * of a finished process, and starts the system commands "sleep" and "true" to get them. Each test
 * works in its own temporary folder, deleted in Dispose.
 */
using System.Diagnostics;

namespace Engine.Tests.Storage;

public class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void AWriteIntoFoldersThatDoNotExistYetCreatesThemAndLeavesNoTemporaryFile()
    {
        var path = Path.Combine(folder, "data", "puzzle", "prefs.json");

        AtomicFile.WriteAllText(path, "{\"ints\":{}}");
        AtomicFile.WriteAllText(path, "{\"ints\":{\"LevelNo\":2}}");

        Assert.Equal("{\"ints\":{\"LevelNo\":2}}", File.ReadAllText(path));
        // The folder holds the target and nothing else, after a first write that created it and a
        // second that replaced it.
        Assert.Equal([path], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void LeftoversAreRemovedOnlyWhenTheyAreTheFilesOwnAndTheirWriterIsGone()
    {
        var path = Path.Combine(folder, "GameValues");
        // Lives longer than the test needs, so its id stands for another writer still at work. It
        // is killed in the finally block.
        using var running = Process.Start(new ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
        try
        {
            string[] gone = [$"GameValues.{int.MaxValue}.tmp", $"GameValues.{FinishedProcessId()}.tmp"];
            // Names that must stay: the file itself, temporary files of live processes, ids that
            // are missing, not a number, negative or too large for an int, and names with another
            // ending or another file's name.
            string[] kept =
            [
                "GameValues",
                $"GameValues.{Environment.ProcessId}.tmp",
                $"GameValues.{running.Id}.tmp",
                "GameValues.tmp",
                "GameValues..tmp",
                "GameValues.12x.tmp",
                "GameValues.-5.tmp",
                "GameValues.99999999999.tmp",
                "GameValues.12.tmp.bak",
                "GameValues.corrupt",
                "OtherValues.12.tmp",
                "XGameValues.12.tmp",
                "prefs.json.12.tmp",
            ];
            foreach (var name in gone.Concat(kept)) File.WriteAllText(Path.Combine(folder, name), name);
            // The name fits the pattern exactly, but it is a folder, so it must be neither deleted
            // nor counted.
            Directory.CreateDirectory(Path.Combine(folder, "GameValues.13.tmp"));

            Assert.Equal(gone.Length, AtomicFile.RemoveLeftovers(path));

            var left = Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
            Assert.Equal(kept.Append("GameValues.13.tmp").Order(StringComparer.Ordinal), left);
            Assert.Equal(0, AtomicFile.RemoveLeftovers(path));
        }
        finally
        {
            running.Kill();
        }
    }

    [Fact]
    public void LeftoversOfAFileInAFolderThatDoesNotExistAreNothingToRemove() =>
        Assert.Equal(0, AtomicFile.RemoveLeftovers(Path.Combine(folder, "missing", "prefs.json")));

    /// <summary>
    /// Waiting for the exit makes sure the id no longer belongs to a running process when it is
    /// used.
    /// </summary>
    private static int FinishedProcessId()
    {
        using var done = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        done.WaitForExit();
        return done.Id;
    }
}
