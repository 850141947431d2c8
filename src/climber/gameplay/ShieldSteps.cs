using System.Collections;
using Engine;

namespace Hopvale;

/// <summary>
/// The steps of the corn's shield, one a frame: the first schedules the alert, then five seconds of scaled time
/// run down, then the bird gets its collider back. One instance serves every shield of a level manager, restarted
/// for each, so that collecting corn allocates nothing.
/// </summary>
internal sealed class ShieldSteps : IEnumerator
{
    private const float ShieldSeconds = 5f;

    private readonly GameTime time;
    private readonly Action begin;
    private readonly Action end;
    private float remaining;
    private bool started;
    private bool finished;

    public ShieldSteps(GameTime time, Action begin, Action end)
    {
        this.time = time;
        this.begin = begin;
        this.end = end;
    }

    /// <summary>Nothing: each step waits for the next frame.</summary>
    public object? Current => null;

    /// <summary>Back to the first step, for the next shield.</summary>
    public ShieldSteps Restart()
    {
        started = false;
        finished = false;
        return this;
    }

    /// <inheritdoc />
    public bool MoveNext()
    {
        if (finished) return false;
        if (!started)
        {
            started = true;
            begin();
            remaining = ShieldSeconds;
        }
        else if (remaining <= 0f)
        {
            finished = true;
            end();
            return false;
        }
        remaining -= time.DeltaTime;
        return true;
    }

    /// <inheritdoc />
    public void Reset() => Restart();
}
