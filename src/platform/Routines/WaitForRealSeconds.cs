namespace Engine;

/// <summary>Yielded from a routine: resume after this many seconds of real (unscaled) time, even while paused.</summary>
public sealed class WaitForRealSeconds
{
    /// <summary>Creates a wait; the object holds no state of its own and can be reused.</summary>
    public WaitForRealSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait in seconds of unscaled time.</summary>
    public float Seconds { get; }
}
