using System.Diagnostics;

namespace Fuzz;

/// <summary>Feeds one reader its inputs, one at a time, each on a worker with a time limit, and tallies the verdicts.</summary>
internal static class FuzzRunner
{
    /// <summary>An input that takes longer than this counts as a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(1);

    // A case still running after this is abandoned with its reader: nothing can stop a stuck thread.
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(60);

    /// <summary>The input of case <paramref name="caseNumber"/> of the reader at <paramref name="readerIndex"/>, the same for every run with <paramref name="seed"/>.</summary>
    public static byte[] Input(IReaderTarget target, int seed, int readerIndex, int caseNumber) =>
        Mutator.Make(new Random(Mix(seed, readerIndex, caseNumber)), target.Seeds, target.Dictionary);

    // HashCode.Combine differs from one process to the next; this mix is the same in every run.
    private static int Mix(int seed, int readerIndex, int caseNumber) =>
        (int)(unchecked((uint)seed * 2654435761u ^ (uint)(readerIndex + 1) * 40503u ^ (uint)caseNumber * 2246822519u) & int.MaxValue);

    /// <summary>Runs cases <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> - 1 and returns the tally.</summary>
    public static Tally Run(IReaderTarget target, int readerIndex, int seed, int first, int count, TextWriter progress)
    {
        var tally = new Tally(target.Name);
        var folder = Directory.CreateTempSubdirectory("fuzz-").FullName;
        try
        {
            for (var n = first; n < first + count; n++)
            {
                var input = Input(target, seed, readerIndex, n);
                Empty(folder);
                var clock = Stopwatch.StartNew();
                var work = Task.Run(() => target.Run(input, folder));
                var hung = !work.Wait(HangLimit);
                if (hung && !work.Wait(GiveUpAfter))
                {
                    progress.WriteLine($"  {target.Name}: case {n} still runs after {GiveUpAfter.TotalSeconds:0} s; the rest of this reader is skipped");
                    tally.Add(n, input, new Outcome(Verdict.Crash, "never returned"), clock.Elapsed.TotalMilliseconds, hung: true);
                    return tally;
                }
                var elapsed = clock.Elapsed.TotalMilliseconds;
                if (work.IsFaulted) tally.AddCheckError(n, input, work.Exception!.GetBaseException());
                else tally.Add(n, input, work.Result, elapsed, hung || elapsed > HangLimit.TotalMilliseconds);
            }
            return tally;
        }
        finally
        {
            TryDelete(folder);
        }
    }

    private static void Empty(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
