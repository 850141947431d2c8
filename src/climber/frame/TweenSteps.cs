using System.Collections;
using Engine;

namespace Hopvale;

/// <summary>
/// The steps of one tween, run as a routine: one step a frame, yielding null between steps, as an iterator would.
/// A tween manager keeps these and their routine records and starts them again for later tweens, so a tween
/// allocates nothing once as many have run at a time before.
/// </summary>
internal abstract class TweenSteps : IEnumerator
{
    private bool finished = true;
    private bool stepping;

    /// <summary>The routine last run with these steps; null before the first.</summary>
    public Routine? Routine { get; set; }

    /// <summary>
    /// True when no routine is running these steps (never started, run to the end, or stopped). Never while a step
    /// runs: a callback that starts the next tween from inside the last step is given other steps.
    /// </summary>
    public bool IsFree => !stepping && (Routine is null || Routine.IsDone);

    public object? Current => null;

    public bool MoveNext()
    {
        if (finished) return false;
        stepping = true;
        try
        {
            if (Step()) return true;
            // Marked before the callback, as an iterator is: a callback that throws leaves the steps ended.
            finished = true;
            Finish();
            return false;
        }
        finally
        {
            stepping = false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    /// <summary>Readies the steps to run from the first.</summary>
    protected void Arm() => finished = false;

    /// <summary>Takes one step toward the target; false once the target is reached, before any step is taken.</summary>
    protected abstract bool Step();

    /// <summary>Runs once the target is reached.</summary>
    protected abstract void Finish();
}
