using System.Collections;

namespace Engine;

/// <summary>A running step-wise routine: a handle to stop it or to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Steps = new();
    internal WaitKind Kind;
    internal float ResumeAt;
    internal Func<bool>? Condition;
    internal bool ConditionValue;
    internal Routine? Awaited;
    internal int LastStepFrame;

    /// <summary>True while the scheduler's list holds the routine (until the pass after it ended).</summary>
    internal bool Listed;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps.Push(steps);
    }

    // A record that has not run yet and counts as ended, with room for a step and a few nested ones.
    internal Routine(Behaviour owner)
    {
        Owner = owner;
        Steps.EnsureCapacity(4);
        IsDone = true;
    }

    /// <summary>Makes a finished record new again for other steps, as a fresh routine would start.</summary>
    internal void Restart(IEnumerator steps)
    {
        Steps.Clear();
        Steps.Push(steps);
        Kind = WaitKind.NextFrame;
        ResumeAt = 0f;
        Condition = null;
        ConditionValue = false;
        Awaited = null;
        LastStepFrame = 0;
        IsDone = false;
    }

    /// <summary>The behaviour that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Until,
        Routine,
    }
}
