/*
 * Runs the registered puzzle scene without a window for the content tests, with a fake advertising
 * service and optional saved progress. The constructor prepares the runtime and starts the scene,
 * the properties look up its main objects, and disposing it ends the game.
 */
using Engine;
using Engine.Testing;
using Puzzle;
using PuzzleContent;

namespace Puzzle.Tests.Content;

/// <summary>The puzzle scene as the content registers it, started headless with the fake advertising package.</summary>
internal sealed class ContentGame : IDisposable
{
    public ContentGame(int seed = 1, Action<KeyValueStore>? progress = null)
    {
        Game = new HeadlessGame(null, new HeadlessGameOptions
        {
            Seed = seed,
            Configure = rt =>
            {
                // Ads can be used here because property initialisers run before the constructor's
                // body.
                rt.Services.Register<IAdvertising>(Ads);
                // Progress is written before the scene is registered and started, so start code
                // already reads the saved values.
                progress?.Invoke(rt.Prefs);
                PuzzleGame.Register(rt);
            },
        }, start: false);
        Game.Runtime.StartScene(PuzzleContent.PuzzleScene.BuildIndex);
    }

    public HeadlessGame Game { get; }

    public FakeAdvertising Ads { get; } = new();

    public Runtime Runtime => Game.Runtime;

    /// <summary>
    /// Looked up on each access and not stored, so it finds the object of the scene loaded at that
    /// time.
    /// </summary>
    public MainMenu Menu => Runtime.FindObjectOfType<MainMenu>()!;

    public LevelManger Spawner => Runtime.FindObjectOfType<LevelManger>()!;

    public ShopSkinMenu Shop => Menu.SkinPnl.GetComponent<ShopSkinMenu>()!;

    public IEnumerable<string> Problems => Game.Log.Where(l => l.StartsWith("error:", StringComparison.Ordinal) || l.StartsWith("warning:", StringComparison.Ordinal));

    /// <summary>Clicks the middle of an interface rectangle (screen origin bottom-left there, top-left for the pointer).</summary>
    public void Click(GameObject control)
    {
        var rect = control.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        var centre = rect.Center;
        // On a screen 960 high, a centre 200 above the bottom becomes 760 from the top.
        Game.Click(centre.X, Runtime.Screen.Height - centre.Y);
    }

    public void Dispose() => Game.Dispose();
}
