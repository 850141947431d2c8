namespace Engine.Testing;

/// <summary>Recording cross promotion for tests: every call goes to <see cref="Log"/>; initialisation completes when the test says.</summary>
public sealed class FakeCrossPromotion : ICrossPromotion
{
    private Action<bool, string>? initialized;

    /// <summary>A fake writing its calls to <paramref name="log"/>, or to a log of its own.</summary>
    public FakeCrossPromotion(ServiceCallLog? log = null) => Log = log ?? new ServiceCallLog();

    /// <summary>Every call made, prefixed "CrossPromo.".</summary>
    public ServiceCallLog Log { get; }

    /// <summary>True while an initialisation waits for <see cref="CompleteInitialize"/>.</summary>
    public bool InitializePending { get; private set; }

    /// <inheritdoc />
    public void Initialize(Action<bool, string>? onDone)
    {
        Log.Add(onDone is null ? "CrossPromo.Initialize()" : "CrossPromo.Initialize(callback)");
        InitializePending = true;
        initialized = onDone;
    }

    /// <summary>Finishes the pending initialisation, running its callback with a result and a message.</summary>
    public void CompleteInitialize(bool success, string message)
    {
        if (!InitializePending) throw new InvalidOperationException("No initialisation is pending: call Initialize first.");
        InitializePending = false;
        var callback = initialized;
        initialized = null;
        callback?.Invoke(success, message);
    }

    /// <inheritdoc />
    public void ShowIfAllowed(Action? onClosed = null) =>
        Log.Add(onClosed is null ? "CrossPromo.ShowIfAllowed()" : "CrossPromo.ShowIfAllowed(callback)");
}
