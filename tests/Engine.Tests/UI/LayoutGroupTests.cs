/*
 * Checks where the vertical and grid layout groups put their children. Each test builds a canvas
 * of 1080 x 1920 units with one group in the middle, steps once so that layout runs, and compares
 * child rectangles in canvas space. A rectangle is given by its left and bottom edges with y
 * upwards, so expected values start at the group's top edge and subtract padding, earlier rows and
 * the child's own height.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void Vertical_group_stacks_children_top_down_at_full_inner_width_and_skips_inactive_ones()
    {
        RectTransform? list = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            list = UiBuild.Box(canvas.GameObject, "List", Vector2.Zero, new Vector2(600f, 800f));
            var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
            // The order is left, right, top, bottom: children start at 240 + 20 = 260 and are 600
            // - 20 - 30 = 550 wide.
            group.Padding = new Padding(20f, 30f, 10f, 0f);
            group.Spacing = 5f;
            foreach (var (name, height) in new[] { ("A", 100f), ("Hidden", 70f), ("B", 50f), ("C", 80f) })
            {
                // Position and width are values the group must overwrite; only the height should
                // survive.
                UiBuild.Box(list.GameObject, name, new Vector2(999f, 999f), new Vector2(10f, height));
            }
            list.Transform.Find("Hidden")!.GameObject.SetActive(false);
        });
        game.Step();

        // the list spans canvas x 240..840 and y 560..1360 (top 1360)
        Assert.Equal(new UIRect(260f, 1360f - 10f - 100f, 550f, 100f), Rounded(Child(list!, "A")));
        // B starts 10 + 100 + 5 = 115 below the top, so Hidden takes up neither its height nor a
        // spacing.
        Assert.Equal(new UIRect(260f, 1360f - 115f - 50f, 550f, 50f), Rounded(Child(list!, "B")));
        Assert.Equal(new UIRect(260f, 1360f - 170f - 80f, 550f, 80f), Rounded(Child(list!, "C")));
    }

    [Fact]
    public void Vertical_group_can_fit_its_height_to_the_content()
    {
        RectTransform? list = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            list = UiBuild.Box(canvas.GameObject, "List", Vector2.Zero, new Vector2(600f, 800f));
            // With the pivot on the top edge, the list keeps its top at y 960 while its height
            // changes.
            list.Pivot = new Vector2(0.5f, 1f);
            var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
            group.FitHeightToContent = true;
            group.Spacing = 10f;
            for (var i = 0; i < 3; i++) UiBuild.Box(list.GameObject, "Row" + i, Vector2.Zero, new Vector2(10f, 100f));
        });
        game.Step();

        // Three rows of 100 and two gaps of 10 give 320.
        Assert.Equal(320f, list!.Size.Y, 3);
        Assert.Equal(new UIRect(240f, 960f - 320f, 600f, 100f), Rounded(Child(list, "Row2")));
    }

    /// <summary>
    /// Three columns are 3 x 100 + 2 x 10 = 320 wide, hence 160 left of centre 540. Child 4 is then
    /// in the second row and column, 110 along and 110 down. With 0 columns the count comes from
    /// the inner width of 580: five cells need 540, so all share one row.
    /// </summary>
    public static TheoryData<int, TextAnchor, float, float[]> GridCases => new()
    {
        // columns, alignment, expected left edge of the block, expected (x, top) of child 4 (0-based), in canvas units
        { 3, TextAnchor.UpperLeft, 250f, [250f + 110f, 1460f - 110f] },
        { 3, TextAnchor.UpperCenter, 540f - 160f, [540f - 160f + 110f, 1460f - 110f] },
        { 0, TextAnchor.UpperLeft, 250f, [250f + 4 * 110f, 1460f] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_fills_rows_of_cells_from_the_upper_left(int columns, TextAnchor alignment, float blockLeft, float[] fifth)
    {
        RectTransform? grid = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            grid = UiBuild.Box(canvas.GameObject, "Grid", Vector2.Zero, new Vector2(600f, 1000f));
            var group = grid.GameObject.AddComponent<GridLayoutGroup>();
            group.CellSize = new Vector2(100f, 100f);
            group.Spacing = new Vector2(10f, 10f);
            group.Padding = new Padding(10f, 10f, 10f, 10f);
            group.ColumnCount = columns;
            group.ChildAlignment = alignment;
            for (var i = 0; i < 5; i++) UiBuild.Box(grid.GameObject, "Cell" + i, Vector2.Zero, new Vector2(1f, 1f));
        });
        game.Step();

        // the grid spans canvas x 240..840, y 460..1460
        var first = Rounded(Child(grid!, "Cell0"));
        Assert.Equal(new UIRect(blockLeft, 1460f - 10f - 100f, 100f, 100f), first);
        var fifthRect = Rounded(Child(grid!, "Cell4"));
        // The expected top leaves out the padding, so 10 is taken off here along with the cell's
        // height of 100.
        Assert.Equal(new UIRect(fifth[0], fifth[1] - 10f - 100f, 100f, 100f), fifthRect);
    }

    private static UIRect Child(RectTransform parent, string name) => parent.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!.CanvasRect;

    /// <summary>
    /// Rounds to two decimals, so that tiny floating-point differences do not break the exact
    /// comparison.
    /// </summary>
    private static UIRect Rounded(UIRect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
