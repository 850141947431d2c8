/*
 * Pins down when behaviours get their callbacks, from waking to quitting. Most tests build a small
 * scene of probes that write each call into a shared Journal, step the game by whole frames, and
 * compare the journal with the expected order. Clearing the journal after the setup keeps the
 * expected lists to the part under test. Probe hooks such as OnUpdate and OnAwake let a test act
 * in the middle of a frame or cascade.
 */
using Engine.Testing;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    // A parent "P" with a child "C", both probed, past their first frame; the journal is empty again.
    private static HeadlessGame StartedParentWithChild(Journal journal, out GameObject parent)
    {
        // A lambda cannot capture an out parameter, so the builder fills this local and it is
        // handed over afterwards.
        GameObject? made = null;
        var game = new HeadlessGame(rt =>
        {
            made = rt.CreateObject("P");
            made.AddProbe(journal, "P");
            made.CreateChild("C").AddProbe(journal, "C");
        });
        game.Step();
        // Removes the entries from waking and from the first frame. The caller owns the returned
        // game and must dispose of it.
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

        // Waking is finished before any frame runs. Awake and OnEnable come as a pair per
        // behaviour, parent before child, and not as two separate passes.
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable"], journal);
        journal.Clear();
        game.Step();
        // Each phase passes over all behaviours before the next begins.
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
                // Frame 1 is the step before the journal is cleared, so the clone is made in the
                // first of the two frames recorded below.
                if (p.Runtime.Time.FrameCount != 2) return;
                journal.Add("before clone");
                p.Runtime.Instantiate(template!);
                journal.Add("after clone");
            };
        });
        game.Step();
        journal.Clear();

        game.Step(2);

        // The clone wakes between the two markers, inside Instantiate. It gets no update in the
        // frame that made it, and in the next frame its Start precedes even the spawner's Update.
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
        // The template stays silent, so this removes the spawner's waking only; the T entries
        // below belong to the clone.
        journal.Clear();
        game.Step();
        // Start calls are still being handed out when the clone appears, so its own is taken in
        // before the first Update.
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

        // Both OnDisable calls come from here. The frame that follows adds nothing, since the
        // expected list goes straight on to OnEnable.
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
            // The builder turns the object off before the scene wakes, so not even Awake is
            // delivered.
            hidden.SetActive(false);
        });
        game.Step(2);
        Assert.Empty(journal);

        hidden!.SetActive(true);
        // Both calls are made inside SetActive; Start still waits for the next frame.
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
        // Destroy only files a request, so the object lives until the step below has ended.
        Assert.True(parent.IsAlive());
        game.Step();

        // The two passes run in opposite directions: disabling goes from parent to child,
        // destroying from child to parent.
        Assert.Equal(["P.OnDisable", "C.OnDisable", "C.OnDestroy", "P.OnDestroy"], journal.Only("OnDisable", "OnDestroy"));
        Assert.False(parent.IsAlive());
        // The hierarchy of a destroyed object can still be read, which lets the child be checked
        // through its parent.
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

        // No step follows: the callbacks must have run by the time this call returns.
        game.Runtime.DestroyImmediate(probe!);

        // The variable still holds a reference after the destruction, so a null check would not
        // do; IsAlive also accepts null and answers false.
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
            // Disabled before the scene wakes, yet Awake still runs because the object is active.
            // OnEnable and Start are what a disabled behaviour goes without.
            probe.Enabled = false;
        });
        game.Step(2);
        Assert.Equal(["X.Awake"], journal);

        probe!.Enabled = true;
        game.Step();
        // OnEnable follows from setting Enabled, then the first frame delivers Start ahead of
        // Update.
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
        // A frame runs after each change so that both the loss and the return are delivered
        // separately.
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
        // "Good" was created after "Bad" and so updates after the exception; its entry shows that
        // the frame went on.
        Assert.Contains("Good.Update", journal);
        Assert.Contains(game.Log, line => line.StartsWith("error: Probe on 'Bad': InvalidOperationException: boom", StringComparison.Ordinal));
    }

    // A behaviour added to a live object between frames, then led through a script of steps before (and after)
    // its first Start: each Start is journalled with whether it ran enabled, active and alive.
    [Theory]
    [InlineData("disable step enable step", 1)]
    [InlineData("disable enable step step", 1)]
    [InlineData("deactivate step activate step", 1)]
    [InlineData("disable deactivate step enable step activate step", 1)]
    [InlineData("deactivate disable activate step enable step step", 1)]
    [InlineData("disable step destroy step enable step activate step", 0)]
    [InlineData("deactivate destroy step activate enable step", 0)]
    [InlineData("disable destroy-now enable step", 0)]
    public void StartAfterADetourRunsOnceAndOnlyWhileEnabledActiveAndAlive(string script, int starts)
    {
        var journal = new Journal();
        using var game = new HeadlessGame(_ => { });
        var probe = game.Runtime.CreateObject("X").AddProbe(journal, "X");
        // Records the state at the very moment of Start, which could not be recovered once the
        // script has moved on.
        probe.OnStart = p => journal.Add(p.IsActiveAndEnabled && p.IsAlive() ? "fit" : "unfit");

        // In the row "disable deactivate step enable step activate step", enabling comes while the
        // object is still inactive, so Start must wait for the activation. Where a row destroys
        // the probe, enabling or activating it later must not bring Start about.
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "step": game.Step(); break;
                case "enable": probe.Enabled = true; break;
                case "disable": probe.Enabled = false; break;
                case "activate": probe.GameObject.SetActive(true); break;
                case "deactivate": probe.GameObject.SetActive(false); break;
                case "destroy": game.Runtime.Destroy(probe); break;
                case "destroy-now": game.Runtime.DestroyImmediate(probe); break;
            }
        }
        // Two more frames give a late or repeated Start the chance to show up.
        game.Step(2);

        Assert.Equal(starts, journal.Count(line => line == "X.Start"));
        Assert.DoesNotContain("unfit", journal);
        // Together with the count of Start calls, this shows that the hook ran for each of them.
        Assert.Equal(starts, journal.Count(line => line == "fit"));
    }

    [Fact]
    public void TogglingEnabledOnABehaviourOfAnInactiveObjectDeliversNothing()
    {
        var journal = new Journal();
        using var game = StartedParentWithChild(journal, out var parent);
        // One probe has already started, while the other is added to an inactive object and has
        // never woken; toggling must be silent for both.
        var awake = parent.GetComponent<Probe>()!;
        var hidden = game.Runtime.CreateObject("H");
        hidden.SetActive(false);
        var asleep = hidden.AddProbe(journal, "H");
        parent.SetActive(false);
        // Drops the OnDisable calls that deactivating the parent has just caused.
        journal.Clear();

        foreach (var probe in new[] { awake, asleep })
        {
            probe.Enabled = false;
            probe.Enabled = true;
            // Ends on disabled, which the second half of the test relies on.
            probe.Enabled = false;
        }
        game.Step();
        Assert.Empty(journal);

        // Coming back active, a disabled behaviour stays quiet until it is enabled; the never-awoken one wakes only.
        parent.SetActive(true);
        hidden.SetActive(true);
        game.Step();
        // The child C was left enabled and resumes as usual. P stays quiet, and H wakes without
        // OnEnable.
        Assert.Equal(["C.OnEnable", "H.Awake", "C.Update", "C.LateUpdate"], journal);
        awake.Enabled = true;
        asleep.Enabled = true;
        // Skips the four entries checked above. With their objects active, both probes get
        // OnEnable at once, without a frame.
        Assert.Equal(["P.OnEnable", "H.OnEnable"], journal.Skip(4));
    }

    [Fact]
    public void ApplicationQuitReachesEveryLiveBehaviourOnce()
    {
        var journal = new Journal();
        using var game = StartedParentWithChild(journal, out var parent);
        // Wakes now but has had no Start, and it is still told to quit.
        parent.CreateChild("New").AddProbe(journal, "N"); // not started yet
        var off = game.Runtime.CreateObject("Off");
        off.AddProbe(journal, "Off");
        // Off has woken and is then deactivated, and D below is disabled after waking; neither is
        // told to quit.
        off.SetActive(false);
        game.Runtime.CreateObject("D").AddProbe(journal, "D").Enabled = false;
        journal.Clear();

        game.Runtime.Shutdown();
        // The second call must add nothing to the journal.
        game.Runtime.Shutdown();

        Assert.Equal(["P.Quit", "C.Quit", "N.Quit"], journal.Only("Quit"));
    }

    // P (probes P and Q) with children C (with a child G) and S; the probe named by the row deactivates the
    // object given in the row from the callback given in the row, in the middle of the cascade.
    [Theory]
    [InlineData("", "", "",
        "P.Awake P.OnEnable Q.Awake Q.OnEnable C.Awake C.OnEnable G.Awake G.OnEnable S.Awake S.OnEnable", "P C G S")]
    [InlineData("C", "Awake", "C",
        "P.Awake P.OnEnable Q.Awake Q.OnEnable C.Awake S.Awake S.OnEnable", "P S")]
    [InlineData("C", "OnEnable", "C",
        "P.Awake P.OnEnable Q.Awake Q.OnEnable C.Awake C.OnEnable C.OnDisable S.Awake S.OnEnable", "P S")]
    [InlineData("G", "Awake", "P",
        "P.Awake P.OnEnable Q.Awake Q.OnEnable C.Awake C.OnEnable G.Awake P.OnDisable Q.OnDisable C.OnDisable", "")]
    [InlineData("P", "OnEnable", "P",
        "P.Awake P.OnEnable P.OnDisable", "")]
    public void ActivationCascadesParentFirstAndStopsWhereACallbackDeactivates(string who, string when, string target, string order, string activeAfter)
    {
        var journal = new Journal();
        using var game = new HeadlessGame(_ => { });
        var rt = game.Runtime;
        var objects = new Dictionary<string, GameObject>();
        objects["P"] = rt.CreateObject("P");
        // Turned off before the children and probes are added, so that nothing wakes until the
        // whole tree stands.
        objects["P"].SetActive(false);
        objects["C"] = rt.CreateObject("C", objects["P"].Transform);
        objects["G"] = rt.CreateObject("G", objects["C"].Transform);
        objects["S"] = rt.CreateObject("S", objects["P"].Transform);
        var probes = new Dictionary<string, Probe>
        {
            ["P"] = objects["P"].AddProbe(journal, "P"),
            ["Q"] = objects["P"].AddProbe(journal, "Q"),
            ["C"] = objects["C"].AddProbe(journal, "C"),
            ["G"] = objects["G"].AddProbe(journal, "G"),
            ["S"] = objects["S"].AddProbe(journal, "S"),
        };
        // The row with empty names leaves the cascade undisturbed and gives the full order to
        // compare with.
        if (who != "")
        {
            Action<Probe> deactivate = _ => objects[target].SetActive(false);
            if (when == "Awake") probes[who].OnAwake = deactivate;
            else probes[who].OnEnabled = deactivate;
        }

        // Runs the whole cascade. When G's Awake deactivates P, G gets neither OnEnable nor
        // OnDisable, the already enabled P, Q and C get OnDisable, and S never wakes.
        objects["P"].SetActive(true);

        Assert.Equal(order.Split(' '), journal);
        var active = objects.Where(o => o.Value.ActiveInHierarchy).Select(o => o.Key);
        // Names are compared in the order the objects were added. Dropping empty entries turns an
        // empty row value into an empty list instead of one blank name.
        Assert.Equal(activeAfter.Split(' ', StringSplitOptions.RemoveEmptyEntries), active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DelayedDestructionWaitsItsSecondsOfScaledTime(bool componentOnly)
    {
        var journal = new Journal();
        Probe? probe = null;
        using var game = new HeadlessGame(rt => probe = rt.CreateObject("X").AddProbe(journal, "X"));
        game.Step();
        // Given the component, only that is destroyed; given its object, the probe goes with it.
        game.Runtime.Destroy(componentOnly ? probe! : probe!.GameObject, 0.25f);

        game.Runtime.Time.TimeScale = 0f;
        // A full second of frames at scale 0 must not use up any of the delay.
        game.Step(60);
        Assert.True(probe.IsAlive());
        // At half speed the quarter second of game time takes half a second: 30 frames.
        game.Runtime.Time.TimeScale = 0.5f;
        // Each frame adds 1/120 s of game time, so after 29 frames about 0.242 s have passed and
        // the probe must still be alive.
        game.Step(29);
        Assert.True(probe.IsAlive());
        Assert.DoesNotContain("X.OnDestroy", journal);
        game.Step();

        Assert.False(probe.IsAlive());
        // The object outlives the probe exactly when the component alone was destroyed.
        Assert.Equal(componentOnly, probe.GameObject.IsAlive());
        Assert.Single(journal, "X.OnDestroy");
    }

    [Fact]
    public void DestroyingAComponentTakesEffectAtTheEndOfTheFrame()
    {
        var journal = new Journal();
        Probe? doomed = null;
        using var game = new HeadlessGame(rt =>
        {
            var go = rt.CreateObject("X");
            // K is added before D and updates first, so its request is made while D's Update is
            // still to come.
            var killer = go.AddProbe(journal, "K");
            doomed = go.AddProbe(journal, "D");
            killer.OnUpdate = k =>
            {
                if (k.Runtime.Time.FrameCount != 2) return;
                k.Runtime.Destroy(doomed!);
                // Looks the doomed probe up right after the request, within the same frame.
                journal.Add(k.GameObject.GetComponents<Probe>().Contains(doomed!) ? "still there" : "gone early");
            };
        });
        game.Step();
        journal.Clear();

        game.Step();
        // D still gets both of its updates; OnDisable and OnDestroy follow after the last
        // LateUpdate.
        Assert.Equal(["K.Update", "still there", "D.Update", "K.LateUpdate", "D.LateUpdate", "D.OnDisable", "D.OnDestroy"], journal);
        Assert.False(doomed.IsAlive());
        Assert.True(doomed!.GameObject.IsAlive());
        // K is the one probe left, and the next frame delivers its calls alone.
        Assert.Single(doomed.GameObject.GetComponents<Probe>());
        journal.Clear();
        game.Step();
        Assert.Equal(["K.Update", "K.LateUpdate"], journal);
    }
}
