using System.Numerics;

namespace Engine.Testing;

/// <summary>
/// A runtime with no window for tests and tools: build a scene, script input, step frames at a fixed
/// time step and read the log. Pointer positions are logical pixels with the origin at the top-left,
/// as on a screenshot and in replay files.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly InputSnapshot input = new();
    private readonly bool ownsDataFolder;

    /// <summary>A game whose scene 0 is built by <paramref name="buildScene"/>, loaded at once unless <paramref name="start"/> is false.</summary>
    public HeadlessGame(Action<Runtime>? buildScene = null, HeadlessGameOptions? options = null, bool start = true)
    {
        options ??= new HeadlessGameOptions();
        ownsDataFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("engine-test-").FullName;
        LogSink = new ListLogSink();
        var scenes = options.Scenes ?? new SceneRegistry();
        if (buildScene is not null) scenes.Add(0, "Test", buildScene);
        Runtime = new Runtime(new RuntimeOptions
        {
            Log = new Log(LogSink),
            PersistentDataPath = DataFolder,
            Scenes = scenes,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Seed = options.Seed,
            RethrowExceptions = options.RethrowExceptions,
            TouchSupported = options.TouchSupported,
            FileWriter = options.FileWriter,
        });
        FrameSeconds = options.FrameSeconds;
        options.Configure?.Invoke(Runtime);
        if (start && buildScene is not null) Runtime.StartScene(0);
    }

    /// <summary>The engine under test.</summary>
    public Runtime Runtime { get; }

    /// <summary>Every log line so far, formatted ("info: ...").</summary>
    public ListLogSink LogSink { get; }

    /// <summary>Every log line so far.</summary>
    public IReadOnlyList<string> Log => LogSink.Lines;

    /// <summary>The game's persistent data folder (a fresh temporary folder unless one was given).</summary>
    public string DataFolder { get; }

    /// <summary>Real seconds that pass in each stepped frame.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>The scripted input of the next frame (for touches and anything the helpers do not cover).</summary>
    public InputSnapshot Input => input;

    /// <summary>Runs frames; scripted presses and releases count for the first of them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(FrameSeconds, input);
            input.ClearEdges();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Presses the primary pointer at a position.</summary>
    public void PointerDown(float x, float y)
    {
        input.PointerPosition = new Vector2(x, y);
        input.PointerHeld = true;
        input.PointerPressed = true;
    }

    /// <summary>Moves the primary pointer.</summary>
    public void PointerMove(float x, float y) => input.PointerPosition = new Vector2(x, y);

    /// <summary>Releases the primary pointer at a position.</summary>
    public void PointerUp(float x, float y)
    {
        input.PointerPosition = new Vector2(x, y);
        input.PointerHeld = false;
        input.PointerReleased = true;
    }

    /// <summary>Presses the pointer, steps one frame, releases it and steps another: a click as a player makes it.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step();
    }

    /// <summary>Holds a key down from the next frame on.</summary>
    public void KeyDown(Key key)
    {
        input.KeysHeld.Add(key);
        input.KeysPressed.Add(key);
    }

    /// <summary>Releases a held key in the next frame.</summary>
    public void KeyUp(Key key)
    {
        input.KeysHeld.Remove(key);
        input.KeysReleased.Add(key);
    }

    /// <summary>Presses and releases a key within the next frame.</summary>
    public void KeyPress(Key key)
    {
        input.KeysPressed.Add(key);
        input.KeysReleased.Add(key);
    }

    /// <summary>A gamepad slot of the next frame's input: plug it in, press its buttons, move its axes (held state carries on).</summary>
    public GamepadState Gamepad(int pad) => input.Gamepads[pad];

    /// <summary>The application loses focus in the next frame.</summary>
    public void LoseFocus() => input.FocusChange = false;

    /// <summary>The application gains focus in the next frame.</summary>
    public void GainFocus() => input.FocusChange = true;

    /// <summary>Ends the run as closing the window would: quit callbacks and flushed stores.</summary>
    public void Quit() => Runtime.Shutdown();

    /// <inheritdoc />
    public void Dispose()
    {
        Runtime.Shutdown();
        if (!ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
