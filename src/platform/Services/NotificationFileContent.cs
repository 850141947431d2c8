namespace Engine;

/// <summary>What the notifications file holds: the next id to give and the pending notifications.</summary>
internal sealed record NotificationFileContent(int NextId, List<ScheduledNotification> Pending);
