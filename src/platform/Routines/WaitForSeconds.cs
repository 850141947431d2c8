namespace Engine;

/// <summary>Yielded from a routine: resume after this many seconds of scaled time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    /// <summary>Creates a wait; the object holds no state of its own and can be reused.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait in seconds of scaled time.</summary>
    public float Seconds { get; }
}
