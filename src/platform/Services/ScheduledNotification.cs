namespace Engine;

/// <summary>One local notification waiting to be shown by the system.</summary>
/// <param name="Id">Number given when it was scheduled, unique among the pending ones.</param>
/// <param name="Title">The notification's title.</param>
/// <param name="Text">The notification's text.</param>
/// <param name="DueUtc">When the system shows it.</param>
/// <param name="SmallIcon">Name of the small icon; empty for the application's own.</param>
/// <param name="LargeIcon">Name of the large picture; empty for none.</param>
/// <param name="Payload">Text handed back to the game when the player opens the application from the notification.</param>
public sealed record ScheduledNotification(int Id, string Title, string Text, DateTimeOffset DueUtc, string SmallIcon, string LargeIcon, string Payload);
