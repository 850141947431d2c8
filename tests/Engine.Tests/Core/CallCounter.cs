namespace Engine.Tests.Core;

/// <summary>Counts the delayed calls it receives without allocating, for allocation tests; Rearm cancels any pending Tick and schedules another from inside its call.</summary>
public sealed class CallCounter : Behaviour
{
    public int Ticks;
    public int Rearms;

    public void Tick() => Ticks++;

    public void Rearm()
    {
        Rearms++;
        CancelInvoke(nameof(Tick));
        Invoke(nameof(Tick), 0.1f);
    }
}
