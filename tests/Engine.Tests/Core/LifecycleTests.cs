using Engine.Testing;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    // A parent "P" with a child "C", both probed, past their first frame; the journal is empty again.
    private static HeadlessGame StartedParentWithChild(Journal journal, out GameObject parent)
    {
        GameObject? made = null;
        var game = new HeadlessGame(rt =>
        {
            made = rt.CreateObject("P");
            made.AddProbe(journal, "P");
            made.CreateChild("C").AddProbe(journal, "C");
        });
        game.Step();
        journal.Clear();
        parent = made!;
        return game;
    }

    [Fact]
    public void SceneLoadRunsEveryAwakeBeforeAnyStartThenFrameOrder()
    {
        var journal = new Journal();
        using var game = new HeadlessGame(rt =>
        {
            var a = rt.CreateObject("A");
            a.AddProbe(journal, "A");
            var b = a.CreateChild("B");
            b.AddProbe(journal, "B");
            rt.CreateObject("C").AddProbe(journal, "C");
        });

        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable"], journal);
        journal.Clear();
        game.Step();
        Assert.Equal(
            ["A.Start", "B.Start", "C.Start", "A.Update", "B.Update", "C.Update", "A.LateUpdate", "B.LateUpdate", "C.LateUpdate"],
            journal);
    }

    [Fact]
    public void CloneMadeDuringUpdateAwakensAtOnceAndStartsNextFrameBeforeItsFirstUpdate()
    {
        var journal = new Journal();
        GameObject? template = null;
        using var game = new HeadlessGame(rt =>
        {
            template = rt.CreateTemplate("T");
            template.AddProbe(journal, "T");
            var spawner = rt.CreateObject("Spawner").AddProbe(journal, "S");
            spawner.OnUpdate = p =>
            {
                if (p.Runtime.Time.FrameCount != 2) return;
                journal.Add("before clone");
                p.Runtime.Instantiate(template!);
                journal.Add("after clone");
            };
        });
        game.Step();
        journal.Clear();

        game.Step(2);

        Assert.Equal(
            [
                "S.Update", "before clone", "T.Awake", "T.OnEnable", "after clone", "S.LateUpdate",
                "T.Start", "S.Update", "T.Update", "S.LateUpdate", "T.LateUpdate",
            ],
            journal);
    }

    [Fact]
    public void CloneMadeDuringStartStartsInTheSameFrame()
    {
        var journal = new Journal();
        using var game = new HeadlessGame(rt =>
        {
            var template = rt.CreateTemplate("T");
            template.AddProbe(journal, "T");
            rt.CreateObject("Spawner").AddProbe(journal, "S").OnStart = p => p.Runtime.Instantiate(template);
        });
        journal.Clear();
        game.Step();
        Assert.Equal(["S.Start", "T.Awake", "T.OnEnable", "T.Start", "S.Update", "T.Update"], journal.Only("Start", "Awake", "OnEnable", "Update"));
    }

    [Fact]
    public void TemplatesGetNoCallbacks()
    {
        var journal = new Journal();
        using var game = new HeadlessGame(rt => rt.CreateTemplate("T").AddProbe(journal, "T"));
        game.Step(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void DeactivationDisablesSubtreeAndReactivationEnablesWithoutSecondAwakeOrStart()
    {
        var journal = new Journal();
        using var game = StartedParentWithChild(journal, out var parent);

        parent.SetActive(false);
        game.Step();
        parent.SetActive(true);
        game.Step();

        Assert.Equal(
            ["P.OnDisable", "C.OnDisable", "P.OnEnable", "C.OnEnable", "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate"],
            journal);
    }

    [Fact]
    public void InactiveObjectAwakensOnlyWhenFirstActivated()
    {
        var journal = new Journal();
        GameObject? hidden = null;
        using var game = new HeadlessGame(rt =>
        {
            hidden = rt.CreateObject("H");
            hidden.AddProbe(journal, "H");
            hidden.SetActive(false);
        });
        game.Step(2);
        Assert.Empty(journal);

        hidden!.SetActive(true);
        Assert.Equal(["H.Awake", "H.OnEnable"], journal);
        game.Step();
        Assert.Equal("H.Start", journal[2]);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndGoesChildrenFirst()
    {
        var journal = new Journal();
        using var game = StartedParentWithChild(journal, out var parent);

        game.Runtime.Destroy(parent);
        game.Runtime.Destroy(parent); // a second request is harmless
        Assert.True(parent.IsAlive());
        game.Step();

        Assert.Equal(["P.OnDisable", "C.OnDisable", "C.OnDestroy", "P.OnDestroy"], journal.Only("OnDisable", "OnDestroy"));
        Assert.False(parent.IsAlive());
        Assert.False(parent.Transform.GetChild(0).IsAlive());
        Assert.Null(game.Runtime.Find("P"));
        journal.Clear();
        game.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void DestroyImmediateRemovesAtOnceAndLivenessTreatsDestroyedAsAbsent()
    {
        var journal = new Journal();
        Probe? probe = null;
        using var game = new HeadlessGame(rt => probe = rt.CreateObject("X").AddProbe(journal, "X"));
        game.Step();

        game.Runtime.DestroyImmediate(probe!);

        Assert.False(probe.IsAlive());
        Assert.False(EngineObject.IsAlive(null));
        Assert.Null(probe!.GameObject.GetComponent<Probe>());
        Assert.Equal(["X.OnDisable", "X.OnDestroy"], journal.Only("OnDisable", "OnDestroy"));
    }

    [Fact]
    public void DisabledBehaviourGetsNoUpdatesAndStartWaitsUntilEnabled()
    {
        var journal = new Journal();
        Probe? probe = null;
        using var game = new HeadlessGame(rt =>
        {
            probe = rt.CreateObject("X").AddProbe(journal, "X");
            probe.Enabled = false;
        });
        game.Step(2);
        Assert.Equal(["X.Awake"], journal);

        probe!.Enabled = true;
        game.Step();
        Assert.Equal(["X.Awake", "X.OnEnable", "X.Start", "X.Update", "X.LateUpdate"], journal);
    }

    [Fact]
    public void FocusChangesReachActiveBehaviours()
    {
        var journal = new Journal();
        using var game = new HeadlessGame(rt => rt.CreateObject("X").AddProbe(journal, "X"));
        game.Step();
        journal.Clear();

        game.LoseFocus();
        game.Step();
        game.GainFocus();
        game.Step();

        Assert.Equal(["X.FocusLost", "X.Focus"], journal.Only("Focus", "FocusLost"));
        Assert.True(game.Runtime.Application.IsFocused);
    }

    [Fact]
    public void ExceptionInGameCodeIsLoggedAndTheFrameGoesOnWhenNotRethrowing()
    {
        var journal = new Journal();
        using var game = new HeadlessGame(
            rt =>
            {
                rt.CreateObject("Bad").AddProbe(journal, "Bad").OnUpdate = _ => throw new InvalidOperationException("boom");
                rt.CreateObject("Good").AddProbe(journal, "Good");
            },
            new HeadlessGameOptions { RethrowExceptions = false });
        game.Step();
        Assert.Contains("Good.Update", journal);
        Assert.Contains(game.Log, line => line.StartsWith("error: Probe on 'Bad': InvalidOperationException: boom", StringComparison.Ordinal));
    }
}
