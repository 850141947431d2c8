namespace Engine;

/// <summary>
/// A way out of an animator state: to a destination state when a trigger is set, when the state's clip
/// reaches an exit time, or both. Transitions are instantaneous (no cross-fade).
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string destination, string? trigger, float? exitTime)
    {
        Destination = destination;
        Trigger = trigger;
        ExitTime = exitTime;
    }

    /// <summary>The name of the state the transition leads to.</summary>
    public string Destination { get; }

    /// <summary>The trigger that fires the transition (and is consumed by it), or null.</summary>
    public string? Trigger { get; }

    /// <summary>The normalised time of the state (1 = the end of its clip's first pass) from which the transition may fire, or null for none.</summary>
    public float? ExitTime { get; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to while that state plays.</summary>
    public bool CanTransitionToSelf { get; set; } = true;
}
