using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built executable as a player would from a shell: its exit status and what it prints.</summary>
public class ProgramRunTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Theory]
    [InlineData(null, new string[0])]
    [InlineData(":4321", new[] { "--game", "puzzle", "--frames", "3" })]
    [InlineData("", new[] { "--game", "climber" })]
    public void WithoutADisplayAWindowedRunSaysSoInOneLineAndExitsWithItsStatus(string? display, string[] args)
    {
        using var data = new TempDir();
        var run = Run([.. args, "--data-dir", data.Path], display);

        Assert.False(run.TimedOut);
        Assert.Equal(3, run.ExitCode);
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith("error: no display could be opened", line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run -a", line);
    }

    [Fact]
    public void AHeadlessReplayWithoutQuitOrFrameLimitEndsTwoSecondsAfterItsLastEvent()
    {
        using var data = new TempDir();
        var replay = Path.Combine(data.Path, "no-quit.replay");
        File.WriteAllText(replay, "frame 3 down 270 700\nframe 5 up 270 700\n");
        var recording = Path.Combine(data.Path, "again.replay");

        var run = Run(["--game", "puzzle", "--headless", "--fixed-dt", "0.016667", "--seed", "1", "--data-dir", data.Path,
            "--replay", replay, "--record", recording], display: null);

        Assert.False(run.TimedOut, "the run never ended");
        Assert.Equal(0, run.ExitCode);
        // The recording closes with the frame the run ended on.
        Assert.Equal($"frame {5 + ReplayScript.HeadlessTailFrames} quit", File.ReadLines(recording).Last());
    }

    private static (int ExitCode, string Stderr, bool TimedOut) Run(string[] args, string? display)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ReplayParser).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, stderr.Result, true);
        }
        _ = stdout.Result;
        return (process.ExitCode, stderr.Result, false);
    }

    private sealed class TempDir : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("program-run-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
