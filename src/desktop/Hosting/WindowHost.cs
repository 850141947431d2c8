using System.Diagnostics;
using System.Numerics;
using Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// The native window: a logical screen drawn into a render texture and shown letterboxed in a resizable
/// window, 60 frames a second; F11 toggles full screen, F12 saves a screenshot into the pictures folder,
/// Escape reaches the game as the back key. The window opens where, as large and as full-screen as it was
/// left (remembered in the data folder), unless --size names the size.
/// </summary>
internal sealed class WindowHost : IHostSurface, IDisposable
{
    /// <summary>The window's title.</summary>
    public const string Title = "Arcade Duo";

    private const double FrameSeconds = 1.0 / 60.0;
    private static readonly Color BarColour = new(14, 14, 20, 255);
    private static readonly Color NeutralColour = new(46, 48, 58, 255);

    private readonly int width;
    private readonly int height;
    private readonly Log log;
    private readonly WindowInput input;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly string? screenshotFile;
    private readonly int screenshotFrame;
    private readonly string? dataRoot;
    private WindowPlacement windowed;
    private RenderTexture2D screen;
    private double nextFrameAt;
    private double lastFrameStart = -1;
    private readonly bool paced;
    private bool savePicture;
    private bool disposed;
    private GameChoice iconShown;

    private WindowHost(int width, int height, Log log, string? screenshotFile, int screenshotFrame, string? dataRoot, bool sizeGiven, bool paced, GameChoice iconOf, RasterImage icon)
    {
        this.paced = paced;
        this.width = width;
        this.height = height;
        this.log = log;
        this.screenshotFile = screenshotFile;
        this.screenshotFrame = screenshotFrame;
        this.dataRoot = dataRoot;
        // Escape is the phone's back key here, never raylib's quit key.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(paced ? 60 : 0);
        WindowIcon.Give(icon);
        iconShown = iconOf;
        var remembered = dataRoot is null ? null : WindowSettingsFile.Load(dataRoot, log);
        if (remembered is { } placement) Restore(placement, sizeGiven);
        else FitToMonitor();
        // Noted before going full screen: the windowed size and place are what the next run restores.
        windowed = CurrentWindowed();
        if (remembered is { FullScreen: true }) ToggleBorderlessWindowed();
        SetWindowMinSize(Math.Max(120, width / 4), Math.Max(120, height / 4));
        screen = ColourTarget.Load(width, height);
        SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
        input = new WindowInput();
    }

