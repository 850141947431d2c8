/*
 * Checks that scheduled notifications outlive the service object that made them, by building one
 * service after another over the same folder. Each new service has nothing but the stored file to
 * go on, which is how a test plays a process restart. Time comes from a manual clock, so a
 * reminder comes due when a test advances it. The log sink is shared by all services of a test, so
 * its line counts cover the restarts too. The last two tests deal with the file itself: what
 * happens when it can't be read, and its exact text.
 */
namespace Engine.Tests.Services;

public sealed class StoredNotificationsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("notifications-").FullName;
    private readonly ListLogSink sink = new();
    private readonly ManualClock clock = new();

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Call it again to act as the next process: folder, sink and clock stay the same, while
    /// anything the earlier service held in memory is out of reach.
    /// </summary>
    private StoredNotifications NewService() => new(folder, new Log(sink), clock);

    [Fact]
    public void AReminderScheduledBeforeTheProcessEndsIsPendingInTheNextOne()
    {
        NewService().Schedule("Hopvale", "It is time to beat your high score", TimeSpan.FromHours(24), "", "", "Opened from notification");

        var next = NewService();

        var n = Assert.Single(next.Pending);
        Assert.Equal(("Hopvale", "It is time to beat your high score", "Opened from notification"), (n.Title, n.Text, n.Payload));
        Assert.Equal(clock.GetUtcNow() + TimeSpan.FromHours(24), n.DueUtc);
        Assert.Contains(sink.Lines, l => l.StartsWith("info: Notifications: schedule \"Hopvale\"", StringComparison.Ordinal));
    }

    [Fact]
    public void InitializeWithCancelWithdrawsWhatIsPendingForGood()
    {
        var first = NewService();
        first.Schedule("A", "a", TimeSpan.FromHours(1));
        first.Schedule("B", "b", TimeSpan.FromHours(2));

        var second = NewService();
        second.Initialize(cancelPending: true);

        Assert.Empty(second.Pending);
        // A third service reads the folder again, which proves that the cancel reached the file
        // and not just the memory of the second service.
        Assert.Empty(NewService().Pending);
        Assert.Equal(2, sink.Lines.Count(l => l.Contains("Notifications: cancelled", StringComparison.Ordinal)));
    }

    [Fact]
    public void InitializeWithoutCancelKeepsFutureRemindersAndDropsOnesThatCameDue()
    {
        var first = NewService();
        first.Schedule("Soon", "s", TimeSpan.FromMinutes(5));
        first.Schedule("Later", "l", TimeSpan.FromHours(5));
        // One hour passes: "Soon" was due after 5 minutes and is now late, while "Later" still has
        // 4 hours to go.
        clock.Advance(TimeSpan.FromHours(1));

        var second = NewService();
        second.Initialize(cancelPending: false);

        Assert.Equal("Later", Assert.Single(second.Pending).Title);
        Assert.Contains(sink.Lines, l => l.Contains("\"Soon\" came due", StringComparison.Ordinal));
        var id = second.Schedule("Third", "t", TimeSpan.FromHours(1));
        // Ids 1 and 2 went to the first service's reminders. The count goes on from the file, so
        // dropping "Soon" does not free its id.
        Assert.Equal(3, id);
    }

    /// <summary>
    /// The cases are cut-off JSON, a root that is not an object, a null entry, an entry without its
    /// title, and a bare null.
    /// </summary>
    [Theory]
    [InlineData("{\"nextId\": 2, \"pending\": [")]
    [InlineData("[1, 2]")]
    [InlineData("{\"nextId\": 2, \"pending\": [null]}")]
    [InlineData("{\"nextId\": 2, \"pending\": [{\"id\": 1, \"text\": \"no title\"}]}")]
    [InlineData("null")]
    public void ABrokenFileIsSetAsideWithOneWarningAndTheServiceStartsEmpty(string content)
    {
        var path = Path.Combine(folder, StoredNotifications.FileName);
        File.WriteAllText(path, content);

        var service = NewService();
        service.Initialize(cancelPending: false);
        service.Schedule("Fresh", "f", TimeSpan.FromHours(1));

        Assert.Equal("Fresh", Assert.Single(NewService().Pending).Title);
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        var warning = Assert.Single(sink.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
        Assert.Contains(path + ".corrupt", warning);
    }

    // Files written by earlier versions must keep reading, and this one's must read there: the format is pinned.
    [Fact]
    public void TheFileKeepsItsFormat()
    {
        NewService().Schedule("Hopvale", "Climb", TimeSpan.FromHours(1), "small", "large", "payload");

        var text = File.ReadAllText(Path.Combine(folder, StoredNotifications.FileName)).ReplaceLineEndings("\n");

        // FFFFFFF drops trailing zeros of the fraction and zzz writes the offset with a colon, so
        // the expected text follows whatever time the clock starts at.
        var due = (clock.GetUtcNow() + TimeSpan.FromHours(1)).ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($$"""
            {
              "nextId": 2,
              "pending": [
                {
                  "id": 1,
                  "title": "Hopvale",
                  "text": "Climb",
                  "dueUtc": "{{due}}",
                  "smallIcon": "small",
                  "largeIcon": "large",
                  "payload": "payload"
                }
              ]
            }
            """, text);
    }
}
