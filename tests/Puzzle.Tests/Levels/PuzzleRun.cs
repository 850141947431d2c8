using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>
/// The real puzzle scene in a headless game, stepped at the replays' fixed time step, with the stored progress
/// the run starts from. Frames are counted from 1, as in replay files; screen points are top-left logical pixels.
/// </summary>
internal sealed class PuzzleRun : IDisposable
{
    /// <summary>The fixed time step the level replays are recorded and replayed with.</summary>
    public const float FrameSeconds = 0.0166667f;

    public PuzzleRun(Action<KeyValueStore>? stored = null, string? dataFolder = null, int seed = 1, Action<Runtime>? configure = null)
    {
        Game = new HeadlessGame(null, new HeadlessGameOptions
        {
            Seed = seed,
            FrameSeconds = FrameSeconds,
            DataFolder = dataFolder,
            Configure = rt =>
            {
                PuzzleGame.Register(rt);
                stored?.Invoke(rt.Prefs);
                configure?.Invoke(rt);
            },
        }, start: false);
        Game.Runtime.StartScene(0);
    }

    public HeadlessGame Game { get; }

    public Runtime Runtime => Game.Runtime;

    /// <summary>The number of frames run so far (the frame about to run is <c>Frame + 1</c>).</summary>
    public int Frame { get; private set; }

    public MainMenu Menu => MainMenu.Intence ?? throw new InvalidOperationException("the puzzle scene has no flow controller");

    public MoveScript Head => Menu.character;

    public bool Won => Menu.WinPanel.ActiveSelf;

    public bool Lost => Menu.LossPanel.ActiveSelf;

    public int StoredLevel => Runtime.Prefs.GetInt("LevelNo", 1);

    /// <summary>Called after every frame, to watch what the panels show.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Game.Step();
        Frame++;
        AfterFrame?.Invoke();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="limit"/> frames have run; returns whether it held.</summary>
    public bool StepUntil(Func<bool> done, int limit)
    {
        for (var i = 0; i < limit && !done(); i++) Step();
        return done();
    }

    /// <summary>Plays replay events: each is applied to the frame it names, frames without events just run.</summary>
    public void Play(IReadOnlyList<ReplayEvent> events)
    {
        var index = 0;
        while (index < events.Count)
        {
            var next = Frame + 1;
            var quit = false;
            while (index < events.Count && events[index].Frame == next)
            {
                var e = events[index++];
                if (e.Verb == "quit") quit = true;
                else ReplayText.Apply(Game, e);
            }
            Step();
            if (quit)
            {
                // As on the desktop, the quit frame still runs; the stores are flushed on the way out.
                Game.Quit();
                return;
            }
        }
    }

    /// <summary>The middle of a named (or "Root/child/path") active control on the screen, in top-left logical pixels.</summary>
    public Vector2 Control(string name) =>
        Centre(Runtime.Find(name)?.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"the puzzle scene shows no control '{name}'"));

    /// <summary>The middle of a control on the screen, in top-left logical pixels.</summary>
    public Vector2 Centre(RectTransform rect)
    {
        var centre = rect.ScreenRect.Center;
        return new Vector2(centre.X, Runtime.Screen.Height - centre.Y);
    }

    public void Dispose() => Game.Dispose();
}
