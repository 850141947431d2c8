namespace Engine;

/// <summary>Cross promotion: a popup that advertises the studio's other games when its own conditions allow.</summary>
public interface ICrossPromotion
{
    /// <summary>Starts the service; <paramref name="onDone"/> (may be null) gets success and a message.</summary>
    void Initialize(Action<bool, string>? onDone);

    /// <summary>Shows the promotion popup if the service's own conditions allow it now; <paramref name="onClosed"/> may be null.</summary>
    void ShowIfAllowed(Action? onClosed = null);
}
