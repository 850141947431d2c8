using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Spares the window's X input method its compose table: GLFW opens one for text input, and Xlib's local method then
/// parses the locale's whole compose file (thousands of dead-key sequences), more than once: about 20 ms of the main
/// thread's time in InitWindow, measured. Nothing here reads typed text, only keys, which do not go through it. Pointing
/// XCOMPOSEFILE at an empty file makes those parses instant; a compose file the user named is left alone. The one program
/// this process runs (fc-match) inherits it and has no use for it.
/// </summary>
internal static partial class ComposeTable
{
    /// <summary>Call before the window opens, and before other threads start: the C library's environment is not safe to change while another thread reads it.</summary>
    public static void SkipForWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XCOMPOSEFILE"))) return;
        try
        {
            // Xlib reads the process's own environment, which .NET's copy does not reach: set it there.
            _ = SetEnvironment("XCOMPOSEFILE", "/dev/null", 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's setenv the table is parsed as before.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
