using Engine;

namespace Desktop.Services;

/// <summary>Game services on a computer without them: log-in fails, and the leaderboards and achievements show an offline card.</summary>
internal sealed class DesktopGameServices : IGameServices
{
    /// <summary>The offline card's text.</summary>
    public const string OfflineText = "Game services are offline on this computer";

    private readonly Log log;
    private readonly CardStack cards;
    private readonly int screenWidth;
    private readonly int screenHeight;

    /// <summary>Services that log to <paramref name="log"/> and show their card on <paramref name="cards"/>.</summary>
    public DesktopGameServices(Log log, CardStack cards, int screenWidth, int screenHeight)
    {
        this.log = log;
        this.cards = cards;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
    }

    /// <inheritdoc />
    public bool IsLoggedIn => false;

    /// <inheritdoc />
    public void LogIn(Action<bool>? onDone = null)
    {
        log.Info("GameServices: log in (offline on this computer)");
        onDone?.Invoke(false);
    }

    /// <inheritdoc />
    public void ShowLeaderboards() => ShowOffline("Leaderboards", "GameServices: show leaderboards (offline)");

    /// <inheritdoc />
    public void ShowAchievements() => ShowOffline("Achievements", "GameServices: show achievements (offline)");

    private void ShowOffline(string title, string line)
    {
        log.Info(line);
        cards.Push(new NoticeCard(title, OfflineText, screenWidth, screenHeight));
    }
}
