using System.Numerics;

namespace Desktop.Services;

/// <summary>
/// A pretend full-screen advert over the game. An interstitial can be closed at once; a rewarded video shows a
/// countdown first, with a skip button that closes it unwatched, then a close button that closes it watched.
/// The advertising service keeps one card and opens it again for each advert, so showing one makes nothing.
/// </summary>
internal sealed class AdvertCard : ServiceCard
{
    private readonly TimeProvider clock;
    private readonly float rewardedSeconds;
    private readonly Action<bool> onClosed;
    private long openedAt;

    /// <summary>
    /// A card, closed until <see cref="Open"/>, on a logical screen; a rewarded video must stay open
    /// <paramref name="rewardedSeconds"/> to count as watched; <paramref name="onClosed"/> gets whether it was.
    /// </summary>
    public AdvertCard(float rewardedSeconds, int screenWidth, int screenHeight, TimeProvider clock, Action<bool> onClosed)
    {
        Product = AdvertProduct.All[0];
        this.rewardedSeconds = rewardedSeconds;
        this.clock = clock;
        this.onClosed = onClosed;
        CloseOnce();
        var unit = MathF.Min(screenWidth, screenHeight * 9f / 16f) / 20f;
        Unit = unit;
        Frame = new Box(0f, 0f, screenWidth, screenHeight).Inset(unit * 0.6f);
        var corner = unit * 2.2f;
        CloseButton = new Box(Frame.X + Frame.Width - corner - unit * 0.5f, Frame.Y + unit * 0.5f, corner, corner);
        SkipButton = new Box(Frame.X + Frame.Width - unit * 6.5f, Frame.Y + unit * 0.5f, unit * 6f, corner);
        ActionButton = new Box(Frame.X + Frame.Width * 0.18f, Frame.Y + Frame.Height * 0.76f, Frame.Width * 0.64f, unit * 2.8f);
    }

    /// <summary>The product advertised.</summary>
    public AdvertProduct Product { get; private set; }

    /// <summary>True for a rewarded video, false for an interstitial.</summary>
    public bool Rewarded { get; private set; }

    /// <summary>Seconds a rewarded video must stay open to count as watched (0 for an interstitial).</summary>
    public float CountdownSeconds { get; private set; }

    /// <summary>The layout's unit: a twentieth of the portrait width.</summary>
    public float Unit { get; }

    /// <summary>The advert's panel.</summary>
    public Box Frame { get; }

    /// <summary>The close button, top right, once the countdown is over.</summary>
    public Box CloseButton { get; }

    /// <summary>The skip button, top right, during a rewarded video's countdown.</summary>
    public Box SkipButton { get; }

    /// <summary>The product's call-to-action button.</summary>
    public Box ActionButton { get; }

    /// <summary>True once the player pressed the call-to-action button.</summary>
    public bool ActionPressed { get; private set; }

    /// <summary>Seconds left before the close button appears.</summary>
    public float SecondsLeft => MathF.Max(0f, CountdownSeconds - (float)clock.GetElapsedTime(openedAt).TotalSeconds);

    /// <summary>True when closing now counts as watched (always for an interstitial).</summary>
    public bool CanClose => SecondsLeft <= 0f;

    /// <summary>Whole seconds left, rounded up, for the countdown's label.</summary>
    public int WholeSecondsLeft => (int)MathF.Ceiling(SecondsLeft);

    /// <summary>Opens the card now for a product, as a rewarded video or an interstitial, with nothing pressed yet.</summary>
    public void Open(AdvertProduct product, bool rewarded)
    {
        Product = product;
        Rewarded = rewarded;
        CountdownSeconds = rewarded ? rewardedSeconds : 0f;
        ActionPressed = false;
        openedAt = clock.GetTimestamp();
        Reopen();
    }

    /// <inheritdoc />
    public override void Click(Vector2 p)
    {
        if (CanClose && CloseButton.Contains(p)) Close(watched: true);
        else if (!CanClose && SkipButton.Contains(p)) Close(watched: false);
        else if (ActionButton.Contains(p)) ActionPressed = true;
    }

    /// <inheritdoc />
    public override void Back() => Close(watched: CanClose);

    private void Close(bool watched)
    {
        if (CloseOnce()) onClosed(watched);
    }
}
