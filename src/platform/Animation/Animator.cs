namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time, whose clip poses the object
/// and its descendants; transitions fire on triggers and exit times. Advanced in the animate step, after
/// routines and delayed calls. A disabled animator holds its pose.
/// </summary>
/// <remarks>
/// Enabling the animator (or activating its object) starts it over in the default state, unless
/// <see cref="KeepStateOnDisable"/> is set. Triggers stay set until a transition consumes them.
/// </remarks>
public sealed class Animator : Behaviour
{
    private const int MaxTransitionsPerUpdate = 8;

    /// <summary>The state machine to run; shared between animators and kept by clones.</summary>
    public AnimatorController? Controller;

    /// <summary>Scaled time (the default) or real time, which keeps running while the time scale is 0.</summary>
    public AnimatorUpdateMode UpdateMode = AnimatorUpdateMode.Scaled;

    /// <summary>Playback speed of every state.</summary>
    public float Speed = 1f;

    /// <summary>When set, disabling keeps the current state and triggers, and enabling resumes them.</summary>
    public bool KeepStateOnDisable;

    // Room for the few triggers a state machine sets at once, so that the first one of play grows no list.
    private readonly List<string> triggers = new(4);
    private GameObject?[] targets = Array.Empty<GameObject?>();
    private AnimatorState? current;
    private AnimatorController? currentController;
    private float stateTime;
    private int targetsVersion = -1;
    private bool registered;

    /// <summary>The state playing now, or null before the first update.</summary>
    public AnimatorState? CurrentState => current;

    /// <summary>The record of the state playing now (an empty name before the first update).</summary>
    public AnimatorStateInfo GetCurrentStateInfo() => current is null
        ? new AnimatorStateInfo("", 0f, 0f, false)
        : Info(current, stateTime);

    /// <summary>True when the controller has a state with this name.</summary>
    public bool HasState(string stateName) => Controller?.FindState(stateName) is not null;

