namespace Engine;

/// <summary>Yielded from a routine: resume in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile
{
    /// <summary>Creates a wait on a condition.</summary>
    public WaitWhile(Func<bool> condition) => Condition = condition;

    /// <summary>The condition that keeps the routine waiting.</summary>
    public Func<bool> Condition { get; }
}