    /// <summary>Opens the window for a logical screen; null with <paramref name="error"/> set when no window can be made.</summary>
    /// <remarks>
    /// Unpaced, each frame starts as soon as the last is shown (benchmarks); paced, 60 a second. <paramref name="whileOpening"/>
    /// runs once the display has answered, just before the window is asked for: work to start on other threads meanwhile.
    /// The window first shows the icon of <paramref name="iconOf"/> (the launcher's, or the game's when one is named).
    /// </remarks>
    public static WindowHost? Open(int width, int height, Log log, string? screenshotFile, int screenshotFrame, string? dataRoot, bool sizeGiven, out string? error, bool paced = true, Action? whileOpening = null, GameChoice iconOf = GameChoice.Launcher, Task<(string? Problem, IDisposable? Probe)>? display = null)
    {
        // Without a display raylib does not fail cleanly: it crashes the process. Look before asking it (or take the
        // answer asked for aside, earlier).
        var (problem, probe) = display?.GetAwaiter().GetResult() ?? (DisplayCheck.Problem(out var asked), asked);
        if (problem is not null)
        {
            error = $"no display could be opened ({problem}): {DisplayCheck.Advice}";
            return null;
        }
        // The check's connection stays open until the window holds its own, so the server never sees itself without
        // clients in between (Xvfb resets then, and the window would find no display). The icon is drawn meanwhile.
        Task<RasterImage> icon;
        using (probe)
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            whileOpening?.Invoke();
            icon = WindowIcon.StartRasterizing(iconOf);
            SetConfigFlags(ConfigFlags.ResizableWindow);
            InitWindow(width, height, Title);
        }
        if (!IsWindowReady())
        {
            error = $"no window could be opened on this display: {DisplayCheck.Advice}";
            return null;
        }
        error = null;
        return new WindowHost(width, height, log, screenshotFile, screenshotFrame, dataRoot, sizeGiven, paced, iconOf, icon.GetAwaiter().GetResult());
    }

    /// <summary>The one line that says why a requested screenshot was not written, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>The window's input, gathered for the next frame (the launcher reads it too).</summary>
    public InputSnapshot LiveInput => input.Snapshot;

    /// <inheritdoc />
    public bool CloseRequested => input.CloseRequested;

    /// <inheritdoc />
    public int FramesShown { get; private set; }

    /// <summary>Where the logical screen sits in the window now.</summary>
    public Letterbox Box => Letterbox.Fit(width, height, GetScreenWidth(), GetScreenHeight());

    /// <inheritdoc />
    public float WaitForFrame()
    {
        var box = Box;
        input.Gather(box);
        // Poll while waiting for the frame to be due, so presses shorter than a frame keep both edges.
        while (paced)
        {
            var remaining = nextFrameAt - clock.Elapsed.TotalSeconds;
            if (remaining <= 0) break;
            if (remaining > 0.0012) Thread.Sleep(1);
            else Thread.Yield();
            PollInputEvents();
            input.Gather(box);
        }

        var start = clock.Elapsed.TotalSeconds;
        nextFrameAt += FrameSeconds;
        // After a stall, start a fresh cadence instead of rushing frames to catch up.
        if (nextFrameAt < start) nextFrameAt = start + FrameSeconds;
        var delta = lastFrameStart < 0 ? FrameSeconds : start - lastFrameStart;
        lastFrameStart = start;

        HandleHostKeys(input.Snapshot);
        return (float)delta;
    }

    /// <summary>The window's own keys in a frame's input: F11 toggles full screen, F12 saves a picture.</summary>
    public void HandleHostKeys(InputSnapshot frameInput)
    {
        var pressed = frameInput.KeysPressed;
        if (pressed.Contains(Key.F11)) ToggleFullScreen();
        if (pressed.Contains(Key.F12)) savePicture = true;
    }

    /// <summary>Names the game being played in the title bar and shows its icon.</summary>
    public void ShowGame(GameChoice game)
    {
        SetWindowTitle($"{GameCatalog.TitleOf(game)} - {Title}");
        if (game == iconShown) return;
        WindowIcon.Apply(game);
        iconShown = game;
    }

    private bool IsFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    private void ToggleFullScreen()
    {
        // The windowed size and place are what the next run restores, whatever the screen is filled with now.
        if (!IsFullScreen) windowed = CurrentWindowed();
        ToggleBorderlessWindowed();
        SavePlacement();
    }

    private WindowPlacement CurrentWindowed()
    {
        var position = GetWindowPosition();
        return new WindowPlacement(GetScreenWidth(), GetScreenHeight(), (int)position.X, (int)position.Y, false);
    }

    private void SavePlacement()
    {
        if (dataRoot is null) return;
        if (!IsFullScreen) windowed = CurrentWindowed();
        var placement = windowed with { FullScreen = IsFullScreen };
        if (placement.IsPlausible) WindowSettingsFile.Save(dataRoot, placement, log);
    }

    // The remembered place is used only where a monitor still shows it; the size only when --size did not name one;
    // full screen comes after, once the windowed placement is noted.
    private void Restore(WindowPlacement placement, bool sizeGiven)
    {
        if (sizeGiven) FitToMonitor();
        else SetWindowSize(placement.Width, placement.Height);
        if (OnAMonitor(placement)) SetWindowPosition(placement.X, placement.Y);
    }

    private static bool OnAMonitor(WindowPlacement placement)
    {
        for (var m = 0; m < GetMonitorCount(); m++)
        {
            var origin = GetMonitorPosition(m);
            var area = new MonitorArea(origin.X, origin.Y, GetMonitorWidth(m), GetMonitorHeight(m));
            if (area.HoldsTitleBarOf(placement)) return true;
        }
        return false;
    }

    /// <inheritdoc />
    public void ReadyInput() => input.PrepareFrame();

    /// <inheritdoc />
    public void ClearInputEdges() => input.EndFrame();

    /// <summary>Forgets the input edges gathered so far (used when the launcher hands over to a game).</summary>
    public void DropInputEdges() => input.DropEdges();

    /// <inheritdoc />
    public void ShowFrame(IScreenPainter painter)
    {
        painter.Prepare();
        BeginTextureMode(screen);
            ClearBackground(NeutralColour);
            painter.Draw();
        EndTextureMode();
        FramesShown++;

        var box = Box;
        BeginDrawing();
            ClearBackground(BarColour);
            // Copy the logical screen as it is: blending would let the bars show through translucent pixels.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            DrawTexturePro(
                screen.Texture,
                new Rectangle(0, 0, width, -height),
                new Rectangle(box.X, box.Y, box.Width, box.Height),
                Vector2.Zero,
                0f,
                Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            // EndDrawing swaps first, which may wait for the display, and polls only after: poll and gather here
            // too, so a tap that starts while the frame ran and ends during the swap keeps both its edges.
            PollInputEvents();
            input.Gather(box);
        EndDrawing();

        if (FramesShown == 1) ReportFirstFrame();
    }

    /// <inheritdoc />
    public void SaveScreenshots()
    {
        if (screenshotFile is not null && FramesShown == screenshotFrame)
        {
            Failure = ScreenshotWriter.Write(screen, screenshotFile);
            if (Failure is null) log.Info($"screenshot of frame {FramesShown} written to {screenshotFile}");
            else log.Error(Failure);
        }
        if (!savePicture) return;
        savePicture = false;
        var path = PicturesFolder.NewScreenshotPath(PicturesFolder.Resolve(), DateTime.Now, File.Exists);
        var failure = ScreenshotWriter.Write(screen, path);
        if (failure is null) log.Info($"screenshot saved to {path}");
        else log.Warning(failure);
    }

    private void ReportFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        log.Info($"first frame shown {sinceStart.TotalMilliseconds:F0} ms after the process started");
    }

    // A 960-pixel-tall window does not fit every screen: shrink it, aspect kept, to 90 % of the monitor's height.
    private void FitToMonitor()
    {
        var monitor = GetCurrentMonitor();
        var monitorWidth = GetMonitorWidth(monitor);
        var monitorHeight = GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var scale = MathF.Min(1f, MathF.Min(monitorWidth * 0.9f / width, monitorHeight * 0.9f / height));
        if (scale >= 1f) return;
        var w = (int)MathF.Round(width * scale);
        var h = (int)MathF.Round(height * scale);
        SetWindowSize(w, h);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - w) / 2, (int)origin.Y + (monitorHeight - h) / 2);
    }

    /// <summary>Closes the window; the runtime must have been shut down first (its stores flushed).</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SavePlacement();
        UnloadRenderTexture(screen);
        CloseWindow();
    }
}
