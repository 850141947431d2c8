/*
 * Tests the overlay that stands between the player's input and the game while a service card or
 * banner shows, along with the rate prompt's counts. The constructor registers the services on a
 * headless game's runtime with a hand-moved clock. Frame writes one frame of pointer state into
 * the shared snapshot and calls HandleInput, which returns true when it keeps the pointer and
 * edits that same snapshot, so tests read input afterwards to see what is left for the game. A
 * click takes two calls, a press and then a release.
 */
using System.Numerics;
using Desktop.Services;
using Engine;
using Engine.Testing;

namespace Desktop.Tests.Services;

public sealed class ServiceOverlayTests : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly HeadlessGame game = new(_ => { });
    private readonly DesktopServiceSet services;
    private readonly InputSnapshot input = new();

    public ServiceOverlayTests() => services = DesktopServiceSet.Register(game.Runtime, adsEnabled: true, clock);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sets all the pointer fields each time, so no press or release lingers from the call before.
    /// Keys and pads stay as the test set them.
    /// </summary>
    private bool Frame(Vector2 at, bool pressed = false, bool held = false, bool released = false)
    {
        input.PointerPosition = at;
        input.PointerPressed = pressed;
        input.PointerHeld = held;
        input.PointerReleased = released;
        return services.Overlay.HandleInput(input);
    }

    /// <summary>
    /// The clock has to move because nothing is ready before the first load ends; the type check
    /// fails here if no card opened.
    /// </summary>
    private AdvertCard OpenInterstitial(Action? closed = null)
    {
        services.Advertising.Initialize();
        clock.Advance(TimeSpan.FromSeconds(DesktopAdvertising.FirstLoadSeconds));
        services.Advertising.ShowInterstitial(closed);
        return Assert.IsType<AdvertCard>(services.Cards.Top);
    }

    [Fact]
    public void RegisteringPutsEveryServiceInTheRuntime()
    {
        var registry = game.Runtime.Services;
        Assert.Same(services.Advertising, registry.Require<IAdvertising>());
        Assert.Same(services.GameServices, registry.Require<IGameServices>());
        Assert.Same(services.Notifications, registry.Require<ILocalNotifications>());
        Assert.Same(services.CrossPromotion, registry.Require<ICrossPromotion>());
        Assert.Same(services.RatePrompt, registry.Require<IRatePrompt>());
        // Registering alone counts a launch, and the rate prompt test below builds on that.
        Assert.Equal(1, services.RatePrompt.Rules.Launches);
    }

    [Fact]
    public void ALaunchCountedAsideIsCountedOnceWhateverAsksFirst()
    {
        // The constructor's set counted one launch (its run ends first, as a process would); a second run in the same
        // folder counts its own on a worker.
        services.Finish();
        using var second = new HeadlessGame(_ => { }, new HeadlessGameOptions { DataFolder = game.DataFolder });
        var aside = DesktopServiceSet.Register(second.Runtime, adsEnabled: true, clock, countLaunchAside: true);

        aside.RatePrompt.CountEvent();
        aside.Finish();

        Assert.Equal((2, 1), (aside.RatePrompt.Rules.Launches, aside.RatePrompt.Rules.Events));
        // New rules objects read the folder again, so these counts come from disk: one launch from
        // each of the two runs, and the one event.
        Assert.Equal((2, 1), (new RatePromptRules(game.DataFolder, new Log()).Launches, new RatePromptRules(game.DataFolder, new Log()).Events));
    }

    [Fact]
    public void WithoutACardThePointerGoesToTheGame()
    {
        Assert.False(Frame(new Vector2(100, 100), pressed: true, held: true));
        Assert.True(input.PointerPressed);
        Assert.False(Frame(new Vector2(100, 100), released: true));
        Assert.True(input.PointerReleased);
    }

    [Fact]
    public void AClickOnTheAdvertsCloseButtonClosesItAndTheGameSeesNothing()
    {
        var closed = 0;
        var card = OpenInterstitial(() => closed++);
        var at = card.CloseButton.Centre;

        Assert.True(Frame(at, pressed: true, held: true));
        Assert.False(input.PointerPressed || input.PointerHeld);
        Assert.True(Frame(at, released: true));
        Assert.False(input.PointerReleased);

        Assert.Equal(1, closed);
        Assert.False(services.Overlay.IsCardOpen);
        // With the card gone the same press belongs to the game again.
        Assert.False(Frame(at, pressed: true, held: true));
    }

    [Fact]
    public void APressTheGameHeldWhenACardOpenedIsEndedForTheGameAndNeverClicksTheCard()
    {
        // No card is open yet, so the game gets this press.
        Frame(new Vector2(40, 900), pressed: true, held: true);
        var card = OpenInterstitial();
        var at = card.CloseButton.Centre;

        // The pointer is now over the close button, but the press began before the card opened.
        // The overlay shows the game a release at once, or the game would go on taking the button
        // as held.
        Assert.True(Frame(at, held: true));
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);
        // The real release is hidden, as the game has already had one, and it closes nothing
        // because no press began on the card.
        Assert.True(Frame(at, released: true));
        Assert.False(input.PointerReleased);

        Assert.Same(card, services.Cards.Top);
    }

    [Fact]
    public void EscapeClosesTheTopCardInsteadOfReachingTheGame()
    {
        services.GameServices.ShowLeaderboards();
        input.KeysPressed.Add(Key.Escape);
        input.KeysHeld.Add(Key.Escape);

        Frame(Vector2.Zero);

        Assert.False(services.Overlay.IsCardOpen);
        Assert.DoesNotContain(Key.Escape, input.KeysPressed);
        Assert.Contains("info: GameServices: show leaderboards (offline)", game.Log);
    }

    [Fact]
    public void APadsBClosesTheTopCardAndTheKeysThatWorkMenusDoNotPressAButtonBehindIt()
    {
        // Two cards, so that one press of B closing both would show below.
        services.GameServices.ShowLeaderboards();
        services.GameServices.ShowLeaderboards();
        var pad = input.Gamepads[1];
        pad.Connected = true;
        pad.SetButton(GamepadButton.A, true);
        pad.Tap(GamepadButton.B);
        input.KeysPressed.Add(Key.Enter);
        input.KeysPressed.Add(Key.Down);
        input.KeysPressed.Add(Key.F11);

        Frame(Vector2.Zero);

        // One card closed, one still open: the presses were the overlay's, the held A stays held for the game.
        Assert.True(services.Overlay.IsCardOpen);
        Assert.False(pad.WasPressed(GamepadButton.A));
        Assert.False(pad.WasPressed(GamepadButton.B));
        Assert.True(pad.IsHeld(GamepadButton.A));
        Assert.DoesNotContain(Key.Enter, input.KeysPressed);
        Assert.DoesNotContain(Key.Down, input.KeysPressed);
        // F11 is not one of the keys that work menus, so it passes through even with a card open.
        Assert.Contains(Key.F11, input.KeysPressed);
    }

    [Fact]
    public void APressOnTheBannerStaysWithTheOverlay()
    {
        // No wait is needed: unlike full-screen adverts, a banner shows as soon as ads are
        // initialized.
        services.Advertising.Initialize();
        services.Advertising.ShowBanner(BannerPosition.Bottom, BannerSize.Smart);
        var onBanner = services.Advertising.BannerBox.Centre;

        Assert.True(Frame(onBanner, pressed: true, held: true));
        Assert.True(Frame(onBanner, released: true));
        Assert.Equal(1, services.Overlay.BannerClicks);
        Assert.False(Frame(new Vector2(270, 100), pressed: true, held: true));
    }

    [Fact]
    public void TheRatePromptShowsWhenItsConditionsHoldAndRemembersTheAnswer()
    {
        var prompt = services.RatePrompt;
        // One launch and no events are not enough yet.
        prompt.ShowIfConditionsMet();
        Assert.Null(prompt.OpenPrompt);

        // With the launch counted on registering this makes two, and the loop supplies the fewest
        // events the rules accept.
        prompt.Rules.RecordLaunch();
        for (var i = 0; i < prompt.Rules.MinimumEvents; i++) prompt.CountEvent();
        RatePromptAnswer? answer = null;
        prompt.ShowIfConditionsMet(a => answer = a);
        var card = Assert.IsType<RatePromptCard>(services.Cards.Top);
        Frame(card.NeverButton.Centre, pressed: true, held: true);
        Frame(card.NeverButton.Centre, released: true);

        Assert.Equal(RatePromptAnswer.Never, answer);
        // Finish comes first, so that the answer is on disk when a new rules object reads the
        // folder.
        services.Finish();
        Assert.Equal(RatePromptAnswer.Never, new RatePromptRules(game.DataFolder, new Log()).Answer);
    }
}
