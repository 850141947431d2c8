using Engine;

namespace Desktop;

/// <summary>Feeds a replay's events into the frames they name.</summary>
internal sealed class ReplayPlayer(ReplayScript script)
{
    private int next;

    /// <summary>True once every event has been played.</summary>
    public bool IsFinished => next >= script.Events.Count;

    /// <summary>Applies the events of a frame (and any missed earlier ones) to that frame's input.</summary>
    public void Apply(int frame, InputSnapshot input)
    {
        var events = script.Events;
        while (next < events.Count && events[next].Frame <= frame)
        {
            events[next].ApplyTo(input);
            next++;
        }
    }
}
