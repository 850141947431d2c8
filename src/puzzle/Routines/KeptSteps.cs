using System.Collections;
using Engine;

namespace Puzzle;

/// <summary>
/// Steps that a routine runs and that their owner keeps and starts again once done, so that starting them allocates
/// nothing (an iterator method makes a new object at every start). The owner keeps a list of them, takes a free one
/// with <see cref="FirstFree{T}"/> or adds a new one when every one is running (runs may overlap), prepares it and
/// restarts its routine.
/// </summary>
internal abstract class KeptSteps : IEnumerator
{
    /// <summary>The routine running these steps, kept to be started again once it is done.</summary>
    public Routine? Routine { get; set; }

    /// <summary>True when no routine runs these steps (never started, finished or stopped).</summary>
    public bool Free => Routine is null || Routine.IsDone;

    /// <inheritdoc />
    public object? Current { get; protected set; }

    /// <summary>The first steps of a list that no routine runs, or null when every one is running.</summary>
    public static T? FirstFree<T>(List<T> kept) where T : KeptSteps
    {
        foreach (var steps in kept)
        {
            if (steps.Free) return steps;
        }
        return null;
    }

    /// <inheritdoc />
    public abstract bool MoveNext();

    /// <inheritdoc />
    public abstract void Reset();
}
