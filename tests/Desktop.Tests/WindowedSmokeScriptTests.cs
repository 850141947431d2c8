/*
 * Runs the real windowed smoke script in a child process whose PATH holds only a handful of linked
 * tools, so that no virtual display can be had. One case leaves xvfb-run out and the other puts in
 * a fake that fails as the real one would. Both expect exit code 77, a single line on standard
 * output that gives the reason, and nothing on standard error.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// The windowed check of the test command on a machine that cannot start a virtual display: it must say it was
/// skipped and why (status 77, which the test command reports as one skipped check), never fail the run.
/// </summary>
public class WindowedSmokeScriptTests
{
    [Theory]
    [InlineData(null, "xvfb-run is missing (apt-get install -y xvfb)")]
    [InlineData("echo 'xvfb-run: error: Xvfb failed to start' >&2; exit 1", "xvfb-run could not start a virtual display (xvfb-run: error: Xvfb failed to start)")]
    public async Task WithoutAVirtualDisplayTheCheckIsSkippedWithItsReason(string? fakeXvfbRun, string reason)
    {
        // On other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var tools = Directory.CreateTempSubdirectory("no-display-path-").FullName;
        try
        {
            // A PATH with only what the script needs before it would build anything.
            foreach (var tool in new[] { "bash", "dirname", "mktemp", "rm", "timeout", "tail" })
            {
                // Links keep the rest of the system's tool folders off the PATH; an xvfb-run
                // installed on this machine would otherwise be found.
                File.CreateSymbolicLink(Path.Combine(tools, tool), Which(tool));
            }
            if (fakeXvfbRun is not null)
            {
                var fake = Path.Combine(tools, "xvfb-run");
                // The shebang needs bash's full path, and the file must be made executable before
                // the script can run it.
                File.WriteAllText(fake, "#!" + Which("bash") + "\n" + fakeXvfbRun + "\n");
                File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }

            var start = new ProcessStartInfo(Which("bash")) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(RepositoryRoot(), "scripts", "windowed-smoke.sh"));
            start.Environment["PATH"] = tools;
            using var process = Process.Start(start)!;
            // Both streams are read while the process runs; waiting for the exit first could hang
            // once a pipe's buffer is full.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            // A script that hangs ends the wait with a cancellation exception after one minute.
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            await process.WaitForExitAsync(patience.Token);

            Assert.Equal(77, process.ExitCode);
            Assert.Equal("windowed-smoke: skipped: " + reason, (await stdout).Trim());
            Assert.Equal("", await stderr);
        }
        finally
        {
            Directory.Delete(tools, recursive: true);
        }
    }

    private static string Which(string tool) =>
        new[] { "/usr/bin", "/bin", "/usr/local/bin" }.Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists)
        ?? throw new InvalidOperationException($"{tool} is not installed in /usr/bin or /bin");

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until a folder holds the solution file, so
        // the depth of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ArcadeDuo.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("the tests run outside the repository: no ArcadeDuo.sln above " + AppContext.BaseDirectory);
    }
}
