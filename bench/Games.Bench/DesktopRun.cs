using System.Diagnostics;

namespace Games.Bench;

/// <summary>Runs the desktop application (a Desktop.dll or a published executable) once, windowed and unpaced, with its frame statistics written to a file.</summary>
internal sealed class DesktopRun(string desktop, string workFolder)
{
    /// <summary>Runs with the arguments; returns the frames it wrote (an empty log when it wrote none).</summary>
    public FrameLog Run(string name, IEnumerable<string> arguments)
    {
        var stats = Path.Combine(workFolder, name + ".frames");
        var log = Path.Combine(workFolder, name + ".log");
        var psi = DesktopBuild.StartInfo(desktop);
        psi.RedirectStandardError = true;
        psi.RedirectStandardOutput = true;
        psi.UseShellExecute = false;
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--unpaced");
        psi.ArgumentList.Add("--frame-stats");
        psi.ArgumentList.Add(stats);
        // Software GL would otherwise hold every present to the 60 Hz swap.
        psi.Environment["vblank_mode"] = "0";
        using var process = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {psi.FileName}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        File.WriteAllText(log, output.Result + errors.Result);
        if (process.ExitCode != 0) Console.Error.WriteLine($"{name}: the desktop exited with {process.ExitCode}; its log is {log}");
        return File.Exists(stats) ? FrameLog.Read(stats) : FrameLog.Empty;
    }
}
