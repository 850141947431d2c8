/*
 * Runs small games on HeadlessGame to check what a scene load destroys, keeps and rebuilds, and
 * when the resource table builds, caches or refuses an asset. The callback passed to HeadlessGame
 * is the scene's builder: it runs again when the scene is reloaded, so a test that reloads must
 * expect its side effects twice. A requested load takes effect in a later Step, which is why the
 * reload test asserts both before and after stepping. The resource tests call the runtime directly
 * and need no step.
 */
using Engine.Testing;

namespace Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void ReloadKeepsExactlyTheSurvivingObjectsWithTheirRoutines()
    {
        var journal = new Journal();
        var builds = 0;
        Probe? keeper = null;
        using var game = new HeadlessGame(rt =>
        {
            // The count gives the level of each build its own journal name, Level1 and then
            // Level2. The keeper is made in the first build alone; otherwise the reload would add
            // a second Keeper beside the survivor.
            builds++;
            rt.CreateObject("Level").AddProbe(journal, "Level" + builds);
            if (builds == 1)
            {
                keeper = rt.CreateObject("Keeper").AddProbe(journal, "Keeper");
                rt.DontDestroyOnLoad(keeper.GameObject);
            }
        });
        game.Step();
        keeper!.StartRoutine(keeper.Ticker(0.1f, false));
        // Drops the entries of the first build, so the Awake and OnEnable entries checked below
        // can come only from the reload.
        journal.Clear();

        Assert.Equal(1, game.Runtime.ScenesLoaded);
        game.Runtime.LoadScene(0);
        Assert.Equal(2, game.Runtime.RootObjects.Count); // the load waits for the end of the frame
        Assert.Equal(1, game.Runtime.ScenesLoaded);
        game.Step();
        Assert.Equal(2, game.Runtime.ScenesLoaded);

        // The survivor comes first and the rebuilt level is added after it.
        Assert.Equal(["Keeper", "Level"], game.Runtime.RootObjects.Select(r => r.Name));
        Assert.True(keeper.IsAlive());
        Assert.Contains("Level1.OnDestroy", journal);
        Assert.DoesNotContain("Keeper.OnDestroy", journal);
        // A Keeper entry here would mean that the survivor had been woken or enabled a second
        // time.
        Assert.Equal(["Level2.Awake", "Level2.OnEnable"], journal.Only("Awake", "OnEnable"));
        game.Step(12);
        Assert.Contains("Keeper.Tick1", journal);
        // One routine still running means the reload neither stopped the keeper's ticker nor
        // started another.
        Assert.Equal(1, game.Runtime.RunningRoutineCount);
    }

    [Fact]
    public void LoadingAnUnknownSceneNamesTheFix()
    {
        using var game = new HeadlessGame(_ => { });
        // The index is checked in the call itself, so the exception comes without a Step.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => game.Runtime.LoadScene(3));
        Assert.Contains("No scene has build index 3", error.Message);
    }

    [Fact]
    public void ResourcesAreBuiltOnceOnFirstLoad()
    {
        using var game = new HeadlessGame(_ => { });
        var builds = 0;
        game.Runtime.Resources.Register("Level/Player", () =>
        {
            builds++;
            return game.Runtime.CreateTemplate("Player");
        });
        // Register stores the factory without running it; the first Load below runs it.
        Assert.Equal(0, builds);
        var first = game.Runtime.Resources.Load<GameObject>("Level/Player");
        var second = game.Runtime.Resources.Load<GameObject>("Level/Player");
        Assert.Same(first, second);
        Assert.Equal(1, builds);
        // Load answers null both for an unknown path and for a resource of another type, where
        // LoadRequired throws.
        Assert.Null(game.Runtime.Resources.Load<GameObject>("Level/Missing"));
        Assert.Null(game.Runtime.Resources.Load<Material>("Level/Player"));
    }

    [Fact]
    public void AResourceRegisteredAheadIsBuiltOnceOnAWorkerAndItsFirstLoadTakesThatBuild()
    {
        using var game = new HeadlessGame(_ => { });
        var builds = 0;
        var builtOn = -1;
        using var built = new ManualResetEventSlim();
        game.Runtime.Resources.RegisterAhead("Sounds/Tune", () =>
        {
            Interlocked.Increment(ref builds);
            builtOn = Environment.CurrentManagedThreadId;
            // The event is set before the factory returns, so the Load below may arrive while the
            // build is still finishing. It must then wait for that result and not run the factory
            // again.
            built.Set();
            return new Material("tune");
        });
        Assert.True(built.Wait(TimeSpan.FromSeconds(10)), "the worker never built the resource");

        var first = game.Runtime.Resources.Load<Material>("Sounds/Tune");
        Assert.Same(first, game.Runtime.Resources.Load<Material>("Sounds/Tune"));
        Assert.Equal(1, builds);
        // A different thread id shows that the factory did not run inside Load on the test's own
        // thread.
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
    }

    [Fact]
    public void AResourceRegisteredAheadThatFailsThrowsAtItsFirstLoad()
    {
        using var game = new HeadlessGame(_ => { });
        // The type argument must be written out, because a lambda that just throws gives the
        // compiler no return type to infer.
        game.Runtime.Resources.RegisterAhead<Material>("Sounds/Broken", () => throw new InvalidOperationException("no such tune"));

        // Assert.Throws accepts the exact type alone, so the worker's exception must reach the
        // caller as it was thrown, not wrapped in an AggregateException.
        var e = Assert.Throws<InvalidOperationException>(() => game.Runtime.Resources.Load<Material>("Sounds/Broken"));
        Assert.Equal("no such tune", e.Message);
    }

    [Fact]
    public void ARequiredResourceThatIsMissingOrOfAnotherTypeNamesItsPath()
    {
        using var game = new HeadlessGame(_ => { });
        var resources = game.Runtime.Resources;
        resources.Register("Level/Player", () => game.Runtime.CreateTemplate("Player"));

        Assert.Same(resources.Load<GameObject>("Level/Player"), resources.LoadRequired<GameObject>("Level/Player"));
        var missing = Assert.Throws<InvalidOperationException>(() => resources.LoadRequired<GameObject>("Level/Playr"));
        Assert.Contains("No resource is registered at \"Level/Playr\"", missing.Message);
        var otherType = Assert.Throws<InvalidOperationException>(() => resources.LoadRequired<Material>("Level/Player"));
        Assert.Contains("\"Level/Player\" is a GameObject, not a Material", otherType.Message);
    }
}
