using Engine;

namespace Desktop;

/// <summary>
/// Draws a running game into the logical screen: the world first, then the interface canvas on top (with the
/// keyboard and gamepad focus ring), with
/// art rasterised at the density the window shows it at.
/// </summary>
internal sealed class GameScreen : IScreenPainter, IDisposable
{
    private readonly Runtime runtime;
    private readonly WindowHost host;
    private readonly TextureCache textures = new();
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;
    private readonly Services.ServiceOverlay? overlay;

    /// <summary>Creates the game's renderers; call after the window is open. The services' cards and banner draw on top.</summary>
    public GameScreen(Runtime runtime, WindowHost host, Services.ServiceOverlay? overlay = null)
    {
        this.runtime = runtime;
        this.host = host;
        this.overlay = overlay;
        textures.Scale = Density();
        world = new WorldRenderer(textures);
        canvas = new CanvasRenderer(textures);
        canvas.Load();
    }

    /// <inheritdoc />
    public void Prepare()
    {
        // Art drawn after a resize is rasterised for the new size; what was drawn before stays cached.
        var density = Density();
        if (density != textures.Scale) textures.Scale = density;
    }

    /// <inheritdoc />
    public void Draw()
    {
        world.Draw(runtime);
        canvas.Draw(runtime);
        FocusRing.Draw(runtime);
        overlay?.Draw();
    }

    /// <inheritdoc />
    public int VerticesDrawn => world.VerticesDrawn + canvas.VerticesDrawn;

    /// <inheritdoc />
    public void Dispose()
    {
        canvas.Dispose();
        textures.Dispose();
    }

    private float Density() => TextureCache.Quantize(MathF.Max(1f, host.Box.Scale));
}
