using Engine;

namespace Puzzle;

/// <summary>
/// The steps of one pull-back of the head along its trail, as a routine runs them: a step a wait until the trail is
/// down to its first two points, then the rest heading. The head keeps these and starts a finished one again for
/// its next pull-back, so that letting go of the stick allocates nothing.
/// </summary>
internal sealed class TrailRetraction : KeptSteps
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

    /// <summary>Makes the steps start from the beginning at the next <see cref="MoveNext"/>.</summary>
    public override void Reset()
    {
        state = 0;
        Current = null;
    }

    /// <inheritdoc />
    public override bool MoveNext()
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
