namespace Engine;

/// <summary>Local notifications: reminders the system shows after a delay, even when the game is closed.</summary>
public interface ILocalNotifications
{
    /// <summary>Starts the service; with <paramref name="cancelPending"/> every notification still pending is withdrawn.</summary>
    void Initialize(bool cancelPending);

    /// <summary>Schedules a notification <paramref name="delay"/> from now and returns its id.</summary>
    int Schedule(string title, string text, TimeSpan delay, string smallIcon = "", string largeIcon = "", string payload = "");

    /// <summary>The notifications waiting to be shown, oldest first.</summary>
    IReadOnlyList<ScheduledNotification> Pending { get; }
}
