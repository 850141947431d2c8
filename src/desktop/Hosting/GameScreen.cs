using Engine;

namespace Desktop;

/// <summary>
/// Draws a running game into the logical screen: the world first, then the interface canvas on top.
/// Until those renderers exist the host's neutral clear colour shows.
/// </summary>
internal sealed class GameScreen : IScreenPainter, IDisposable
{
    private readonly Runtime runtime;

    /// <summary>Creates the game's renderers; call after the window is open.</summary>
    public GameScreen(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <inheritdoc />
    public void Prepare() { }

    /// <inheritdoc />
    public void Draw()
    {
        _ = runtime;
    }

    /// <inheritdoc />
    public void Dispose() { }
}
