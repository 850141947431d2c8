namespace Engine.Testing;

/// <summary>Recording game services for tests: every call goes to <see cref="Log"/>; a log-in completes when the test says.</summary>
public sealed class FakeGameServices : IGameServices
{
    private Action<bool>? logInDone;

    /// <summary>A fake writing its calls to <paramref name="log"/>, or to a log of its own.</summary>
    public FakeGameServices(ServiceCallLog? log = null) => Log = log ?? new ServiceCallLog();

    /// <summary>Every call made, prefixed "GameServices.".</summary>
    public ServiceCallLog Log { get; }

    /// <inheritdoc />
    public bool IsLoggedIn { get; set; }

    /// <summary>True while a log-in waits for <see cref="CompleteLogIn"/>.</summary>
    public bool LogInPending { get; private set; }

    /// <inheritdoc />
    public void LogIn(Action<bool>? onDone = null)
    {
        Log.Add(onDone is null ? "GameServices.LogIn()" : "GameServices.LogIn(callback)");
        LogInPending = true;
        logInDone = onDone;
    }

    /// <summary>Finishes the pending log-in: sets <see cref="IsLoggedIn"/> and runs its callback, if it had one.</summary>
    public void CompleteLogIn(bool success)
    {
        if (!LogInPending) throw new InvalidOperationException("No log-in is pending: call LogIn first.");
        LogInPending = false;
        IsLoggedIn = success;
        var callback = logInDone;
        logInDone = null;
        callback?.Invoke(success);
    }

    /// <inheritdoc />
    public void ShowLeaderboards() => Log.Add("GameServices.ShowLeaderboards()");

    /// <inheritdoc />
    public void ShowAchievements() => Log.Add("GameServices.ShowAchievements()");
}
