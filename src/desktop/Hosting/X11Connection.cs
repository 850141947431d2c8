/*
 * Holds a native display handle and the function that closes it; Dispose zeroes the handle after
 * closing, so a second call, or a zero handle, does nothing.
 */
namespace Desktop;

/// <summary>An open Xlib display connection, closed once when disposed.</summary>
internal sealed unsafe class X11Connection : IDisposable
{
    private nint connection;
    private readonly delegate* unmanaged<nint, int> close;

    public X11Connection(nint connection, delegate* unmanaged<nint, int> close)
    {
        this.connection = connection;
        this.close = close;
    }

    public void Dispose()
    {
        if (connection == 0) return;
        close(connection);
        connection = 0;
    }
}
