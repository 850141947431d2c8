/*
 * Builds the canvas demo in a headless game and checks it through the laid-out screen rectangles
 * of objects found by name. One test clicks buttons at two window sizes and reads the log, the
 * other compares positions inside the panel. Each steps one frame before reading any rectangle.
 */
using Engine.Testing;
using Engine.UI;

namespace Desktop.Tests.Canvas;

public class CanvasDemoTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 900)]
    public void Clicking_each_demo_button_logs_its_name_once(int width, int height)
    {
        using var game = new HeadlessGame(CanvasDemo.Build, new HeadlessGameOptions { ScreenWidth = width, ScreenHeight = height });
        game.Step();

        foreach (var name in new[] { "Play", "Shop" })
        {
            var rect = game.Runtime.Find(name + "Button")!.GetComponent<RectTransform>()!.ScreenRect;
            // Clicks are given in host coordinates, so the rectangle's centre has to be converted
            // first.
            var center = game.Runtime.Input.ToHost(rect.Center);
            game.Click(center.X, center.Y);
        }
        // A click near the corner, off both buttons, must add no line.
        game.Click(2f, 2f);

        Assert.Equal(["info: clicked Play", "info: clicked Shop"], game.Log);
    }

    [Fact]
    public void The_demo_list_and_grid_are_laid_out_inside_the_panel()
    {
        using var game = new HeadlessGame(CanvasDemo.Build);
        game.Step();

        var panel = game.Runtime.Find("Panel")!.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var name in new[] { "Row1", "Row4", "Cell1", "Cell8" })
        {
            var rect = game.Runtime.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.X >= panel.X && rect.Max.X <= panel.Max.X && rect.Y >= panel.Y && rect.Max.Y <= panel.Max.Y, $"{name} {rect} is outside the panel {panel}");
        }
        var cell1 = game.Runtime.Find("Cell1")!.GetComponent<RectTransform>()!.ScreenRect;
        var cell5 = game.Runtime.Find("Cell5")!.GetComponent<RectTransform>()!.ScreenRect;
        // Cell5 starts at Cell1's X but at a smaller Y, so it opens a new row.
        Assert.Equal(cell1.X, cell5.X, 3);
        Assert.True(cell5.Y < cell1.Y);
    }
}
