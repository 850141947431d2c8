/*
 * Checks canvas layout in a headless game: how the scale factor follows from the screen size and
 * match mode, and how anchors, pivot, size and offset become canvas and screen rectangles. The
 * tests take a game and its canvas from Screen, and the placement tests then build children under
 * that canvas and compare the results. The expected numbers hold for a canvas laid out at 1080 x
 * 1920 units, with y growing upwards from the lower-left corner. Each test disposes its own game
 * when it ends.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    private static (HeadlessGame Game, Canvas Canvas) Screen(int width, int height)
    {
        // The setup callback fills this variable, so the null-forgiving return relies on the
        // constructor having run the callback before it returns.
        Canvas? canvas = null;
        var game = new HeadlessGame(rt => canvas = rt.CreateCanvas("Canvas"), new HeadlessGameOptions { ScreenWidth = width, ScreenHeight = height });
        return (game, canvas!);
    }

    /// <summary>
    /// A 720 x 960 screen has a width ratio of 720 / 1080 = 2/3 and a height ratio of 960 / 1920 =
    /// 0.5. Expand takes the smaller, Shrink the larger, and the match value goes from width at 0
    /// to height at 1. The canvas is then wider than 1080 units when the smaller ratio wins: 720 /
    /// 0.5 = 1440.
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasMatchMode.Expand, 0f, 0.5f)]
    [InlineData(1080, 1920, CanvasMatchMode.Expand, 0f, 1f)]
    [InlineData(720, 960, CanvasMatchMode.Expand, 0f, 0.5f)]
    [InlineData(720, 960, CanvasMatchMode.Shrink, 0f, 2f / 3f)]
    [InlineData(720, 960, CanvasMatchMode.MatchWidthOrHeight, 0f, 2f / 3f)]
    [InlineData(720, 960, CanvasMatchMode.MatchWidthOrHeight, 1f, 0.5f)]
    [InlineData(540, 960, CanvasMatchMode.MatchWidthOrHeight, 0.5f, 0.5f)]
    public void Scale_factor_follows_the_match_mode(int width, int height, CanvasMatchMode mode, float match, float expected)
    {
        var (game, canvas) = Screen(width, height);
        using var _ = game;
        canvas.MatchMode = mode;
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(width / expected, canvas.Size.X, 2);
    }

    /// <summary>
    /// Sizes and offsets are in canvas units, the expected rectangle in pixels. In the first row
    /// the scale is 0.5, so 200 x 100 becomes 100 x 50 around (270, 480), which puts the corner at
    /// (220, 455). In the fourth row the anchors span the width, so the size is added to it: 1080 -
    /// 100 = 980 units, or 490 pixels.
    /// </summary>
    public static TheoryData<int, int, float[], float[], float[], float[], float[], float[]> PlacementCases => new()
    {
        // screen, anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> expected screen rect (x, y, w, h)
        { 540, 960, [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [200f, 100f], [0f, 0f], [220f, 455f, 100f, 50f] },
        { 540, 960, [0f, 1f], [0f, 1f], [0f, 1f], [200f, 100f], [20f, -40f], [10f, 890f, 100f, 50f] },
        { 1080, 1920, [0f, 1f], [0f, 1f], [0f, 1f], [200f, 100f], [20f, -40f], [20f, 1780f, 200f, 100f] },
        { 540, 960, [0f, 0f], [1f, 0f], [0.5f, 0f], [-100f, 300f], [0f, 50f], [25f, 25f, 490f, 150f] },
        { 720, 960, [1f, 0.5f], [1f, 0.5f], [1f, 0.5f], [100f, 100f], [0f, 0f], [670f, 455f, 50f, 50f] },
        { 720, 960, [0f, 0f], [1f, 1f], [0.5f, 0.5f], [0f, 0f], [0f, 0f], [0f, 0f, 720f, 960f] },
    };

    [Theory]
    [MemberData(nameof(PlacementCases))]
    public void Anchors_pivot_size_and_offset_give_the_screen_rectangle(int width, int height, float[] aMin, float[] aMax, float[] pivot, float[] size, float[] pos, float[] expected)
    {
        var (game, canvas) = Screen(width, height);
        using var _ = game;
        var rect = canvas.GameObject.CreateUIChild("Box");
        rect.Pivot = new Vector2(pivot[0], pivot[1]);
        rect.AnchorMin = new Vector2(aMin[0], aMin[1]);
        rect.AnchorMax = new Vector2(aMax[0], aMax[1]);
        rect.SizeDelta = new Vector2(size[0], size[1]);
        rect.AnchoredPosition = new Vector2(pos[0], pos[1]);
        // No frame is stepped before this read, so the rectangle has to follow directly from the
        // properties just set.
        AssertRect(new UIRect(expected[0], expected[1], expected[2], expected[3]), rect.ScreenRect);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 960)]
    public void Children_lay_out_inside_a_stretched_parent_and_follow_scale(int width, int height)
    {
        var (game, canvas) = Screen(width, height);
        using var _ = game;
        var panel = canvas.GameObject.CreateUIChild("Panel");
        panel.Stretch(new Padding(40f, 60f, 100f, 200f));
        var corner = panel.CreateUIChild("Corner");
        // The corner's upper-right point sits 10 units inside the panel's upper-right corner.
        corner.Place(new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(100f, 50f), new Vector2(1f, 1f));
        game.Step();

        var s = canvas.ScaleFactor;
        var canvasSize = canvas.Size;
        // The padding order shows here as left 40, right 60, top 100, bottom 200: the width loses
        // 40 + 60 and the height 100 + 200.
        AssertRect(new UIRect(40f, 200f, canvasSize.X - 100f, canvasSize.Y - 300f), panel.CanvasRect);
        AssertRect(new UIRect(canvasSize.X - 60f - 110f, canvasSize.Y - 100f - 60f, 100f, 50f), corner.CanvasRect);
        Assert.Equal(corner.CanvasRect.X * s, corner.ScreenRect.X, 3);

        // the transform's scale applies about the pivot (the upper-right corner here)
        corner.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The pivot stays at canvas width - 70 while the width doubles to 200, so the left edge
        // moves to width - 270.
        AssertRect(new UIRect(canvasSize.X - 60f - 210f, canvasSize.Y - 100f - 110f, 200f, 100f), corner.CanvasRect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_rectangle_and_survives_the_layout_pass()
    {
        var (game, canvas) = Screen(540, 960);
        using var _ = game;
        var label = UiBuild.Box(canvas.GameObject, "Label", Vector2.Zero, new Vector2(100f, 40f));
        label.ScreenPosition = new Vector2(100f, 700f);
        game.Step();

        Assert.Equal(new Vector2(100f, 700f), label.ScreenPosition);
        // The offset is measured from the centre anchor at pixel (270, 480) and divided by the
        // scale of 0.5: (100 - 270) / 0.5 = -340 and (700 - 480) / 0.5 = 440.
        Assert.Equal(new Vector2(-340f, 440f), label.AnchoredPosition);

        // The transform's position is in screen pixels, and the step proves that layout keeps the
        // move instead of restoring the old offset.
        label.Transform.Position = new Vector3(300f, 200f, 0f);
        game.Step();
        Assert.Equal(new Vector2(300f, 200f), label.ScreenPosition);
        Assert.Equal(new Vector2(60f, -560f), label.AnchoredPosition);
    }

    [Fact]
    public void A_clone_under_another_parent_takes_that_parent_s_rectangle()
    {
        var (game, canvas) = Screen(540, 960);
        using var _ = game;
        var template = game.Runtime.CreateTemplate("Popup");
        template.AddComponent<RectTransform>().Stretch(Padding.All(100f));
        // Centred 270 units left of the middle and 540 wide, this box covers the left half of the
        // canvas, so the clone's width of 540 - 200 = 340 can only come from its new parent.
        var left = UiBuild.Box(canvas.GameObject, "Left", new Vector2(-270f, 0f), new Vector2(540f, 1920f));

        var clone = game.Runtime.Instantiate(template, left.Transform).GetComponent<RectTransform>()!;
        game.Step();

        AssertRect(new UIRect(100f, 100f, 340f, 1720f), clone.CanvasRect);
    }

    private static void AssertRect(UIRect expected, UIRect actual)
    {
        Assert.True(Math.Abs(expected.X - actual.X) < 0.01f && Math.Abs(expected.Y - actual.Y) < 0.01f &&
                    Math.Abs(expected.Width - actual.Width) < 0.01f && Math.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
