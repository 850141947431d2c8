using System.Numerics;
using Engine;
using Engine.UI;
using Puzzle;

namespace PuzzleContent;

/// <summary>The main menu: the title, the level label, the figure in the chosen skin, and the Play and Skins buttons.</summary>
public static class MenuPanel
{
    /// <summary>Builds the panel under the canvas and wires it to the flow controller.</summary>
    public static void Build(GameObject canvas, MainMenu flow, ClickSound click)
    {
        var panel = UiKit.Panel(canvas, "MainMenuPanel", Palette.Ink.WithAlpha(0.4f));
        var top = new Vector2(0.5f, 1f);
        var middle = new Vector2(0.5f, 0.5f);
        var bottom = new Vector2(0.5f, 0f);

        UiKit.Picture(panel, "TitleCard", UiArt.Card(Palette.Warm, 920, 230), top, new Vector2(0f, -170f), new Vector2(920f, 230f));
        UiKit.Label(panel, "Title", PuzzleGame.Title, 104f, Color.White, top, new Vector2(0f, -160f), new Vector2(880f, 160f));
        UiKit.Picture(panel, "LevelCard", UiArt.Card(Palette.Paper, 480, 140), top, new Vector2(0f, -360f), new Vector2(480f, 140f));
        flow.LevelText = UiKit.Label(panel, "LevelText", "Level 1", 78f, Palette.Ink, top, new Vector2(0f, -352f), new Vector2(440f, 110f));

        // The figure: the base of the chosen skin with the head on top, both redressed by the flow controller, on a
        // card of its own so that the level's figure waiting behind the menu does not show through it.
        UiKit.Picture(panel, "FigureCard", UiArt.Card(Color.FromHex("#DFF4FF"), 640, 740), middle, new Vector2(0f, 100f), new Vector2(640f, 740f));
        var toilet = UiKit.Picture(panel, "Toilet", ToiletArt.All[0], middle, new Vector2(0f, -20f), new Vector2(374f, 286f));
        var head = UiKit.Preview(panel, "HeadPreview", HeadSkeleton.Data, SkinCatalog.All[0].Name, middle, new Vector2(0f, 215f), 290f);

        // A card behind both buttons, so the level waiting behind the menu never shows in the gap between them.
        UiKit.Picture(panel, "ButtonsCard", UiArt.Card(Palette.Paper, 720, 440), bottom, new Vector2(0f, 485f), new Vector2(720f, 440f));
        var play = UiKit.Button(panel, "PlayButton", "Play", Palette.Go, bottom, new Vector2(0f, 625f), new Vector2(640f, 220f), flow.Play, 104f);
        play.OnClick.AddListener(click.Play);
        var skins = UiKit.Button(panel, "SkinsButton", "      Skins", Palette.Warm, bottom, new Vector2(0f, 385f), new Vector2(540f, 180f), flow.Skins, 80f);
        skins.OnClick.AddListener(click.Play);
        var icon = UiKit.Preview(skins.GameObject.GetOrAddRectTransform(), "SkinsIcon", HeadSkeleton.Data, SkinCatalog.All[0].Name, middle, new Vector2(-150f, 14f), 120f);

        flow.MainMenuPanel = panel.GameObject;
        flow.skeletonGraphics = new[] { head, icon };
        flow.ToiletPart = new[] { toilet };
    }
}
