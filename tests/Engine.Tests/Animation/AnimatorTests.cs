/*
 * Runs animator state machines in a headless game and checks states, triggers, exit times and the
 * poses that clips write. Most tests use Scene, which builds a popup object with a Panel child
 * around the controller from PopupController and steps one frame so that the animator has entered
 * its default state. A test then sets triggers, steps the game and reads the current state, the
 * panel's scale or the recorder's notices. The recorder sits on both animated states, so its list
 * shows the order in which they were entered and left.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Hidden → (StartAnimation) PopupInAnimation, 0.5 s → (exit time) Shown → (EndAnimation) PopupOutAnimation, 0.5 s → Hidden.</summary>
    private static (AnimatorController Controller, StateExitRecorder Recorder) PopupController()
    {
        var controller = new AnimatorController("Popup");
        var recorder = new StateExitRecorder();
        // Clip paths are relative to the animator's object: "Panel" is its child, and the empty
        // path in the next clip is the object itself. The null there leaves X without a curve.
        var popIn = new AnimationClip("In", 0.5f).AnimateLocalScale("Panel", AnimationCurve.Linear(0f, 0f, 0.5f, 1f), AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        var popOut = new AnimationClip("Out", 0.5f).AnimateLocalPosition("", null, AnimationCurve.Linear(0f, 0f, 0.5f, -10f));

        // The first state added is the default one, which is why Hidden comes first.
        controller.AddState("Hidden").AddTriggerTransition("StartAnimation", "PopupInAnimation");
        var inState = controller.AddState("PopupInAnimation", popIn);
        inState.AddExitTransition("Shown");
        inState.AddBehaviour(recorder);
        controller.AddState("Shown").AddTriggerTransition("EndAnimation", "PopupOutAnimation");
        var outState = controller.AddState("PopupOutAnimation", popOut);
        outState.AddExitTransition("Hidden");
        outState.AddBehaviour(recorder);
        return (controller, recorder);
    }

    private static (HeadlessGame Game, Animator Animator, Transform Panel, StateExitRecorder Recorder) Scene(AnimatorUpdateMode mode = AnimatorUpdateMode.Scaled)
    {
        var (controller, recorder) = PopupController();
        Animator? animator = null;
        Transform? panel = null;
        // The callback fills the two locals while the game is being built, so they are set by the
        // time the constructor returns.
        var game = new HeadlessGame(rt =>
        {
            var root = rt.CreateObject("Popup");
            panel = rt.CreateObject("Panel", root.Transform).Transform;
            animator = root.AddComponent<Animator>();
            animator.Controller = controller;
            animator.UpdateMode = mode;
        });
        game.Step();
        return (game, animator!, panel!, recorder);
    }

    [Fact]
    public void StartsInTheDefaultStateAndATriggerLeadsOnInTheSameFrame()
    {
        var (game, animator, panel, _) = Scene();
        using var owned = game;
        Assert.True(animator.GetCurrentStateInfo().IsName("Hidden"));

        animator.SetTrigger("StartAnimation");
        game.Step();
        Assert.Equal("PopupInAnimation", animator.GetCurrentStateInfo().Name);
        // Taking the transition uses the trigger up; left set, it could fire again later.
        Assert.False(animator.IsTriggerSet("StartAnimation"));
        Assert.True(panel.LocalScale.X < 0.1f);

        // Half of the 0.5 s clip brings the scale near 0.5. The loose precision of one decimal
        // leaves room for the frame already played.
        game.StepSeconds(0.25f);
        Assert.Equal(0.5f, panel.LocalScale.X, 1);
    }

    [Fact]
    public void LeavingAStateAtItsExitTimeTellsItsBehavioursWithTheStateName()
    {
        var (game, animator, panel, recorder) = Scene();
        using var owned = game;
        animator.SetTrigger("StartAnimation");
        game.Step();
        Assert.Equal(["enter PopupInAnimation"], recorder.Notices);

        // Together with the frame before, 0.45 s stays short of the 0.5 s exit time; the next 0.1
        // s goes past it.
        game.StepSeconds(0.45f);
        Assert.DoesNotContain("in done", recorder.Notices);
        game.StepSeconds(0.1f);
        Assert.Equal(["enter PopupInAnimation", "exit PopupInAnimation", "in done"], recorder.Notices);
        Assert.Equal("Shown", animator.GetCurrentStateInfo().Name);
        // Shown has no clip, so the panel keeps the last scale that the In clip wrote.
        Assert.Equal(1f, panel.LocalScale.X, 3);
    }

    [Fact]
    public void AnUnsetTriggerDoesNothingAndResetTriggerWithdrawsOne()
    {
        var (game, animator, _, _) = Scene();
        using var owned = game;
        animator.SetTrigger("EndAnimation"); // no way out of Hidden on this trigger: it waits
        game.Step(3);
        Assert.Equal("Hidden", animator.GetCurrentStateInfo().Name);
        Assert.True(animator.IsTriggerSet("EndAnimation"));

        animator.SetTrigger("StartAnimation");
        // No frame runs between setting and resetting, so the animator never sees the trigger.
        animator.ResetTrigger("StartAnimation");
        game.Step();
        Assert.Equal("Hidden", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void AnUnscaledAnimatorRunsWhileTheGameIsPausedAndAScaledOneWaits()
    {
        var (game, animator, _, recorder) = Scene(AnimatorUpdateMode.Unscaled);
        using var owned = game;
        game.Runtime.Time.TimeScale = 0f;
        animator.SetTrigger("StartAnimation");
        // 0.6 s is more than the 0.5 s clip, so with its own clock running the state must have
        // been left although TimeScale is 0.
        game.StepSeconds(0.6f);
        Assert.Contains("in done", recorder.Notices);

        var (game2, scaled, _, recorder2) = Scene();
        using var owned2 = game2;
        game2.Runtime.Time.TimeScale = 0f;
        scaled.SetTrigger("StartAnimation");
        game2.StepSeconds(0.6f);
        // Stopped time does not stop triggers: the scaled animator still enters the state, but its
        // clip does not advance and the exit time is never reached.
        Assert.Equal("PopupInAnimation", scaled.GetCurrentStateInfo().Name);
        Assert.DoesNotContain("in done", recorder2.Notices);
    }

    [Fact]
    public void ADisabledAnimatorHoldsItsPoseAndEnablingStartsOverInTheDefaultState()
    {
        var (game, animator, panel, _) = Scene();
        using var owned = game;
        animator.SetTrigger("StartAnimation");
        game.StepSeconds(0.25f);
        animator.Enabled = false;
        var held = panel.LocalScale;
        // Long enough for the clip to have finished, had the disabled animator kept playing.
        game.StepSeconds(0.5f);
        Assert.Equal(held, panel.LocalScale);

        animator.Enabled = true;
        game.Step();
        Assert.Equal("Hidden", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void PlaySwitchesAtOnceAndAnyStateTriggersRestartTheirState()
    {
        var controller = new AnimatorController("Player");
        controller.AddState("Idle");
        controller.AddState("PushLeft", new AnimationClip("PushLeft", 1f).AnimateLocalRotationZ("", AnimationCurve.Linear(0f, 0f, 1f, 90f)));
        // The first argument names the trigger and the second the target state; here they share
        // one name.
        controller.AddAnyStateTransition("PushLeft", "PushLeft");
        Animator? animator = null;
        using var game = new HeadlessGame(rt =>
        {
            animator = rt.CreateObject("Bird").AddComponent<Animator>();
            animator.Controller = controller;
        });
        game.StepSeconds(0.5f);

        // Starts at normalized time 0.5, so the 90 degree clip stands at 45 and the next frame
        // adds a little. The state is already switched before any step.
        animator!.Play("PushLeft", 0.5f);
        Assert.Equal("PushLeft", animator.GetCurrentStateInfo().Name);
        game.Step();
        Assert.InRange(Rotations.ToEuler(animator.Transform.LocalRotation).Z, 45f, 48f);

        animator.SetTrigger("PushLeft");
        game.Step();
        // Before the trigger the state was past 0.5, so a value this near 0 shows that it started
        // over although it was already the current state.
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime < 0.02f);
        Assert.Throws<ArgumentException>(() => animator.Play("Missing"));
    }

    [Fact]
    public void AClonedAnimatorSharesTheControllerButPlaysOnItsOwn()
    {
        var (game, animator, _, _) = Scene();
        using var owned = game;
        // Cloning through the component copies its whole object, with the Panel child that the
        // clip needs.
        var copy = game.Runtime.Instantiate(animator);
        Assert.Same(animator.Controller, copy.Controller);
        copy.SetTrigger("StartAnimation");
        game.Step();
        Assert.Equal("PopupInAnimation", copy.GetCurrentStateInfo().Name);
        Assert.Equal("Hidden", animator.GetCurrentStateInfo().Name);
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
    }

    [Fact]
    public void AClonedAnimatorTakesItsFirstTriggerAndPosesItsBiggestClipWithoutAllocating()
    {
        var controller = new AnimatorController("Grow");
        controller.AddState("Hidden").AddTriggerTransition("StartAnimation", "PopupInAnimation");
        var grow = AnimationCurve.Linear(0f, 0f, 0.5f, 1f);
        // The clip drives four channels, scale X and Y of the panel and position X and Y of the
        // root, so the measured path covers more than one target.
        controller.AddState("PopupInAnimation", new AnimationClip("In", 0.5f).AnimateLocalScale("Panel", grow, grow).AnimateLocalPosition("", grow, grow));
        GameObject? template = null;
        using var game = new HeadlessGame(rt =>
        {
            template = rt.CreateObject("Popup");
            rt.CreateObject("Panel", template.Transform);
            template.AddComponent<Animator>().Controller = controller;
            // The template is inactive so that only the clones, activated below, play.
            template.SetActive(false);
        });
        var rt = game.Runtime;
        // The first clone runs every path once, so that the second measures only what an animator of its own makes.
        foreach (var measured in new[] { false, true })
        {
            var clone = rt.Instantiate(template!);
            clone.SetActive(true);
            var animator = clone.GetComponent<Animator>()!;
            // Enters the default state before counting starts, so the measurement covers the
            // trigger, the transition and the posing only.
            animator.Advance(0f);

            // The counter covers this thread alone, and Advance is called directly so that the
            // rest of a game frame is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            animator.SetTrigger("StartAnimation");
            animator.Advance(0.1f);
            animator.Advance(0.1f);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal("PopupInAnimation", animator.GetCurrentStateInfo().Name);
            // Proves that the clip really posed the clone; an animator that did nothing would also
            // allocate nothing.
            Assert.True(clone.Transform.GetChild(0).LocalScale.X > 0.1f);
            if (measured) Assert.Equal(0, allocated);
        }
    }
}
