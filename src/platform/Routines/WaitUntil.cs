namespace Engine;

/// <summary>Yielded from a routine: resume in the first frame in which the condition holds (checked once a frame).</summary>
public sealed class WaitUntil
{
    /// <summary>Creates a wait on a condition.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition;

    /// <summary>The condition that ends the wait.</summary>
    public Func<bool> Condition { get; }
}
