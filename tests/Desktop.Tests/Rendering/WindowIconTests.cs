/*
 * Checks the icon drawn for each tested game by rasterizing it at scale 1 and reading pixels back:
 * size, clear corner, opaque centre and variety of colours.
 */
namespace Desktop.Tests.Rendering;

public class WindowIconTests
{
    [Theory]
    [InlineData("Launcher")]
    [InlineData("Puzzle")]
    [InlineData("Climber")]
    public void EachIconIsAFilledSquareOfSeveralColoursWithClearCorners(string name)
    {
        var game = Enum.Parse<GameChoice>(name);
        using var rasterizer = new DrawingRasterizer();
        var icon = rasterizer.Rasterize(WindowIcon.Drawing(game), 1f);
        Assert.Equal((64, 64), (icon.Width, icon.Height));
        // Rounded corners stay see-through; the middle is drawn.
        Assert.Equal(0f, icon.GetPixel(0, 0).A);
        Assert.Equal(1f, icon.GetPixel(32, 32).A, 2);
        var colours = new HashSet<Engine.Color>();
        // Every fourth pixel each way is enough: 16 x 16 = 256 samples, and the set keeps each
        // colour once.
        for (var y = 0; y < 64; y += 4)
        {
            for (var x = 0; x < 64; x += 4) colours.Add(icon.GetPixel(x, y));
        }
        Assert.True(colours.Count > 8, $"the {game} icon has {colours.Count} colours");
    }
}