    /// <summary>Sets a trigger; it stays set until a transition consumes it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name)) triggers.Add(name);
    }

    /// <summary>Clears a trigger that no transition has consumed yet.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True while a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Switches to a state at once (leaving the current one), at a normalised time; it poses from the next update.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var controller = RequireController();
        var state = controller.GetState(stateName);
        UseController(controller);
        SwitchTo(state, normalizedTime * state.Length);
    }

    /// <summary>Advances the animator by seconds of its clock and poses its objects; the engine calls it each frame, 0 re-poses at once.</summary>
    public void Advance(float deltaSeconds)
    {
        var controller = Controller;
        if (controller is null) return;
        if (current is null || currentController != controller)
        {
            UseController(controller);
            var first = controller.DefaultState ?? throw new InvalidOperationException(
                $"Animator on '{Name}' has controller '{controller.Name}' without states: add a state with AddState.");
            SwitchTo(first, 0f, leaving: false);
        }

        stateTime += deltaSeconds * Speed * current!.Speed;
        for (var hop = 0; hop < MaxTransitionsPerUpdate && TryTransition(controller); hop++)
        {
        }
        Pose();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (!KeepStateOnDisable) current = null;
        registered = true;
        AnimatorSystem.Of(Runtime).Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (registered) AnimatorSystem.Of(Runtime).Remove(this);
        registered = false;
        if (!KeepStateOnDisable) triggers.Clear();
    }

    /// <summary>The designer data as the cloner copies it; then room for the controller's poses, made with the clone.</summary>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (Controller is not null) ReserveTargets(Controller);
    }

    private void UseController(AnimatorController controller)
    {
        if (currentController == controller) return;
        ReserveTargets(controller);
        currentController = controller;
    }

    // Room for the most bindings a clip of the controller has, made when the animator is cloned (or first meets the
    // controller) rather than at the first pose of each bigger clip, in the middle of play.
    private void ReserveTargets(AnimatorController controller)
    {
        var most = 0;
        var states = controller.States;
        for (var i = 0; i < states.Count; i++) most = Math.Max(most, states[i].Clip?.Bindings.Count ?? 0);
        if (targets.Length < most) targets = new GameObject?[most];
    }

    private AnimatorController RequireController() => Controller ?? throw new InvalidOperationException(
        $"Animator on '{Name}' has no controller: set its Controller before playing states.");

    private bool TryTransition(AnimatorController controller)
    {
        var state = current!;
        var anyList = controller.AnyStateList;
        for (var i = 0; i < anyList.Count; i++)
        {
            var t = anyList[i];
            if (!t.CanTransitionToSelf && t.Destination == state.Name) continue;
            if (TryFire(controller, state, t)) return true;
        }
        var own = state.TransitionList;
        for (var i = 0; i < own.Count; i++)
        {
            if (TryFire(controller, state, own[i])) return true;
        }
        return false;
    }

    private bool TryFire(AnimatorController controller, AnimatorState state, AnimatorTransition t)
    {
        var triggerIndex = -1;
        if (t.Trigger is not null)
        {
            triggerIndex = triggers.IndexOf(t.Trigger);
            if (triggerIndex < 0) return false;
        }
        var carry = 0f;
        if (t.ExitTime is { } exit)
        {
            var length = state.Length;
            var normalized = length > 0f ? stateTime / length : float.PositiveInfinity;
            if (normalized + GameTime.Epsilon < exit) return false;
            // Time past the exit point carries into the next state, so chained clips stay in step with the clock.
            if (t.Trigger is null && length > 0f) carry = Math.Max(0f, stateTime - exit * length);
        }
        if (triggerIndex >= 0) triggers.RemoveAt(triggerIndex);
        // The state leaves with its pose at the moment it is left, so a clip that ends the state shows its last keys.
        if (t.ExitTime is { } leaveAt && state.Length > 0f) stateTime = Math.Min(stateTime, leaveAt * state.Length);
        Pose();
        SwitchTo(controller.GetState(t.Destination), carry);
        return true;
    }

    private void SwitchTo(AnimatorState next, float time, bool leaving = true)
    {
        var previous = current;
        var previousInfo = previous is null ? default : Info(previous, stateTime);
        current = next;
        stateTime = time;
        targetsVersion = -1;
        if (leaving && previous is not null) Notify(previous.BehaviourList, previousInfo, entering: false);
        // A behaviour may have switched again from its exit notice: enter only the state still current.
        if (current == next) Notify(next.BehaviourList, Info(next, stateTime), entering: true);
    }

    private void Notify(List<StateMachineBehaviour> behaviours, AnimatorStateInfo info, bool entering)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            try
            {
                if (entering) behaviours[i].OnStateEnter(this, info);
                else behaviours[i].OnStateExit(this, info);
            }
            catch (Exception e) when (Runtime.ReportException(this, e))
            {
            }
        }
    }

    private void Pose()
    {
        var clip = current?.Clip;
        if (clip is null || clip.Bindings.Count == 0) return;
        if (targetsVersion != Runtime.HierarchyVersion) ResolveTargets(clip);
        clip.Sample(stateTime, targets);
    }

    private void ResolveTargets(AnimationClip clip)
    {
        var bindings = clip.Bindings;
        if (targets.Length < bindings.Count) targets = new GameObject?[bindings.Count];
        for (var i = 0; i < bindings.Count; i++) targets[i] = FindByPath(Transform, bindings[i].Path);
        targetsVersion = Runtime.HierarchyVersion;
    }

    private static GameObject? FindByPath(Transform root, string path)
    {
        var current = root;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.Length == 0) continue;
            Transform? next = null;
            var children = current.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                if (part.SequenceEqual(children[i].GameObject.Name)) { next = children[i]; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current.GameObject;
    }

    private static AnimatorStateInfo Info(AnimatorState state, float time)
    {
        var length = state.Length;
        return new AnimatorStateInfo(state.Name, length, length > 0f ? time / length : 1f, state.Clip?.Loop ?? false);
    }
}
