using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Loads the GL's shared libraries (GLVND's GLX, Mesa's GLX and its DRI driver) on a worker while the main thread goes
/// on with its start-up, before the window asks for them: loading and relocating them, the DRI driver with LLVM above all,
/// was about a quarter of the main thread's time in raylib's InitWindow under Mesa (27 of 103 ms). The window's own loads
/// then find them loaded. Libraries not on this machine are skipped: a GL of another vendor is loaded by the window as before.
/// </summary>
internal static class GlLibraries
{
    // Mesa's DRI drivers live here on the common distributions (Debian's multiarch folder first); one driver file
    // serves every gallium driver, linked under each name, so the software one's name finds it wherever it is built.
    private static readonly string[] DriverFolders = ["/usr/lib/x86_64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri"];
    private const string Driver = "swrast_dri.so";

    /// <summary>Loads them on the calling thread (a worker); the loaded libraries stay for the process's life.</summary>
    public static void Load()
    {
        if (!OperatingSystem.IsLinux()) return;
        // In the order the window loads them, so each finds what it links to loaded already.
        if (!NativeLibrary.TryLoad("libGLX.so.0", out _)) return;
        if (!NativeLibrary.TryLoad("libGLX_mesa.so.0", out _)) return;
        var folders = Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is { Length: > 0 } given
            ? given.Split(':', StringSplitOptions.RemoveEmptyEntries)
            : DriverFolders;
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, Driver);
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out _)) return;
        }
    }
}
