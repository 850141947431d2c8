namespace Desktop;

/// <summary>
/// A clock that moves only when the frame loop says so: with a fixed time step the player services
/// (advert readiness, countdowns) then run on game frames, and a replay meets them exactly as recorded.
/// </summary>
internal sealed class FrameClock : TimeProvider
{
    private readonly DateTimeOffset start = DateTimeOffset.UtcNow;
    private long ticks;

    /// <summary>Moves the clock on by one frame's seconds.</summary>
    public void Advance(float seconds) => ticks += (long)(seconds * TimeSpan.TicksPerSecond);

    /// <inheritdoc />
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc />
    public override long GetTimestamp() => ticks;

    /// <inheritdoc />
    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromTicks(ticks);
}
