using Engine;

namespace Desktop;

/// <summary>
/// A windowed game up to its first scene: the runtime, its sound, the player services and the scene built. None of it
/// needs the window, so a game named on the command line is started on a worker while the window opens; the game
/// picked in the launcher is started on the main thread. Either way the main thread takes it over once it is made.
/// </summary>
internal sealed class GameStart
{
    // The texture scale of a window no larger than the logical screen, as it opens unless a larger one was remembered:
    // the art made ahead is made for it, and left unused at any other.
    private const float LikelyTextureScale = 1f;

    private GameStart(Runtime session, IAudioBackend audio, Services.DesktopServiceSet services, LoopSettings settings, PreparedArt? art, Task<PreparedArt>? laterArt)
    {
        LaterArt = laterArt;
        Session = session;
        Audio = audio;
        Services = services;
        Settings = settings;
        Art = art;
    }

    /// <summary>The game's runtime, its first scene standing.</summary>
    public Runtime Session { get; }

    /// <summary>The sound back end; dispose it after the runtime has shut down.</summary>
    public IAudioBackend Audio { get; }

    /// <summary>The player services; <see cref="Services.DesktopServiceSet.Finish"/> them once the run is over (the launch is counted on a worker).</summary>
    public Services.DesktopServiceSet Services { get; }

    /// <summary>The loop's settings with the services' overlay and clock.</summary>
    public LoopSettings Settings { get; }

    /// <summary>The art the first scene shows, and that of the templates built ahead for its first frame, rasterised ahead for the game screen to upload, or null.</summary>
    public PreparedArt? Art { get; }

    /// <summary>
    /// The art the first scene may show later (hidden panels and popups, the templates it had from its start), rasterised
    /// on a thread of its own after <see cref="Art"/>, or null.
    /// </summary>
    public Task<PreparedArt>? LaterArt { get; }

    /// <summary>
    /// Makes the runtime of <paramref name="game"/> (or the demo the options name), opens its sound, registers the
    /// services and builds the first scene, its load timed by <paramref name="stats"/>, and the templates its first frame
    /// builds; with <paramref name="fonts"/>, the art the scene shows and that of those templates is rasterised too, for the
    /// window's likely size, and the rest of its art on a thread of its own after. Safe on a worker: nothing here touches the
    /// window or its GL context (raylib's sound device is a module of its own), and the main thread waits for the result
    /// before it uses any of it.
    /// </summary>
    public static GameStart Begin(CommandLineOptions options, GameChoice game, string dataRoot, Log log, int seed, LoopSettings settings, FrameStats stats, ScreenFonts? fonts = null)
    {
        var session = GameSession.Create(options, game, dataRoot, log, seed);
        var audio = AudioSetup.Attach(session);
        // The launch count's file is written on a worker of its own: the scene need not wait for it.
        var (services, clock) = GameSession.AttachServices(session, options, countLaunchAside: true);
        services.Overlay.PrepareFont();
        session.Phases = stats;
        session.StartScene(0);
        var shown = new List<(Engine.VectorDrawing, float)>();
        var hiddenAtStart = new List<(Engine.VectorDrawing, float)>();
        if (fonts is not null) SceneArt.Collect(session, LikelyTextureScale, shown, hiddenAtStart);
        if (options.Demo is null) GameCatalog.BuildTemplatesAhead(game, session);
        PreparedArt? art = null;
        Task<PreparedArt>? laterArt = null;
        if (fonts is not null)
        {
            // The templates built ahead are cloned by the first frame at once: their art is made now with the shown art,
            // on every processor; the rest of the hidden art can wait, on a thread of its own.
            var hidden = new List<(Engine.VectorDrawing, float)>();
            SceneArt.Collect(session, LikelyTextureScale, new List<(Engine.VectorDrawing, float)>(), hidden);
            var waits = new HashSet<Engine.VectorDrawing>(hiddenAtStart.Select(h => h.Item1), ReferenceEqualityComparer.Instance);
            foreach (var item in hidden)
            {
                if (!waits.Contains(item.Item1)) shown.Add(item);
            }
            var typefaces = fonts.Art.GetAwaiter().GetResult();
            art = TextureCache.PrepareAhead(shown, LikelyTextureScale, typefaces);
            laterArt = Desktop.LaterArt.Start(hiddenAtStart, LikelyTextureScale);
        }
        return new GameStart(session, audio, services, settings with { Overlay = services.Overlay, Clock = clock }, art, laterArt);
    }
}
