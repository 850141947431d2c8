using System.Collections;
using Engine;

namespace Puzzle;

/// <summary>
/// The steps of one pull-back of the head along its trail, as a routine runs them: a step a wait until the trail is
/// down to its first two points, then the rest heading. The head keeps these and starts a finished one again for
/// its next pull-back, so that letting go of the stick allocates nothing.
/// </summary>
internal sealed class TrailRetraction : IEnumerator
{
    private readonly MoveScript head;
    private readonly object wait;
    private int state;
    private int startCount;
    private int step;

    public TrailRetraction(MoveScript head, object wait)
    {
        this.head = head;
        this.wait = wait;
    }

    /// <summary>The routine running these steps, kept to be started again once it is done.</summary>
    public Routine? Routine { get; set; }

    /// <summary>True when no routine runs these steps (never started, finished or stopped).</summary>
    public bool Free => Routine is null || Routine.IsDone;

    /// <inheritdoc />
    public object? Current { get; private set; }

    /// <summary>Makes the steps start from the beginning at the next <see cref="MoveNext"/>.</summary>
    public void Reset()
    {
        state = 0;
        Current = null;
    }

    /// <inheritdoc />
    public bool MoveNext()
    {
        switch (state)
        {
            case 0:
                head.punchMoveDelay = true;
                startCount = head.lineRenderer.PositionCount;
                step = 0;
                break;
            case 1:
                head.RetractStep();
                step++;
                break;
            default:
                return false;
        }
        if (step < startCount - 2)
        {
            state = 1;
            Current = wait;
            return true;
        }
        head.EndRetract();
        state = 2;
        Current = null;
        return false;
    }
}
