namespace Engine;

/// <summary>The platform's game services: the player's account, leaderboards and achievements.</summary>
public interface IGameServices
{
    /// <summary>True while the player is logged in.</summary>
    bool IsLoggedIn { get; }

    /// <summary>Logs the player in; <paramref name="onDone"/> (may be null) gets whether it worked.</summary>
    void LogIn(Action<bool>? onDone = null);

    /// <summary>Opens the leaderboards screen.</summary>
    void ShowLeaderboards();

    /// <summary>Opens the achievements screen.</summary>
    void ShowAchievements();
}
