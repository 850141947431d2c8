using System.Numerics;
using Engine;

namespace Desktop.Services;

/// <summary>
/// Shows the player services over the game (the banner strip and the cards: adverts, offline notices, the
/// rate prompt) and keeps the pointer from the game while a card is open or the banner is pressed.
/// </summary>
/// <remarks>
/// The window host makes two calls a frame, in logical pixels with the origin at the top-left:
/// <see cref="HandleInput"/> on the frame's input snapshot right before <c>Runtime.Frame</c>, and
/// <see cref="Draw"/> inside the logical render target after the game is drawn. <see cref="Dispose"/> after the window closes.
/// </remarks>
internal sealed class ServiceOverlay : IDisposable
{
    private readonly CardStack cards;
    private readonly DesktopAdvertising ads;
    private readonly OverlayPainter painter;
    // Made with the overlay rather than on first use, which is the frame after the first card opens (often a level's win).
    private readonly Key[] coveredKeys = [Key.Enter, Key.Space, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right];
    private bool pressOwned;
    private bool pressClickable;
    private bool gameHolds;
    private bool cardFunctionsBound;
    private bool fontLoaded;

    /// <summary>An overlay for a logical screen of a size.</summary>
    public ServiceOverlay(CardStack cards, DesktopAdvertising ads, int screenWidth, int screenHeight)
    {
        this.cards = cards;
        this.ads = ads;
        painter = new OverlayPainter(screenWidth, screenHeight);
    }

    private static bool AnyPadPressed(InputSnapshot input, GamepadButton button)
    {
        for (var i = 0; i < input.Gamepads.Length; i++)
        {
            if (input.Gamepads[i].WasPressed(button)) return true;
        }
        return false;
    }

    /// <summary>True while a card covers the game.</summary>
    public bool IsCardOpen => cards.Top is not null;

    /// <summary>Number of banner clicks so far (the banner only logs them).</summary>
    public int BannerClicks { get; private set; }

    /// <summary>
    /// Feeds this frame's input to the overlay before the game sees it. While the overlay owns the pointer, the
    /// snapshot's pointer, touches, the back key (Escape or a pad's B, which closes the top card) and the presses of the keys and pad buttons that work menus are taken out; a press the game held when a card opened is ended
    /// for the game with a release. Returns true when the game's pointer input was taken.
    /// </summary>
    public bool HandleInput(InputSnapshot input)
    {
        var gameHeldBefore = gameHolds;
        var taken = HandlePointer(input.PointerPosition, input.PointerPressed, input.PointerHeld, input.PointerReleased);
        if (taken)
        {
            input.PointerReleased = gameHeldBefore;
            input.PointerPressed = false;
            input.PointerHeld = false;
            input.Touches.Clear();
        }
        if (cards.Top is { } top)
        {
            if (input.KeysPressed.Contains(Key.Escape) || AnyPadPressed(input, GamepadButton.B)) top.Back();
            input.KeysPressed.Remove(Key.Escape);
            input.KeysHeld.Remove(Key.Escape);
            input.KeysReleased.Remove(Key.Escape);
            // The card covers the game: the keys and pad buttons that work its buttons must not press one behind the card.
            for (var i = 0; i < coveredKeys.Length; i++) input.KeysPressed.Remove(coveredKeys[i]);
            for (var i = 0; i < input.Gamepads.Length; i++) input.Gamepads[i].ForgetPresses();
        }
        return taken;
    }

    /// <summary>
    /// The pointer's state this frame (logical pixels, top-left origin). A press on a card or on the banner
    /// belongs to the overlay until its release, which clicks the top card there. Returns true when the game must not see the pointer.
    /// </summary>
    public bool HandlePointer(Vector2 position, bool pressed, bool held, bool released)
    {
        var top = cards.Top;
        if (top is not null && gameHolds)
        {
            // A card opened under a held press: that press ends for the game now and stays the overlay's until released.
            gameHolds = false;
            pressOwned = true;
            pressClickable = false;
        }
        if (pressed && !pressOwned && !gameHolds)
        {
            var onBanner = ads.IsBannerShowing && ads.BannerBox.Contains(position);
            if (top is not null || onBanner)
            {
                pressOwned = true;
                pressClickable = true;
            }
        }
        if (pressOwned)
        {
            if (released || !held)
            {
                pressOwned = false;
                if (pressClickable) Click(top, position);
            }
            return true;
        }
        if (pressed) gameHolds = true;
        if (released || !held) gameHolds = false;
        return top is not null;
    }

    /// <summary>Draws the banner and the open cards; call after the game is drawn, inside the logical render target.</summary>
    public void Draw()
    {
        if (!cardFunctionsBound)
        {
            painter.BindCardFunctions();
            cardFunctionsBound = true;
        }
        if (!fontLoaded) fontLoaded = painter.LoadFontWhenReady();
        if (ads.IsBannerShowing) painter.DrawBanner(ads.BannerBox, ads.BannerSize);
        // Indexed: a foreach through the read-only list would allocate an enumerator every frame a card is open.
        var open = cards.Open;
        for (var i = 0; i < open.Count; i++) painter.DrawCard(open[i]);
    }

    /// <summary>Frees the overlay's font.</summary>
    public void Dispose() => painter.Dispose();

    /// <summary>Has the font of the cards and banner rasterised on a worker now, before the first one shows (a windowed run).</summary>
    public void PrepareFont() => painter.PrepareFont();

    private void Click(ServiceCard? top, Vector2 position)
    {
        if (top is not null)
        {
            top.Click(position);
        }
        else if (ads.IsBannerShowing && ads.BannerBox.Contains(position))
        {
            BannerClicks++;
        }
    }
}
