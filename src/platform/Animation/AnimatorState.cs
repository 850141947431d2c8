namespace Engine;

/// <summary>One state of an <see cref="AnimatorController"/>: a clip played at a speed, its ways out and the behaviours told of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<StateMachineBehaviour> behaviours = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The clip the state plays, or null for an empty state.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Playback speed of the clip in this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds of the state's clip (0 without one).</summary>
    public float Length => Clip?.Length ?? 0f;

    /// <summary>The ways out, tried in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The behaviours told when the state is entered and left.</summary>
    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviours;

    /// <summary>Leaves for a state when a trigger is set.</summary>
    public AnimatorTransition AddTriggerTransition(string trigger, string destination) => Add(new AnimatorTransition(destination, trigger, null));

    /// <summary>Leaves for a state when the clip reaches a normalised exit time (1 = its end).</summary>
    public AnimatorTransition AddExitTransition(string destination, float exitTime = 1f) => Add(new AnimatorTransition(destination, null, exitTime));

    /// <summary>Leaves for a state when a trigger is set, but not before a normalised exit time.</summary>
    public AnimatorTransition AddTransition(string destination, string? trigger, float? exitTime) => Add(new AnimatorTransition(destination, trigger, exitTime));

    /// <summary>Attaches a behaviour to the state.</summary>
    public T AddBehaviour<T>(T behaviour) where T : StateMachineBehaviour
    {
        behaviours.Add(behaviour);
        return behaviour;
    }

    /// <summary>Attaches a new behaviour of a type to the state.</summary>
    public T AddBehaviour<T>() where T : StateMachineBehaviour, new() => AddBehaviour(new T());

    internal List<AnimatorTransition> TransitionList => transitions;

    internal List<StateMachineBehaviour> BehaviourList => behaviours;

    private AnimatorTransition Add(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return transition;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
