namespace Engine.Testing;

/// <summary>Recording local notifications for tests: every call goes to <see cref="Log"/>; pending ones are kept in memory.</summary>
public sealed class FakeLocalNotifications : ILocalNotifications
{
    private readonly List<ScheduledNotification> pending = new();
    private readonly DateTimeOffset epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private int nextId = 1;

    /// <summary>A fake writing its calls to <paramref name="log"/>, or to a log of its own.</summary>
    public FakeLocalNotifications(ServiceCallLog? log = null) => Log = log ?? new ServiceCallLog();

    /// <summary>Every call made, prefixed "Notifications.".</summary>
    public ServiceCallLog Log { get; }

    /// <summary>Pending notifications; due times count from 1 January 2000, so a delay reads back as DueUtc minus that date.</summary>
    public IReadOnlyList<ScheduledNotification> Pending => pending;

    /// <inheritdoc />
    public void Initialize(bool cancelPending)
    {
        Log.Add($"Notifications.Initialize({cancelPending})");
        if (cancelPending) pending.Clear();
    }

    /// <inheritdoc />
    public int Schedule(string title, string text, TimeSpan delay, string smallIcon = "", string largeIcon = "", string payload = "")
    {
        Log.Add($"Notifications.Schedule(\"{title}\", \"{text}\", {delay:c}, \"{smallIcon}\", \"{largeIcon}\", \"{payload}\")");
        var n = new ScheduledNotification(nextId++, title, text, epoch + delay, smallIcon, largeIcon, payload);
        pending.Add(n);
        return n.Id;
    }
}
