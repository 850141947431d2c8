using Engine;

namespace Desktop;

/// <summary>
/// Draws a running game into the logical screen: the world first, then the interface canvas on top (with the
/// keyboard and gamepad focus ring), with
/// art rasterised at the density the window shows it at.
/// </summary>
internal sealed class GameScreen : IScreenPainter, IDisposable
{
    // Pictures that no frame has drawn yet wait this many frames for their uploads: the first frames are the slow ones
    // under software GL (the first and second presents of a process take longest), so the uploads come after them.
    private const int FramesBeforeUploads = 3;
    // The interface's faces that no frame has drawn yet wait for the first two frames (the slow presents) likewise.
    private const int FramesBeforeFontUploads = 2;

    private readonly Runtime runtime;
    private readonly WindowHost host;
    private readonly TextureCache textures;
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;
    private readonly Services.ServiceOverlay? overlay;
    private int preparedScene = -1;
    private bool preparedAfterStart = true;
    private bool sceneReady;
    // Frames prepared since the screen was made, counted up to FramesBeforeUploads.
    private int framesPrepared;
    private Task<PreparedArt>? laterArt;
    // The hidden art of the scene, had to the worker once the later art is in (which holds most of it).
    private List<(Engine.VectorDrawing, float)>? hiddenAfterLater;

    /// <summary>
    /// Creates the game's renderers; call after the window is open, then <see cref="Ready"/> once the scene has started.
    /// The services' cards and banner draw on top. The fonts come from <paramref name="fonts"/> when given (started
    /// ahead, kept and disposed by the caller), else they are started here.
    /// </summary>
    public GameScreen(Runtime runtime, WindowHost host, Services.ServiceOverlay? overlay = null, ScreenFonts? fonts = null)
    {
        this.runtime = runtime;
        this.host = host;
        this.overlay = overlay;
        textures = new TextureCache(fonts?.Art.Result);
        textures.Scale = Density();
        world = new WorldRenderer(textures);
        canvas = new CanvasRenderer(textures);
        // The fonts are rasterised on workers meanwhile (and may be made already); Ready finishes them. A face's atlas not
        // up yet goes up when first drawn.
        if (fonts?.Made is { } made) canvas.Use(made);
        else canvas.BeginLoad(fonts?.Canvas);
    }

    /// <summary>
    /// Makes the scene ready to show, once it has started: the art it shows is taken from <paramref name="ahead"/> where
    /// that was made at this screen's density, else rasterised before the first frame draws (in parallel), each picture
    /// uploaded when first drawn or in a later frame; that of its hidden panels and popups comes from <paramref name="later"/>
    /// (taken once done: a picture the first frame needs before then is rasterised for it) or follows on a worker, and the
    /// fonts are taken (each face's atlas goes up when a frame first draws text in it, or one a frame after the first).
    /// </summary>
    public void Ready(PreparedArt? ahead = null, Task<PreparedArt>? later = null)
    {
        // The scene that stands now is prepared once its first frame's Start calls have built what they build.
        sceneReady = true;
        if (ahead is not null) textures.Adopt(ahead);
        laterArt = later;
        // Collected here too, its art would be collected twice before the first frame.
        preparedScene = runtime.ScenesLoaded;
        preparedAfterStart = false;
        canvas.Load();
    }

    // The art of the scene that stands now: what it shows rasterised in parallel on the workers while the frame goes on
    // (a picture the frame draws is waited for there, the rest at the end of its drawing); the rest on the worker. Art
    // made ahead on a thread of its own is taken once done, and never waited for: a frame does not wait for what it
    // does not show, and what it shows is rasterised for it meanwhile; the hidden art goes to the worker once it is in.
    private void PrepareSceneArt()
    {
        var shown = new List<(Engine.VectorDrawing, float)>();
        var hidden = new List<(Engine.VectorDrawing, float)>();
        SceneArt.Collect(runtime, textures.Scale, shown, hidden);
        if (laterArt is { IsCompleted: true }) AdoptLaterArt();
        textures.WarmAside(shown);
        if (laterArt is null) textures.Prefetch(hidden);
        else hiddenAfterLater = hidden;
    }

    // Takes the later art, once done, then has the worker make what it did not.
    private void AdoptLaterArt()
    {
        if (laterArt is not { } later) return;
        laterArt = null;
        try
        {
            textures.Adopt(later.GetAwaiter().GetResult());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A worker that failed leaves its art to be made here, as it is without one.
        }
        if (hiddenAfterLater is { } hidden) textures.Prefetch(hidden);
        hiddenAfterLater = null;
    }

    /// <summary>The art cache of the world and the interface.</summary>
    internal TextureCache Textures => textures;

    /// <inheritdoc />
    public void Prepare()
    {
        // After a resize the art is rasterised again for the new size on a worker; the old textures show meanwhile.
        var density = Density();
        if (density != textures.Scale) textures.Scale = density;
        textures.Pump();
        // The first frames upload only the pictures they draw, as they draw them; those not shown yet follow a few at a
        // time in the frames after them, before those frames draw.
        // The interface's faces the first two frames did not draw go up one a frame after them, ahead of the pictures
        // and never in the same frame (each is several milliseconds of copying).
        var fontWentUp = framesPrepared >= FramesBeforeFontUploads && canvas.UploadWaitingFont();
        if (framesPrepared < FramesBeforeUploads) framesPrepared++;
        else if (!fontWentUp) textures.UploadWaiting();
        if (laterArt is { IsCompleted: true }) AdoptLaterArt();
        // A scene loaded since (the next level, a reload) gets its art as the first scene did, in parallel rather than
        // one picture after another as each is first drawn: once it stands, and again after its first frame, when its
        // Start calls have built what they build (the puzzle spawns its level there). It is made here, before the frame
        // draws anything: under software GL, mipmaps made while a frame's drawing was still being rasterised left
        // textures that made every later frame drawing them wait in the draw call, about 2 ms a frame.
        var scene = runtime.ScenesLoaded;
        if (scene != preparedScene || !preparedAfterStart)
        {
            preparedAfterStart = scene == preparedScene;
            preparedScene = scene;
            if (sceneReady) PrepareSceneArt();
        }
        world.Prepare(runtime);
    }

    /// <inheritdoc />
    public void Draw()
    {
        world.Draw(runtime);
        canvas.Draw(runtime);
        FocusRing.Draw(runtime);
        overlay?.Draw();
        // Pictures the frame did not draw are done before the game runs again: none of its drawings may change under a worker.
        textures.FinishWarming();
    }

    /// <inheritdoc />
    public int VerticesDrawn => world.VerticesDrawn + canvas.VerticesDrawn;

    /// <inheritdoc />
    public void Dispose()
    {
        canvas.Dispose();
        world.Dispose();
        textures.Dispose();
    }

    private float Density() => TextureCache.Quantize(MathF.Max(1f, host.Box.Scale));
}
