namespace Desktop;

/// <summary>A painter that draws nothing (headless runs, and a game before its renderers exist).</summary>
internal sealed class NoPainter : IScreenPainter
{
    /// <summary>The one instance; it holds no state.</summary>
    public static NoPainter Instance { get; } = new();

    /// <inheritdoc />
    public void Prepare() { }

    /// <inheritdoc />
    public void Draw() { }
}
