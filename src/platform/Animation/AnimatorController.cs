namespace Engine;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: named states with clips, transitions on triggers and
/// exit times, and transitions from any state. Shared by every animator that uses it (clones keep it).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyState = new();

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state entered when an animator is enabled; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>Transitions tried from every state before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>Adds a state playing a clip (or none); the first one becomes the default.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (byName.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a state '{name}': give each state its own name.", nameof(name));
        var state = new AnimatorState(name, clip);
        states.Add(state);
        byName.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Makes a state the default one.</summary>
    public void SetDefaultState(string name) => DefaultState = GetState(name);

    /// <summary>The state with a name, or null.</summary>
    public AnimatorState? FindState(string name) => byName.GetValueOrDefault(name);

    /// <summary>The state with a name; fails with the list of states when there is none.</summary>
    public AnimatorState GetState(string name) => FindState(name) ?? throw new ArgumentException(
        $"Controller '{Name}' has no state '{name}' (states: {string.Join(", ", states.Select(s => s.Name))}): add it with AddState or fix the name.", nameof(name));

    /// <summary>Leaves whatever state plays for a state when a trigger is set.</summary>
    public AnimatorTransition AddAnyStateTransition(string trigger, string destination)
    {
        var transition = new AnimatorTransition(destination, trigger, null);
        anyState.Add(transition);
        return transition;
    }

    internal List<AnimatorTransition> AnyStateList => anyState;

    /// <inheritdoc />
    public override string ToString() => Name;
}
