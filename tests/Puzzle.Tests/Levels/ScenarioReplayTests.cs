/*
 * Drives the game through a win, a loss and a purchase, then plays the replay file of the same
 * scenario in a temporary folder of its own and holds both outcomes to one set of assertions.
 * Record and PlayFile share a shape: open a run on the folder, let Watch note the panels after
 * each frame, dispose the run, then let ReadStore add the stored values to the same Outcome. Two
 * tests only play a file: one looks at the scene at the moment of the win, the other starts from a
 * damaged prefs.json and wires up its run by hand.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.UI;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>
/// The scenario replays beside the levels: each is recorded by driving the game (written again with
/// LEVEL_REPLAYS_WRITE=1), and the file that ships is played back headless to the same outcome, read from the
/// data folder's prefs.json as the desktop leaves it.
/// </summary>
public class ScenarioReplayTests
{
    private const string FirstWin = "win-level-1-then-next.replay";
    private const string SpikeLoss = "lose-on-spikes-then-retry.replay";
    private const string SecondSkin = "buy-second-skin.replay";
    private const int SpikeLevel = 4;
    private const int CoinsBeforeLoss = 700;

    [Fact]
    public void WinningLevelOneAndPressingNextStoresLevelTwoAndTheWinsCoins()
    {
        var drive = Record(FirstWin, null, ["Wins level 1 from an empty data folder and presses Next."], (run, driver) =>
        {
            driver.PressPlay();
            Assert.Null(driver.Follow(Level("01-first-bite.json").Route));
            Assert.Null(driver.FinishWithNext());
        });
        AssertFirstWin(drive);
        AssertFirstWin(PlayFile(FirstWin, null));
    }

    [Fact]
    public void LosingOnASpikeAndRetryingLeavesTheProgressAsItWas()
    {
        // The recording and the playback both start from this one action, so the two runs begin
        // with the same stored level and coins. The header repeats those values as text for
        // whoever replays the file by hand, which is why both are built from the constants.
        Action<KeyValueStore> stored = p => { p.SetInt("LevelNo", SpikeLevel); p.SetInt("Coins", CoinsBeforeLoss); };
        var header = new[] { $"Steers the head of level {SpikeLevel} into its spikes, then presses Retry.", $"Before the run, DATA/puzzle/prefs.json holds {{\"ints\": {{\"LevelNo\": {SpikeLevel}, \"Coins\": {CoinsBeforeLoss}}}, \"strings\": {{}}}}." };
        var drive = Record(SpikeLoss, stored, header, (run, driver) =>
        {
            driver.PressPlay();
            Assert.Null(driver.StrokeIntoLoss([new Vector2(0f, 0.5f)]));
            Assert.Null(driver.FinishWithRetry());
        });
        AssertSpikeLoss(drive);
        AssertSpikeLoss(PlayFile(SpikeLoss, stored));
    }

    [Fact]
    public void BuyingTheSecondSkinSpendsTheCoinsAndDressesThePlayer()
    {
        var drive = Record(SecondSkin, null, ["Opens the shop from an empty data folder, buys the second skin and goes back to the menu."], (run, driver) =>
        {
            driver.Idle(10);
            driver.Click(run.Control("SkinsButton"));
            driver.Idle(20);
            var items = run.Runtime.Find("Canvas/SkinPnl/Items") ?? throw new InvalidOperationException("the shop shows no entries");
            // Children count from zero, so GetChild(1) is the second entry, the one
            // AssertSecondSkin looks up as SkinCatalog.All[1]. The list has to be looked up after
            // the shop has been opened and given time, since a missing list throws here.
            var buy = items.Transform.GetChild(1).Find("Buy")!.GameObject.GetComponent<RectTransform>()!;
            driver.Click(run.Centre(buy));
            driver.Idle(20);
            driver.Click(run.Control("BackButton"));
            driver.Idle(10);
            driver.Quit();
        });
        AssertSecondSkin(drive);
        AssertSecondSkin(PlayFile(SecondSkin, null));
    }

    [Fact]
    public void TheFirstFoeIsWonByStrikingItsEnemy()
    {
        // The callback runs in the first frame that shows the win panel. Checking after playback
        // would be too late, because the replay goes on to press Next, which reloads the scene and
        // takes the beaten enemies with it.
        var outcome = PlayFile("06-first-foe.replay", p => p.SetInt("LevelNo", 6), run =>
        {
            var enemies = run.Menu.Enemys;
            Assert.NotEmpty(enemies);
            Assert.Empty(run.Runtime.FindObjectsOfType<Candy>());
            foreach (var enemy in enemies)
            {
                var animation = enemy.GetComponentInChildren<SkeletonAnimation>()!.AnimationState.GetCurrent(0)!.Animation.Name;
                Assert.StartsWith("die", animation);
            }
        });
        Assert.True(outcome.Won);
        Assert.Equal(7, outcome.Ints["LevelNo"]);
    }

    [Fact]
    public void APrefsFileWithARepeatedKeyIsKeptAsideWithBothLevelsAndTheWinIsStoredAfresh()
    {
        // Neither 3 nor 5 may be picked from the repeated key: the run is expected to start as if
        // nothing were stored, hence the "Level 1" label below and a stored level of 2 after the
        // win.
        const string damaged = "{\"ints\": {\"LevelNo\": 3, \"LevelNo\": 5}}";
        var replay = LevelFiles.Replay(FirstWin);
        var events = ReplayText.Parse(File.ReadAllText(replay), replay);
        using var folder = new TempFolder();
        var prefs = System.IO.Path.Combine(folder.Path, "prefs.json");
        File.WriteAllText(prefs, damaged);
        var outcome = new Outcome();
        string? firstLabel = null;
        List<string> log;
        using (var run = new PuzzleRun(null, folder.Path))
        {
            var watch = Watch(run, outcome);
            // AfterFrame is assigned, not added to, so this handler has to call the watcher itself
            // or the win would go unnoticed. The ??= keeps the label from the first frame; later
            // frames, such as those after Next, can't overwrite it.
            run.AfterFrame = () =>
            {
                firstLabel ??= run.Menu.LevelText.Value;
                watch();
            };
            run.Play(events);
            // The log is copied while the run is still open, so the assertions below work on a
            // list that outlives it.
            log = run.Game.Log.ToList();
        }

        Assert.Equal("Level 1", firstLabel);
        AssertFirstWin(outcome.ReadStore(folder.Path));
        Assert.Equal(damaged, File.ReadAllText(prefs + ".corrupt"));
        var warning = Assert.Single(log, l => l.Contains(prefs, StringComparison.Ordinal));
        Assert.StartsWith("warning: " + prefs, warning);
        Assert.DoesNotContain(log, l => l.StartsWith("error: ", StringComparison.Ordinal));
        Assert.Contains(prefs + ".corrupt", warning);
    }

    private static void AssertFirstWin(Outcome o)
    {
        Assert.True(o.Won);
        Assert.False(o.Lost);
        Assert.Equal(2, o.Ints["LevelNo"]);
        // The shop was never opened, so its 1000 starting coins were never stored: the win's 500 are all there is.
        Assert.Equal(500, o.Ints["Coins"]);
    }

    /// <summary>
    /// Reloaded is what shows that Retry took effect: the loss alone would leave the first menu in
    /// place. Level and coins must equal the values stored before the run.
    /// </summary>
    private static void AssertSpikeLoss(Outcome o)
    {
        Assert.True(o.Lost);
        Assert.False(o.Won);
        Assert.True(o.Reloaded);
        Assert.Equal(SpikeLevel, o.Ints["LevelNo"]);
        Assert.Equal(CoinsBeforeLoss, o.Ints["Coins"]);
    }

    /// <summary>
    /// NowDogId is the zero-based position in SkinCatalog.All, so the second skin is 1. The shop's
    /// 1000 starting coins are all spent on it, which leaves 0.
    /// </summary>
    private static void AssertSecondSkin(Outcome o)
    {
        var second = SkinCatalog.All[1].Name;
        Assert.Equal(1, o.Ints["NowDogId"]);
        Assert.Equal(second, o.Strings["NowToiletName"]);
        Assert.Equal(0, o.Ints["Coins"]);
        Assert.Equal(1, o.Ints["Dog" + second]);
    }

    private static LevelFile Level(string file) => LevelFileReader.Read(LevelCatalog.Text(file), file, out var error) ?? throw new InvalidOperationException(error);

    /// <summary>
    /// Runs the drive live and returns what it led to. An assertion that fails inside the drive
    /// throws before the file is written, so a broken drive never replaces a replay. The header is
    /// used only when writing.
    /// </summary>
    private static Outcome Record(string file, Action<KeyValueStore>? stored, string[] header, Action<PuzzleRun, RouteDriver> drive)
    {
        using var folder = new TempFolder();
        var outcome = new Outcome();
        List<ReplayEvent> events;
        using (var run = new PuzzleRun(stored, folder.Path))
        {
            var driver = new RouteDriver(run);
            run.AfterFrame = Watch(run, outcome);
            drive(run, driver);
            events = driver.Events.ToList();
            // The drive must have produced at least one event, as [^1] throws on an empty list.
            // When the last one is a quit, one more frame is stepped and the game is closed here,
            // before the run is disposed and the store is read.
            if (events[^1].Verb == "quit")
            {
                run.Step();
                run.Game.Quit();
            }
        }
        // Writing comes before the caller's PlayFile, which reads the same path, so with the
        // variable set the playback tests the recording just made.
        if (Environment.GetEnvironmentVariable("LEVEL_REPLAYS_WRITE") == "1")
        {
            var lines = header.Append("Replay with: --game puzzle --headless --data-dir DATA --fixed-dt 0.0166667 --seed 1 --replay FILE");
            File.WriteAllText(LevelFiles.Replay(file), ReplayText.Write(events, lines));
        }
        return outcome.ReadStore(folder.Path);
    }

    private static Outcome PlayFile(string file, Action<KeyValueStore>? stored, Action<PuzzleRun>? atWin = null)
    {
        var path = LevelFiles.Replay(file);
        var events = ReplayText.Parse(File.ReadAllText(path), path);
        using var folder = new TempFolder();
        var outcome = new Outcome();
        using (var run = new PuzzleRun(stored, folder.Path))
        {
            run.AfterFrame = Watch(run, outcome, atWin);
            run.Play(events);
        }
        return outcome.ReadStore(folder.Path);
    }

    // Notes the panels every frame: Next and Retry reload the scene, which hides them again.
    private static Action Watch(PuzzleRun run, Outcome outcome, Action<PuzzleRun>? atWin = null) => () =>
    {
        // Between scenes there may be no menu, or one that is already destroyed; such frames are
        // skipped.
        if (MainMenu.Intence is not { } menu || !menu.IsAlive()) return;
        outcome.FirstMenu ??= menu;
        // A menu other than the first one seen means the scene was loaded again. Like Won and
        // Lost, the flag is only ever set, so it survives the panels being hidden.
        if (!ReferenceEquals(outcome.FirstMenu, menu)) outcome.Reloaded = true;
        // The check on outcome.Won limits atWin to one call, although the panel stays up for many
        // frames.
        if (menu.WinPanel.ActiveSelf && !outcome.Won)
        {
            outcome.Won = true;
            atWin?.Invoke(run);
        }
        if (menu.LossPanel.ActiveSelf) outcome.Lost = true;
    };

    private sealed class Outcome
    {
        public bool Won;
        public bool Lost;
        public bool Reloaded;
        public MainMenu? FirstMenu;
        public Dictionary<string, int> Ints = new();
        public Dictionary<string, string> Strings = new();

        /// <summary>
        /// Call this after the run is disposed. It throws when the file, or its "ints" or "strings"
        /// object, is missing, so a run that stored nothing fails loudly. It returns the same
        /// instance so that callers can chain it.
        /// </summary>
        public Outcome ReadStore(string folder)
        {
            var root = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(folder, "prefs.json")))!;
            foreach (var (key, value) in root["ints"]!.AsObject()) Ints[key] = value!.GetValue<int>();
            foreach (var (key, value) in root["strings"]!.AsObject()) Strings[key] = value!.GetValue<string>();
            return this;
        }
    }
}
