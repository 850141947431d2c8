namespace Engine;

/// <summary>
/// Local notifications kept in a JSON file in the data folder, so a reminder scheduled before the process ends
/// is still pending at the next start. Nothing is shown on this machine: every request is logged, and a
/// notification that came due while the game was away is logged at the next <see cref="Initialize"/>.
/// </summary>
public sealed class StoredNotifications : ILocalNotifications
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "notifications.json";

    private readonly string path;
    private readonly Log log;
    private readonly TimeProvider clock;
    private readonly BackgroundFileWriter? writer;
    private readonly Action<Exception?> onWritten;
    private readonly List<ScheduledNotification> pending = new();
    private int nextId = 1;
    private bool loaded;

    /// <summary>
    /// A service keeping its file in <paramref name="dataFolder"/>; <paramref name="clock"/> defaults to the system's.
    /// With <paramref name="writer"/> (the runtime's), the file is written on its thread, so that scheduling while the
    /// game runs never waits for the disk (see <see cref="Flush"/>); without one, each change is on disk when its call returns.
    /// </summary>
    public StoredNotifications(string dataFolder, Log log, TimeProvider? clock = null, BackgroundFileWriter? writer = null)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        this.writer = writer;
        onWritten = failure =>
        {
            if (failure is not null) ServiceFile.ReportFailure(path, failure, log, "notifications");
        };
    }

    /// <summary>Blocks until every change so far is on disk (or failed and was logged); call it before the process ends.</summary>
    public void Flush() => writer?.WaitFor(path);

    /// <summary>The file the pending notifications live in.</summary>
    public string FilePath => path;

    /// <inheritdoc />
    public IReadOnlyList<ScheduledNotification> Pending
    {
        get
        {
            EnsureLoaded();
            return pending;
        }
    }

    /// <inheritdoc />
    public void Initialize(bool cancelPending)
    {
        EnsureLoaded();
        log.Info($"Notifications: initialize (cancel pending: {cancelPending})");
        var now = clock.GetUtcNow();
        var changed = false;
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var n = pending[i];
            if (n.DueUtc <= now)
            {
                log.Info($"Notifications: \"{n.Title}\" came due at {n.DueUtc:u} while the game was away");
            }
            else if (cancelPending)
            {
                log.Info($"Notifications: cancelled \"{n.Title}\" due at {n.DueUtc:u}");
            }
            else
            {
                continue;
            }
            pending.RemoveAt(i);
            changed = true;
        }
        if (changed) Save();
    }

    /// <inheritdoc />
    public int Schedule(string title, string text, TimeSpan delay, string smallIcon = "", string largeIcon = "", string payload = "")
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(text);
        if (delay < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A notification cannot be scheduled in the past: pass a delay of zero or more.");
        EnsureLoaded();
        var notification = new ScheduledNotification(nextId++, title, text, clock.GetUtcNow() + delay, smallIcon ?? "", largeIcon ?? "", payload ?? "");
        pending.Add(notification);
        Save();
        log.Info($"Notifications: schedule \"{title}\" \"{text}\" in {delay:c} (small icon \"{notification.SmallIcon}\", large icon \"{notification.LargeIcon}\", payload \"{notification.Payload}\")");
        return notification.Id;
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        writer?.WaitFor(path);
        var content = ServiceFile.Read<NotificationFileContent>(path, log, "notifications",
            static c => c.Pending is null || c.Pending.Any(n => n is null || n.Title is null || n.Text is null) ? "a pending entry is empty or lacks its title or text" : null);
        if (content is null) return;
        pending.AddRange(content.Pending);
        nextId = Math.Max(content.NextId, pending.Count == 0 ? 1 : pending.Max(n => n.Id) + 1);
    }

    private void Save()
    {
        if (writer is null)
        {
            ServiceFile.Write(path, new NotificationFileContent(nextId, pending), log, "notifications");
            return;
        }
        // The list goes on changing here, so the writer's thread gets a copy of it (the notifications themselves never change).
        var snapshot = new NotificationFileContent(nextId, new List<ScheduledNotification>(pending));
        writer.Enqueue(path, () => ServiceFile.Serialize(snapshot), onWritten);
    }
}
