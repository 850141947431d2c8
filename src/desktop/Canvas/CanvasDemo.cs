/*
 * Builds a single scene by hand in code: a full-size background, then an inset panel that carries
 * a title, two buttons, a list, a grid and a footer. Build creates the canvas and places each
 * block at a fixed offset from the panel's top or bottom edge, so a block that grows can run into
 * its neighbour. The button, list and grid builders get their text from Label and their pictures,
 * where they have one, from the small drawing helpers at the end. No state is kept between calls.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop;

/// <summary>
/// The "canvas" demo: a panel with a title, two buttons, a list and a grid on one canvas. A click on a button
/// logs "clicked NAME"; it doubles as the smoke test of the interface canvas.
/// </summary>
public static class CanvasDemo
{
    /// <summary>
    /// Ink colours the dark text and the outline of each drawing; Paper fills the panel alone.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private static readonly Color Paper = Color.FromHex("#FFF8EC");

    /// <summary>Registers the demo's only scene.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Add(0, "CanvasDemo", Build);

    /// <summary>Builds the demo into the current scene.</summary>
    public static void Build(Runtime runtime)
    {
        var canvas = runtime.CreateCanvas("DemoCanvas");
        // Made before the panel, because later siblings draw on top: created after it, the
        // background would cover everything.
        var background = canvas.GameObject.CreateUIChild("Background");
        background.Stretch();
        background.GameObject.AddComponent<Image>().Color = Color.FromHex("#8EC5E8");

        var panel = canvas.GameObject.CreateUIChild("Panel");
        panel.Stretch(new Padding(60f, 60f, 80f, 80f));
        // The drawing has the size that the padding leaves of a 1080 x 1920 canvas: 1080 - 60 - 60
        // = 960 and 1920 - 80 - 80 = 1760. Change the padding and these numbers together, or the
        // rounded corners get stretched.
        panel.GameObject.AddComponent<Image>().Sprite = new Sprite("DemoPanel", Panel(960f, 1760f));

        // Measured down from the panel's top, the blocks take 50 to 170 (title), 220 to 360
        // (buttons), 420 to 980 (list) and 1010 to 1430 (grid).
        var title = Label(panel, "Title", "Canvas demo", 88f, Ink, bold: true);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(860f, 120f), new Vector2(0.5f, 1f));
        title.Alignment = TextAnchor.MiddleCenter;

        // Centres at -230 and 230 with a width of 400 leave a gap of 60 between the buttons, and
        // their outer edges at 430 line up with the 860 wide title, list and grid.
        MakeButton(runtime, panel, "Play", new Vector2(-230f, -220f), Color.FromHex("#43AA8B"));
        var shop = MakeButton(runtime, panel, "Shop", new Vector2(230f, -220f), Color.FromHex("#F3722C"));
        // A child of the Shop button, so it moves with the button and is drawn over its face.
        var badge = shop.GameObject.CreateUIChild("Badge");
        badge.Place(new Vector2(1f, 1f), new Vector2(-10f, 0f), new Vector2(120f, 56f));
        badge.Transform.LocalEulerAngles = new Vector3(0f, 0f, -15f);
        var badgeImage = badge.GameObject.AddComponent<Image>();
        badgeImage.Sprite = new Sprite("DemoBadge", RoundedBox(120f, 56f, 28f, Color.FromHex("#E63946")));
        // The badge lies on top of the button and would be hit first; left out of hit testing, it
        // lets the click through to Shop.
        badgeImage.RaycastTarget = false;
        var badgeText = Label(badge, "Text", "NEW", 36f, Color.White, bold: true);
        badgeText.RectTransform.Stretch();
        badgeText.Alignment = TextAnchor.MiddleCenter;
        badgeText.RaycastTarget = false;

        BuildList(panel);
        BuildGrid(panel);

        var footer = Label(panel, "Footer", "Later siblings draw on top and are hit first. This paragraph wraps inside its rectangle, whatever the font.", 40f, Ink);
        footer.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(860f, 150f), new Vector2(0.5f, 0f));
        footer.Alignment = TextAnchor.LowerCenter;
    }

    private static Button MakeButton(Runtime runtime, RectTransform parent, string name, Vector2 position, Color color)
    {
        var rect = parent.CreateUIChild(name + "Button");
        rect.Place(new Vector2(0.5f, 1f), position, new Vector2(400f, 140f), new Vector2(0.5f, 1f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(name + "ButtonFace", RoundedBox(400f, 140f, 40f, color));
        var button = rect.GameObject.AddComponent<Button>();
        // The handler captures the name, so each button logs its own line, such as "clicked Play".
        button.OnClick.AddListener(() => runtime.Log.Info("clicked " + name));
        var label = Label(rect, "Label", name, 60f, Color.White, bold: true);
        label.RectTransform.Stretch();
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return button;
    }

    private static void BuildList(RectTransform panel)
    {
        var list = panel.CreateUIChild("List");
        list.Place(new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(860f, 560f), new Vector2(0.5f, 1f));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 16f;
        list.GameObject.AddComponent<CanvasGroup>().Alpha = 0.95f;
        // The rows differ on purpose: plain text, letters outside ASCII, and a line long enough to
        // wrap.
        string[] rows = ["First row: plain text", "Second row: Ünïcödé à la française", "Third row: a longer line that has to wrap onto a second line", "Fourth row"];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = list.CreateUIChild("Row" + (i + 1));
            // The wrapping row gets 150 for its second line. The heights add up to 110 + 110 + 150
            // + 110 = 480, and three gaps of 16 make 528, which fits the list's 560.
            row.SizeDelta = new Vector2(0f, i == 2 ? 150f : 110f);
            row.GameObject.AddComponent<Image>().Color = i % 2 == 0 ? Color.FromHex("#E9ECEF") : Color.FromHex("#DEE2E6");
            var text = Label(row, "Text", rows[i], 44f, Ink);
            text.RectTransform.Stretch(new Padding(30f, 30f, 10f, 10f));
            text.Alignment = TextAnchor.MiddleLeft;
            text.RaycastTarget = false;
        }
    }

    private static void BuildGrid(RectTransform panel)
    {
        var grid = panel.CreateUIChild("Grid");
        grid.Place(new Vector2(0.5f, 1f), new Vector2(0f, -1010f), new Vector2(860f, 420f), new Vector2(0.5f, 1f));
        var group = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Four cells and three gaps take 4 x 190 + 3 x 20 = 820 of the 860 width; the eight
        // colours fill two rows, 2 x 190 + 20 = 400 of the 420 height. A ninth colour would start
        // a third row and overflow.
        group.CellSize = new Vector2(190f, 190f);
        group.Spacing = new Vector2(20f, 20f);
        group.ColumnCount = 4;
        group.ChildAlignment = TextAnchor.UpperCenter;
        string[] colors = ["#F94144", "#F8961E", "#F9C74F", "#90BE6D", "#43AA8B", "#577590", "#277DA1", "#9B5DE5"];
        for (var i = 0; i < colors.Length; i++)
        {
            var cell = grid.CreateUIChild("Cell" + (i + 1));
            var image = cell.GameObject.AddComponent<Image>();
            image.Sprite = new Sprite("DemoCoin" + i, Coin(Color.FromHex(colors[i])));
            // The coin is drawn 120 x 100 but its cell is square; without this it would be
            // stretched to 190 x 190.
            image.PreserveAspect = true;
            var text = Label(cell, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64f, Color.White, bold: true);
            text.RectTransform.Stretch();
            text.Alignment = TextAnchor.MiddleCenter;
            text.RaycastTarget = false;
        }
    }

    private static Text Label(RectTransform parent, string name, string value, float size, Color color, bool bold = false) =>
        Label(parent.GameObject, name, value, size, color, bold);

    private static Text Label(GameObject parent, string name, string value, float size, Color color, bool bold)
    {
        var rect = parent.CreateUIChild(name);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        return text;
    }

    /// <summary>
    /// The inset of 8 on each side leaves the 8 wide outline room inside the drawing's bounds.
    /// </summary>
    private static VectorDrawing Panel(float width, float height) =>
        new VectorDrawing("DemoPanel", width, height)
            .RoundedRect(8f, 8f, width - 16f, height - 16f, 60f).Fill(Paper).Outline(Ink, 8f);

    /// <summary>
    /// Each call makes a new drawing under the same name; the texture cache tells drawings apart by
    /// reference, so they don't clash.
    /// </summary>
    private static VectorDrawing RoundedBox(float width, float height, float radius, Color color) =>
        new VectorDrawing("DemoBox", width, height)
            .RoundedRect(4f, 4f, width - 8f, height - 8f, radius).Fill(color).Highlight(Color.White.WithAlpha(0.35f)).Outline(Ink, 6f);

    /// <summary>
    /// The ellipse spans 4 to 116 across and 4 to 96 down, which leaves 4 units on each side for
    /// the outline.
    /// </summary>
    private static VectorDrawing Coin(Color color) =>
        new VectorDrawing("DemoCoin", 120f, 100f)
            .Ellipse(60f, 50f, 56f, 46f).Fill(color).Highlight(Color.White.WithAlpha(0.4f)).Outline(Ink, 5f);
}
