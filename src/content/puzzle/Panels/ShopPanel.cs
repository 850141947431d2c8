using System.Numerics;
using Engine;
using Engine.UI;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// The skin shop: a panel with the coin count, a grid that the shop fills from the entry template, and a button back
/// to the menu; the shop component itself lives on an always-active object so that it counts the coins from the start.
/// </summary>
public static class ShopPanel
{
    /// <summary>Size of one entry in the grid, in canvas units.</summary>
    public static readonly Vector2 EntrySize = new(320f, 360f);

    /// <summary>Builds the panel (hidden) with the shop on it, and wires both to the flow controller.</summary>
    public static ShopSkinMenu Build(Runtime rt, GameObject canvas, MainMenu flow, ClickSound click)
    {
        var top = new Vector2(0.5f, 1f);
        var middle = new Vector2(0.5f, 0.5f);
        var panel = UiKit.Panel(canvas, "SkinPnl", Color.FromHex("#BDE6FF"));
        UiKit.Picture(panel, "TitleCard", UiArt.Card(Palette.Cool, 700, 190), top, new Vector2(0f, -120f), new Vector2(700f, 190f));
        UiKit.Label(panel, "Title", "Skins", 100f, Color.White, top, new Vector2(0f, -112f), new Vector2(640f, 140f));
        UiKit.Picture(panel, "CoinCard", UiArt.Card(Palette.Paper, 400, 130), top, new Vector2(0f, -285f), new Vector2(400f, 130f));
        UiKit.Picture(panel, "CoinIcon", UiArt.Coin.Value, top, new Vector2(-120f, -280f), new Vector2(90f, 90f));
        var coins = UiKit.Label(panel, "CoinsText", "0", 70f, Palette.Ink, top, new Vector2(40f, -278f), new Vector2(240f, 100f));

        var grid = panel.CreateUIChild("Items");
        grid.Place(middle, new Vector2(0f, -10f), new Vector2(1040f, 1140f), new Vector2(0.5f, 0.5f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = EntrySize;
        layout.Spacing = new Vector2(20f, 20f);
        layout.ColumnCount = 3;
        layout.ChildAlignment = TextAnchor.UpperCenter;

        var back = UiKit.Button(panel, "BackButton", "Back", Palette.Cool, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(480f, 170f), flow.Main, 80f);
        back.OnClick.AddListener(click.Play);
        // The back key leaves the shop as its Back button does.
        back.GameObject.AddComponent<BackKeyButton>();

        // The shop lives on its hidden panel, so its first frame (which stores the starting coins) comes
        // only when the player first opens it: a first win on a fresh install then pays exactly 500.
        var shop = panel.GameObject.AddComponent<ShopSkinMenu>();
        panel.GameObject.SetActive(false);
        shop.parentItemUI = grid;
        shop.itemUIPrefab = Entry(rt, click);
        shop.DogNames = SkinCatalog.Names();
        shop.mainMenu = flow;
        shop.CoinsText = coins;
        flow.SkinPnl = panel.GameObject;
        return shop;
    }

    private static GameObject Entry(Runtime rt, ClickSound click)
    {
        var entry = rt.CreateTemplate("ItemUI");
        var rect = entry.GetOrAddRectTransform();
        rect.SizeDelta = EntrySize;
        var item = entry.AddComponent<ItemUI>();
        var middle = new Vector2(0.5f, 0.5f);

        UiKit.Picture(rect, "Card", UiArt.Card(Palette.Paper, (int)EntrySize.X, (int)EntrySize.Y), middle, Vector2.Zero, EntrySize);
        item.Toilet = UiKit.Picture(rect, "Toilet", ToiletArt.All[0], middle, new Vector2(0f, -40f), new Vector2(170f, 130f));
        item.mouthAnim = UiKit.Preview(rect, "Preview", HeadSkeleton.Data, SkinCatalog.All[0].Name, middle, new Vector2(0f, 48f), 115f);

        var buy = UiKit.Button(rect, "Buy", "", Palette.Warm, middle, new Vector2(0f, -118f), new Vector2(260f, 100f), item.PressedBuyBtn);
        buy.OnClick.AddListener(click.Play);
        var buyRect = buy.GameObject.GetOrAddRectTransform();
        UiKit.Picture(buyRect, "Coin", UiArt.Coin.Value, middle, new Vector2(-78f, 5f), new Vector2(56f, 56f));
        item.priceTxt = UiKit.Label(buyRect, "Price", "0", 48f, Palette.Ink, middle, new Vector2(26f, 6f), new Vector2(160f, 70f));
        item.buyObj = buy.GameObject;
        var tag = buy.GameObject.AddComponent<PriceTag>();
        tag.Item = item;
        tag.Price = item.priceTxt;
        var note = rect.CreateUIChild("TooDear");
        note.Place(middle, new Vector2(0f, -36f), new Vector2(300f, 84f), new Vector2(0.5f, 0.5f));
        UiKit.Picture(note, "Card", UiArt.Card(Palette.Paper, 300, 84), middle, Vector2.Zero, new Vector2(300f, 84f));
        tag.Note = UiKit.Label(note, "Text", "", 34f, Palette.Danger, middle, new Vector2(0f, 2f), new Vector2(280f, 64f));
        tag.NoteBox = note.GameObject;
        // Hidden in the template: the tag on a skin already bought never runs, and its note must not show either.
        note.GameObject.SetActive(false);

        var use = UiKit.Button(rect, "Use", "Use", Palette.Cool, middle, new Vector2(0f, -118f), new Vector2(260f, 100f), item.PressedUseBtn, 52f);
        use.OnClick.AddListener(click.Play);
        item.useObj = use.GameObject;

        var used = rect.CreateUIChild("Used");
        used.Place(middle, new Vector2(0f, -118f), new Vector2(260f, 100f), new Vector2(0.5f, 0.5f));
        UiKit.Picture(used, "Tick", UiArt.Tick.Value, middle, new Vector2(-80f, 0f), new Vector2(76f, 76f));
        UiKit.Label(used, "InUse", "In use", 46f, Color.FromHex("#2E8B3A"), middle, new Vector2(34f, 2f), new Vector2(170f, 70f));
        item.usedObj = used.GameObject;
        return entry;
    }
}
