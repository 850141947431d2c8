using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace Games.Bench;

/// <summary>Which desktop build is measured: the Release build run with dotnet, or a published one as players get it.</summary>
internal static class DesktopBuild
{
    /// <summary>
    /// Publishes the desktop for this machine, self-contained and ReadyToRun (as the desktop project publishes it), into
    /// artifacts/games-bench-published, and returns its executable; null when publishing failed (its output is printed).
    /// </summary>
    public static string? Publish(string repo)
    {
        var folder = Path.Combine(repo, "artifacts", "games-bench-published");
        Console.Error.WriteLine($"publishing the desktop into {folder} ...");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "publish", Path.Combine(repo, "src", "desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "-o", folder, "--nologo", "-v", "q" })
            psi.ArgumentList.Add(a);
        using var process = Process.Start(psi) ?? throw new InvalidOperationException("cannot start dotnet");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine(output.Result + errors.Result);
            return null;
        }
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "Desktop.exe" : "Desktop");
    }

    /// <summary>The arguments that start a build: a Desktop.dll through dotnet, a published executable by itself.</summary>
    public static ProcessStartInfo StartInfo(string desktop)
    {
        if (!desktop.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) return new ProcessStartInfo(desktop);
        var psi = new ProcessStartInfo("dotnet");
        psi.ArgumentList.Add(desktop);
        return psi;
    }

    /// <summary>One line naming the build: its path, how it is started and whether its code comes compiled ahead of time.</summary>
    public static string Describe(string desktop)
    {
        var dll = desktop.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? desktop : Path.Combine(Path.GetDirectoryName(desktop) ?? ".", "Desktop.dll");
        var kind = desktop.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? "run with dotnet" : "published executable";
        return $"{desktop} ({kind}; {(IsReadyToRun(dll) ? "ReadyToRun: compiled ahead of time" : "IL only: every method is compiled on first use")})";
    }

    // A ReadyToRun assembly carries a managed native header beside its IL.
    private static bool IsReadyToRun(string dll)
    {
        try
        {
            using var stream = File.OpenRead(dll);
            using var pe = new PEReader(stream);
            return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
