using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Tells, before any window is made, whether one can be: raylib's windowing on Linux speaks only X11, and when
/// it cannot reach a display it fails to start and then crashes the process instead of reporting it.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>The exit status of a run that needed a window and found no display.</summary>
    public const int NoDisplayStatus = 3;

    /// <summary>What to do instead, added to every no-display message.</summary>
    public const string Advice = "run with --headless, or under a virtual display: xvfb-run -a dotnet run --project src/desktop";

    /// <summary>
    /// Why no window can be opened here ("DISPLAY is not set"), or null when one can be tried. On success
    /// <paramref name="probe"/> holds the connection the check made: dispose it once the window is open, not before.
    /// </summary>
    public static string? Problem(out IDisposable? probe)
    {
        var (problem, connection) = Ask();
        probe = connection;
        return problem;
    }

    /// <summary>
    /// What <see cref="Problem"/> answers, asked on a worker: the display's answer takes a few milliseconds (the X11
    /// library loaded, a connection made), which the main thread spends meanwhile on the rest of its start-up. Once a
    /// display has answered, the worker goes on with <paramref name="then"/>.
    /// </summary>
    public static Task<(string? Problem, IDisposable? Probe)> AskAside(Action? then = null)
    {
        var answer = new TaskCompletionSource<(string? Problem, IDisposable? Probe)>(TaskCreationOptions.RunContinuationsAsynchronously);
        ThreadPool.UnsafeQueueUserWorkItem(static state =>
        {
            var (answer, then) = state;
            (string? Problem, IDisposable? Probe) asked;
            try
            {
                asked = Ask();
            }
            catch (Exception e)
            {
                answer.SetException(e);
                return;
            }
            answer.SetResult(asked);
            if (asked.Problem is null) RunAfter(then);
        }, (answer, then), preferLocal: false);
        return answer.Task;
    }

    private static void RunAfter(Action? then)
    {
        try
        {
            then?.Invoke();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // What follows the answer is a head start on the window's own work: should it fail, the window does that work
            // itself, and the process goes on (an exception left on a worker would end it).
        }
    }

    private static (string? Problem, IDisposable? Probe) Ask()
    {
        IDisposable? probe = null;
        var problem = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? X11Problem(Environment.GetEnvironmentVariable("DISPLAY"), out probe)
            : null;
        return (problem, probe);
    }

    // Why the X11 display named by DISPLAY cannot be opened, or null when it can, with the open connection.
    private static unsafe string? X11Problem(string? display, out IDisposable? probe)
    {
        probe = null;
        if (string.IsNullOrWhiteSpace(display))
        {
            var wayland = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? ""
                : "; a Wayland session without XWayland is not enough";
            return $"DISPLAY is not set{wayland}";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "the X11 library libX11.so.6 is not installed";
        }
        // Asking the server once, as the window is about to, costs a millisecond and spares the crash. The library
        // stays loaded, since the window loads it again right after; XInitThreads must be the first Xlib call, and
        // the window's own call to it is then a no-op.
        var initThreads = (delegate* unmanaged<int>)NativeLibrary.GetExport(x11, "XInitThreads");
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        initThreads();
        var connection = open(null);
        if (connection == 0) return $"the X display '{display}' does not answer";
        // Closing it now would leave a fresh server (xvfb-run's) without a client, and an X server without clients
        // resets itself: a window asked for during that reset finds no display, and raylib then crashes.
        probe = new X11Connection(connection, close);
        return null;
    }
}
