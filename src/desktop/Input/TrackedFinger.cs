using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>One finger as <see cref="TouchTracker"/> follows it between polls.</summary>
internal struct TrackedFinger
{
    /// <summary>The finger's id as the screen reports it.</summary>
    public int Id;

    /// <summary>Its last position in logical pixels (origin top-left).</summary>
    public Vector2 Position;

    /// <summary>Its phase in the frame being gathered.</summary>
    public TouchPhase Phase;

    /// <summary>Reported by the poll in progress.</summary>
    public bool Seen;

    /// <summary>Lifted in the frame it began: reported as ended in the next frame.</summary>
    public bool EndsNextFrame;
}
