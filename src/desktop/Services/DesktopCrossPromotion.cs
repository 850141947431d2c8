using Engine;

namespace Desktop.Services;

/// <summary>Cross promotion on a computer: there is nothing to promote, so it initialises as offline and never shows; both calls are logged.</summary>
internal sealed class DesktopCrossPromotion : ICrossPromotion
{
    /// <summary>The message handed to the initialisation's completion handler.</summary>
    public const string OfflineMessage = "Cross promotion is offline on this computer";

    private readonly Log log;

    /// <summary>A service that logs to <paramref name="log"/>.</summary>
    public DesktopCrossPromotion(Log log) => this.log = log;

    /// <inheritdoc />
    public void Initialize(Action<bool, string>? onDone)
    {
        log.Info("CrossPromo: initialize (offline on this computer)");
        onDone?.Invoke(false, OfflineMessage);
    }

    /// <inheritdoc />
    public void ShowIfAllowed(Action? onClosed = null) =>
        log.Info("CrossPromo: show if allowed (not shown: offline on this computer)");
}
