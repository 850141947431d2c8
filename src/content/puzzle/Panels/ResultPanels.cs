/*
 * Builds the two end-of-level panels once, as sibling branches of the canvas, and leaves them
 * inactive. Build fills each panel through UiKit, switches it off, and finally hands both objects
 * to the flow controller, whose Next and Retry methods the buttons call.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Puzzle;

namespace PuzzleContent;

/// <summary>The win panel (stars, the 500 coins and Next) and the loss panel (a rain cloud and Retry), both hidden at first.</summary>
public static class ResultPanels
{
    /// <summary>Builds both panels under the canvas and wires them to the flow controller.</summary>
    public static void Build(GameObject canvas, MainMenu flow, ClickSound click)
    {
        var middle = new Vector2(0.5f, 0.5f);

        var win = UiKit.Panel(canvas, "WinPanel", Palette.Ink.WithAlpha(0.55f));
        // The card spans y from 80 - 500 = -420 to 80 + 500 = 580 about the canvas middle, so the
        // middle star, whose top is at 470 + 105 = 575, only just fits.
        UiKit.Picture(win, "Card", UiArt.Card(Palette.Paper, 880, 1000), middle, new Vector2(0f, 80f), new Vector2(880f, 1000f));
        UiKit.Picture(win, "StarLeft", UiArt.Star.Value, middle, new Vector2(-230f, 420f), new Vector2(160f, 160f));
        UiKit.Picture(win, "StarMiddle", UiArt.Star.Value, middle, new Vector2(0f, 470f), new Vector2(210f, 210f));
        UiKit.Picture(win, "StarRight", UiArt.Star.Value, middle, new Vector2(230f, 420f), new Vector2(160f, 160f));
        UiKit.Label(win, "Title", "Level Complete!", 92f, Palette.Ink, middle, new Vector2(0f, 260f), new Vector2(820f, 130f));
        UiKit.Picture(win, "Coin", UiArt.Coin.Value, middle, new Vector2(-110f, 80f), new Vector2(130f, 130f));
        // The amount is fixed text and nothing here pays coins, so it must be kept in step with
        // the reward by hand.
        UiKit.Label(win, "Reward", "+500", 96f, Color.FromHex("#C98A10"), middle, new Vector2(80f, 84f), new Vector2(320f, 130f));
        // UiKit.Button adds flow.Next as a listener first, and the click sound is added to the
        // same event after it.
        UiKit.Button(win, "NextButton", "Next", Palette.Go, middle, new Vector2(0f, -230f), new Vector2(580f, 210f), flow.Next, 100f).OnClick.AddListener(click.Play);
        win.GameObject.SetActive(false);

        var loss = UiKit.Panel(canvas, "LossPanel", Palette.Ink.WithAlpha(0.55f));
        UiKit.Picture(loss, "Card", UiArt.Card(Palette.Paper, 880, 1000), middle, new Vector2(0f, 80f), new Vector2(880f, 1000f));
        UiKit.Label(loss, "Title", "Oh no!", 110f, Palette.Danger, middle, new Vector2(0f, 440f), new Vector2(820f, 140f));
        UiKit.Picture(loss, "RainCloud", UiArt.Broken.Value, middle, new Vector2(0f, 210f), new Vector2(320f, 240f));
        UiKit.Label(loss, "Subtitle", "Give it another go", 64f, Palette.Ink, middle, new Vector2(0f, 30f), new Vector2(820f, 100f), bold: false);
        // Retry has the same place and size as Next on the win panel, so a move of one needs the
        // same move of the other to keep them matched.
        UiKit.Button(loss, "RetryButton", "Retry", Palette.Danger, middle, new Vector2(0f, -230f), new Vector2(580f, 210f), flow.Retry, 100f).OnClick.AddListener(click.Play);
        loss.GameObject.SetActive(false);

        flow.WinPanel = win.GameObject;
        flow.LossPanel = loss.GameObject;
    }
}
